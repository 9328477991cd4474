using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.LevelPlay;

/// <summary>Each level's best completion time, kept in seconds under "LevelBestTime" and the level's number.</summary>
public static class LevelTimes
{
    public static string Key(int level) => PlayerDataKeys.LevelBestTimePrefix + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The level's best time in seconds, or null before a completed run (or when the kept value is not a time).</summary>
    public static float? Best(int level)
    {
        string key = Key(level);
        if (!PlayerData.HasKey(key)) return null;
        float best = PlayerData.GetFloat(key);
        return float.IsFinite(best) && best > 0 ? best : null;
    }

    /// <summary>Keeps <paramref name="seconds"/> when it beats the level's best (or there is none), with today's date; true when it did.</summary>
    public static bool Record(int level, float seconds)
    {
        if (!float.IsFinite(seconds) || seconds <= 0) return false;
        if (Best(level) is { } best && best <= seconds) return false;
        PlayerData.SetFloat(Key(level), seconds);
        Career.CareerRecord.BestTimeSet(level);
        return true;
    }

    /// <summary>A time as minutes, seconds and tenths ("1:05.3").</summary>
    public static string Format(float seconds)
    {
        return FormatTenths((int)MathF.Round(MathF.Max(0f, seconds) * 10f));
    }

    /// <summary>A whole number of tenths of a second as minutes, seconds and tenths ("1:05.3").</summary>
    public static string FormatTenths(int tenths) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{tenths / 600}:{tenths / 10 % 60:D2}.{tenths % 10}");
}
