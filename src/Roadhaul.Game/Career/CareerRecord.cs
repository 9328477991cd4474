using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.Persistence;
using Roadhaul.Game.Utilities;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Career;

/// <summary>
/// The company's career in the saved data: coins earned and spent, metres driven in levels, coins earned per
/// day and the date each level's best time was set. Balances report earnings and spends here, the level reports
/// its distance when it ends or is left, and the best time its date. A value that does not read counts as 0 (or
/// no date) with a log line.
/// </summary>
public static class CareerRecord
{
    public static string BestDateKey(int level) => PlayerDataKeys.LevelBestDatePrefix + level.ToString(CultureInfo.InvariantCulture);

    public static int CoinsEarned => Count(PlayerDataKeys.CareerCoinsEarned);

    public static int CoinsSpent => Count(PlayerDataKeys.CareerCoinsSpent);

    public static int DistanceMetres => Count(PlayerDataKeys.CareerDistanceMetres);

    /// <summary>Coins earned now: added to the total and to today's entry.</summary>
    public static void Earned(int coins)
    {
        if (coins <= 0) return;
        PlayerData.AddInt(PlayerDataKeys.CareerCoinsEarned, coins);
        var days = ReadDays();
        days.Add(LocalClock.Now, coins);
        PlayerData.SetString(PlayerDataKeys.CareerCoinsByDay, days.Format());
    }

    public static void Spent(int coins)
    {
        if (coins > 0) PlayerData.AddInt(PlayerDataKeys.CareerCoinsSpent, coins);
    }

    /// <summary>Adds a level's driving; the fraction of a metre is dropped.</summary>
    public static void Drove(double metres)
    {
        if (double.IsFinite(metres) && metres >= 1) PlayerData.AddInt(PlayerDataKeys.CareerDistanceMetres, (int)Math.Min(metres, int.MaxValue));
    }

    /// <summary>Coins earned on each of the last <see cref="CoinsByDay.Days"/> days, oldest first, today last.</summary>
    public static int[] CoinsEarnedLastDays() => ReadDays().LastDays(LocalClock.Now);

    public static void BestTimeSet(int level) => SavedDates.Write(BestDateKey(level), LocalClock.Now);

    /// <summary>When the level's best time was set, or null when that was not kept (a best from before dates were kept).</summary>
    public static DateTime? BestTimeDate(int level)
    {
        string key = BestDateKey(level);
        if (!PlayerData.HasKey(key)) return null;
        var date = SavedDates.Parse(PlayerData.GetString(key));
        if (date != DateTime.MinValue) return date;
        Log.Warning($"Saved data \"{key}\" does not hold a date; the best time shows without one.");
        return null;
    }

    private static CoinsByDay ReadDays()
    {
        var days = CoinsByDay.Parse(PlayerData.GetString(PlayerDataKeys.CareerCoinsByDay));
        if (days.Unreadable.Count > 0)
            Log.Warning($"Saved data \"{PlayerDataKeys.CareerCoinsByDay}\" holds entries that do not read ({string.Join("; ", days.Unreadable)}); they count as 0 coins.");
        return days;
    }

    // A count held as another type (a hand edit) reads as 0; one below zero is put right by the store.
    private static int Count(string key)
    {
        var type = EngineRun.Current.PlayerDataStore?.TypeOf(key) ?? PlayerDataType.Int;
        if (type is PlayerDataType.Int or PlayerDataType.None) return PlayerData.GetInt(key);
        Log.Warning($"Saved data \"{key}\" holds a {type} rather than a whole number; it counts as 0.");
        return 0;
    }
}
