using Roadhaul.Engine;

namespace Roadhaul.Game.Utilities.Enablers;

/// <summary>Switches its object off when the countdown runs out (switching it on again restarts the count); with <see cref="removeScript"/> it then goes.</summary>
public sealed class DisableAfter : Countdown
{
    public bool removeScript;

    protected override void TimeUp()
    {
        gameObject.SetActive(false);
        if (removeScript) Objects.Destroy(this);
    }
}
