using Roadhaul.Engine;

namespace Roadhaul.Game.Utilities;

/// <summary>
/// The wall clock that daily rewards and the rating prompt read, one per run: the system's local time
/// unless a test (or a tool) hands in its own provider.
/// </summary>
public static class LocalClock
{
    private static readonly RunLocal<TimeProvider> provider = new(() => TimeProvider.System);

    /// <summary>Where the time comes from in this run.</summary>
    public static TimeProvider Provider
    {
        get => provider.Value;
        set => provider.Value = value;
    }

    /// <summary>The local date and time now.</summary>
    public static DateTime Now => Provider.GetLocalNow().DateTime;
}
