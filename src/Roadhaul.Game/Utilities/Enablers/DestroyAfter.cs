using Roadhaul.Engine;

namespace Roadhaul.Game.Utilities.Enablers;

/// <summary>Removes its object when the countdown runs out.</summary>
public sealed class DestroyAfter : Countdown
{
    protected override void TimeUp() => Objects.Destroy(gameObject);
}
