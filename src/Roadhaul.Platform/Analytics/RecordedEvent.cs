namespace Roadhaul.Platform.Analytics;

/// <summary>One stored analytics event: when (UTC), in which session, and its name.</summary>
public readonly record struct RecordedEvent(DateTime UtcTime, int Session, string Name);
