namespace Roadhaul.Platform.Analytics;

/// <summary>The analytics service's default instance: its name and where it keeps what it records.</summary>
public sealed record AnalyticsApp(string Name, string StorePath);
