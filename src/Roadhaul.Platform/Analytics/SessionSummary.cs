namespace Roadhaul.Platform.Analytics;

/// <summary>One recorded session: its number, its first and last event times (UTC) and how many events it holds.</summary>
public readonly record struct SessionSummary(int Session, DateTime FirstUtc, DateTime LastUtc, int Events);
