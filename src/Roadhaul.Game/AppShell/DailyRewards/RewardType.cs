namespace Roadhaul.Game.AppShell.DailyRewards;

/// <summary>What a daily reward hands out.</summary>
public enum RewardType
{
    Product = 0,
    Coins = 1,
    Diamonds = 2,
}
