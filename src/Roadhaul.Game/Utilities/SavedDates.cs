using System.Globalization;
using Roadhaul.Engine;

namespace Roadhaul.Game.Utilities;

/// <summary>
/// Dates kept in the saved data as text: the current culture's general date and time (with seconds),
/// read back with that culture's lenient parse. A text that does not read back (written under another
/// culture, edited by hand) counts as the earliest date, so whatever waits on it is long overdue.
/// </summary>
public static class SavedDates
{
    public static string Format(DateTime time) => time.ToString("G", CultureInfo.CurrentCulture);

    public static DateTime Parse(string text) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out var time) ? time : DateTime.MinValue;

    public static void Write(string key, DateTime time) => PlayerData.SetString(key, Format(time));

    public static DateTime Read(string key) => Parse(PlayerData.GetString(key));

    /// <summary>Seconds from the time stored under <paramref name="key"/> to now, in single precision.</summary>
    public static float SecondsSince(string key) => (float)(LocalClock.Now - Read(key)).TotalSeconds;

    /// <summary>Hours from the time stored under <paramref name="key"/> to now, in single precision.</summary>
    public static float HoursSince(string key) => (float)(LocalClock.Now - Read(key)).TotalHours;
}
