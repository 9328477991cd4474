using Roadhaul.Engine;
using Roadhaul.Game.Career;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Utilities;

/// <summary>
/// Coin and diamond balances in the saved data. Additions saturate at the integer's limits, so a
/// large reward never wraps round to a negative balance; a spend never takes a balance below zero.
/// Coins that reach or leave the coin balance are counted in the career.
/// </summary>
public static class Balances
{
    /// <summary>Adds <paramref name="amount"/> (negative subtracts) and stores the result, clamped to the integer range.</summary>
    public static int Add(string key, int amount)
    {
        int before = PlayerData.GetInt(key);
        int after = PlayerData.AddInt(key, amount);
        if (key == PlayerDataKeys.TotalCoins) Counted(before, after);
        return after;
    }

    /// <summary>Takes <paramref name="price"/> away and stores the result; it stops at 0 (a balance already below 0 is not raised).</summary>
    public static int Spend(string key, int price)
    {
        int balance = PlayerData.GetInt(key);
        long after = (long)balance - price;
        int result = (int)Math.Clamp(after, Math.Min(balance, 0), int.MaxValue);
        PlayerData.SetInt(key, result);
        if (key == PlayerDataKeys.TotalCoins) Counted(balance, result);
        return result;
    }

    // What actually moved: a saturated addition counts only the coins that arrived.
    private static void Counted(int before, int after)
    {
        long moved = (long)after - before;
        if (moved > 0) CareerRecord.Earned((int)moved);
        else if (moved < 0) CareerRecord.Spent((int)Math.Min(-moved, int.MaxValue));
    }
}
