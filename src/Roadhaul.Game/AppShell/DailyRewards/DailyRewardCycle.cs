using Roadhaul.Engine;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.AppShell.DailyRewards;

/// <summary>The saved position in the week of rewards, kept inside the cycle whatever the saved data holds.</summary>
public static class DailyRewardCycle
{
    /// <summary>
    /// Brings a stored next-day index outside 0..<paramref name="length"/>−1 (hand-edited, or from a longer cycle)
    /// into the cycle by wrapping it round, with one log line, and stores it.
    /// </summary>
    public static void KeepNextDayInCycle(int length)
    {
        if (length <= 0) return;
        int next = PlayerData.GetInt(PlayerDataKeys.NextDailyRewardToShowIndex);
        if (next >= 0 && next < length) return;
        int wrapped = (int)(((long)next % length + length) % length);
        Log.Warning($"The saved daily reward day {next} is outside the cycle of {length} days; it is taken as day {wrapped}.");
        PlayerData.SetInt(PlayerDataKeys.NextDailyRewardToShowIndex, wrapped);
    }
}
