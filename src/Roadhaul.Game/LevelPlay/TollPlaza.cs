using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// A toll gate: open while the player's truck or traffic is inside the trigger, closed 5 seconds
/// after something leaves. A vehicle still inside when the gate closes opens it again at the next
/// physics step. The gate's animator (on this object or a parent) has the bool "IsOpen".
/// </summary>
public class TollPlaza : Behaviour
{
    private Animator? gate;
    private bool warned;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.gameObject.CompareTag(GameTags.Player) || other.gameObject.CompareTag(GameTags.AI)) Animate(true);
    }

    protected override void OnTriggerExit(Collider other) => Invoke(nameof(Close), 5f);

    /// <summary>Closes the gate (scheduled by name 5 seconds after a vehicle leaves).</summary>
    public void Close() => Animate(false);

    /// <summary>Sets the gate animator's "IsOpen".</summary>
    public void Animate(bool open)
    {
        if (!gate.Exists()) gate = GetComponentInParent<Animator>();
        if (gate is null)
        {
            if (!warned) Log.Warning($"TollPlaza on '{name}' finds no Animator on its object or parents; the gate cannot move.");
            warned = true;
            return;
        }
        gate.SetBool("IsOpen", open);
    }
}
