using Roadhaul.Engine;

namespace Roadhaul.Platform.Analytics;

/// <summary>The analytics service of the current run: the local store unless something else was set.</summary>
public static class AnalyticsService
{
    private static readonly RunLocal<IAnalyticsService?> current = new(() => null);

    public static IAnalyticsService Current
    {
        get => current.Value ??= EngineRun.Current.GetSystem<LocalAnalyticsService>();
        set => current.Value = value;
    }
}
