using Roadhaul.Engine;

namespace Roadhaul.Game.Utilities;

/// <summary>
/// Coin and diamond balances in the saved data. Additions saturate at the integer's limits, so a
/// large reward never wraps round to a negative balance; a spend never takes a balance below zero.
/// </summary>
public static class Balances
{
    /// <summary>Adds <paramref name="amount"/> (negative subtracts) and stores the result, clamped to the integer range.</summary>
    public static int Add(string key, int amount) => PlayerData.AddInt(key, amount);

    /// <summary>Takes <paramref name="price"/> away and stores the result; it stops at 0 (a balance already below 0 is not raised).</summary>
    public static int Spend(string key, int price)
    {
        int balance = PlayerData.GetInt(key);
        long after = (long)balance - price;
        int result = (int)Math.Clamp(after, Math.Min(balance, 0), int.MaxValue);
        PlayerData.SetInt(key, result);
        return result;
    }
}
