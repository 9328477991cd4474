using Roadhaul.Platform.Analytics;

namespace Roadhaul.Game.Replays;

/// <summary>The analytics service while a replay plays: the run's events were logged when it was driven, so its replay logs none.</summary>
public sealed class QuietAnalytics(IAnalyticsService service) : IAnalyticsService
{
    public void CheckAndFixDependencies(Action<DependencyStatus> continuation) => service.CheckAndFixDependencies(continuation);
    public AnalyticsApp GetDefaultInstance() => service.GetDefaultInstance();
    public void SetAnalyticsCollectionEnabled(bool enabled) => service.SetAnalyticsCollectionEnabled(enabled);
    public void SetUserProperty(string name, string value) => service.SetUserProperty(name, value);
    public void SetUserId(string userId) => service.SetUserId(userId);
    public void SetSessionTimeoutDuration(TimeSpan timeout) => service.SetSessionTimeoutDuration(timeout);
    public void LogEvent(string name) { }
}
