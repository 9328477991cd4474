using System.Globalization;
using Roadhaul.Engine;

namespace Roadhaul.Game.Utilities;

/// <summary>
/// Dates kept in the saved data as text, in the invariant round-trip form ("2027-01-02T10:00:00.0000000"), which
/// every language setting reads alike. Texts written before in a culture's general form are still read with the
/// current culture's lenient parse. A text that reads neither way (edited by hand, or that culture's form no longer
/// parses) counts as the earliest date, so whatever waits on it is long overdue.
/// </summary>
public static class SavedDates
{
    public static string Format(DateTime time) => time.ToString("o", CultureInfo.InvariantCulture);

    public static DateTime Parse(string text)
    {
        if (DateTime.TryParseExact(text.Trim(), "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time)) return time;
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out time) ? time : DateTime.MinValue;
    }

    public static void Write(string key, DateTime time) => PlayerData.SetString(key, Format(time));

    public static DateTime Read(string key) => Parse(PlayerData.GetString(key));

    /// <summary>Seconds from the time stored under <paramref name="key"/> to now, in single precision.</summary>
    public static float SecondsSince(string key) => (float)(LocalClock.Now - Read(key)).TotalSeconds;

    /// <summary>Hours from the time stored under <paramref name="key"/> to now, in single precision.</summary>
    public static float HoursSince(string key) => (float)(LocalClock.Now - Read(key)).TotalHours;
}
