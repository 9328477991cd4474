namespace Roadhaul.Game.Tests.AppShell;

/// <summary>A local wall clock (in UTC, so no daylight-saving step) that moves only when a test moves it.</summary>
internal sealed class TestClock(DateTime start) : TimeProvider
{
    public DateTime Now { get; set; } = DateTime.SpecifyKind(start, DateTimeKind.Utc);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Now);

    public static readonly DateTime Start = new(2026, 6, 15, 12, 0, 0);
}
