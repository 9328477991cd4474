using System.Globalization;
using System.Text;

namespace Roadhaul.Game.Career;

/// <summary>
/// Coins earned on each of the last <see cref="Days"/> local days, kept as one text: "yyyy-MM-dd=coins"
/// entries joined by ";", newest first. Days older than the window are dropped when a day is added; an
/// entry that does not read (edited by hand, cut short) counts as nothing and is reported.
/// </summary>
public sealed class CoinsByDay
{
    public const int Days = 14;
    private const string DayFormat = "yyyy-MM-dd";

    private readonly SortedDictionary<DateTime, int> coins = new();

    /// <summary>The entries that did not read, as found, for one log line.</summary>
    public List<string> Unreadable { get; } = new();

    public static CoinsByDay Parse(string text)
    {
        var days = new CoinsByDay();
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int split = entry.IndexOf('=');
            if (split > 0
                && DateTime.TryParseExact(entry[..split], DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
                && int.TryParse(entry[(split + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int amount))
                days.coins[day] = (int)Math.Min((long)days.On(day) + amount, int.MaxValue);
            else days.Unreadable.Add(entry);
        }
        return days;
    }

    /// <summary>Coins earned on the local day <paramref name="day"/> (its time of day is ignored).</summary>
    public int On(DateTime day) => coins.TryGetValue(day.Date, out int amount) ? amount : 0;

    /// <summary>Adds <paramref name="amount"/> to <paramref name="today"/> and forgets the days before the window ending today.</summary>
    public void Add(DateTime today, int amount)
    {
        if (amount <= 0) return;
        today = today.Date;
        coins[today] = (int)Math.Min((long)On(today) + amount, int.MaxValue);
        var first = today.AddDays(1 - Days);
        foreach (var day in coins.Keys.Where(d => d < first).ToList()) coins.Remove(day);
        // A clock set back leaves days "after" today; the newest ones are kept, so the text never grows past the window.
        while (coins.Count > Days) coins.Remove(coins.Keys.First());
    }

    /// <summary>The window's coins, oldest day first, the last entry being <paramref name="today"/>.</summary>
    public int[] LastDays(DateTime today)
    {
        var days = new int[Days];
        for (int i = 0; i < Days; i++) days[i] = On(today.Date.AddDays(i + 1 - Days));
        return days;
    }

    public string Format()
    {
        var text = new StringBuilder();
        foreach (var (day, amount) in coins.Reverse())
        {
            if (text.Length > 0) text.Append(';');
            text.Append(day.ToString(DayFormat, CultureInfo.InvariantCulture)).Append('=').Append(amount.ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }
}
