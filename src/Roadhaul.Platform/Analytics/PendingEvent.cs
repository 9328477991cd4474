namespace Roadhaul.Platform.Analytics;

/// <summary>
/// An event logged and not yet written. Its session is decided when it is written, against the
/// session timeout that was in force when it was logged.
/// </summary>
internal readonly record struct PendingEvent(DateTime UtcTime, string Name, TimeSpan SessionTimeout);
