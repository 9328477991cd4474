using System.Globalization;

namespace Roadhaul.Engine;

/// <summary>
/// Dates and times kept as saved text: the culture's general form ("G": date, then time with seconds),
/// read back with the same culture's lenient parse. Text that does not parse reads as
/// <see cref="DateTime.MinValue"/>, so the time elapsed since it is very large.
/// </summary>
public static class DateText
{
    /// <summary>The time in the current culture's general form.</summary>
    public static string Write(DateTime time) => Write(time, CultureInfo.CurrentCulture);

    /// <summary>The time in <paramref name="culture"/>'s general form.</summary>
    public static string Write(DateTime time, CultureInfo culture) => time.ToString("G", culture);

    /// <summary>The time the text holds under the current culture, or <see cref="DateTime.MinValue"/>.</summary>
    public static DateTime Read(string? text) => Read(text, CultureInfo.CurrentCulture);

    /// <summary>The time the text holds under <paramref name="culture"/>, or <see cref="DateTime.MinValue"/>.</summary>
    public static DateTime Read(string? text, CultureInfo culture) =>
        DateTime.TryParse(text, culture, DateTimeStyles.AllowWhiteSpaces, out var time) ? time : DateTime.MinValue;
}
