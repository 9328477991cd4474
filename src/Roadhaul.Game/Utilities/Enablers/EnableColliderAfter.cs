using Roadhaul.Engine;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Game.Utilities.Enablers;

/// <summary>Switches every collider on its object on when the countdown runs out, then goes.</summary>
public sealed class EnableColliderAfter : Countdown
{
    protected override void TimeUp()
    {
        foreach (var collider in GetComponents<Collider>()) collider.enabled = true;
        Objects.Destroy(this);
    }
}
