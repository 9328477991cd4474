using Roadhaul.Engine;

namespace Roadhaul.Game.Utilities.Enablers;

/// <summary>
/// <see cref="Delay"/> seconds after it starts, sets the animator's bool <see cref="boolStateName"/> to <see cref="value"/>,
/// and <see cref="Duration"/> seconds later back to the opposite (a negative duration leaves it set).
/// </summary>
public sealed class SetState : Behaviour
{
    public Animator? Anim;
    public float Duration = 3;
    public string boolStateName = "LookLeft";
    public bool value = true;
    public float Delay;

    protected override void Start() => Invoke(nameof(Perform), Delay);

    public void Perform()
    {
        if (!Has()) return;
        Anim!.SetBool(boolStateName, value);
        if (Duration >= 0) Invoke(nameof(TurnOff), Duration);
    }

    public void TurnOff()
    {
        if (Has()) Anim!.SetBool(boolStateName, !value);
    }

    private bool Has()
    {
        if (Anim.Exists()) return true;
        MissingObject.Report(this, "the animator");
        return false;
    }
}
