namespace Roadhaul.Platform.Analytics;

/// <summary>
/// The analytics operations the game calls. Every call returns at once and never reports failure;
/// events are fire and forget.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>Checks (and where it can, repairs) what the service needs, off the main thread; <paramref name="continuation"/> gets the status later on the main thread.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus> continuation);

    /// <summary>Creates (or returns) the service's default instance.</summary>
    AnalyticsApp GetDefaultInstance();

    /// <summary>Turns recording of events on or off for this run.</summary>
    void SetAnalyticsCollectionEnabled(bool enabled);

    /// <summary>Keeps a named property of the player (see <see cref="AnalyticsUserProperties"/>).</summary>
    void SetUserProperty(string name, string value);

    void SetUserId(string userId);

    /// <summary>How long without events ends a session; the next event starts a new one.</summary>
    void SetSessionTimeoutDuration(TimeSpan timeout);

    /// <summary>Records one event by name (see <see cref="AnalyticsEvents"/>), with no parameters.</summary>
    void LogEvent(string name);
}
