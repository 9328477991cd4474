namespace Roadhaul.Game.AppShell.GiftCards;

/// <summary>What a gift card gave: nothing, coins or diamonds.</summary>
public enum GiftKind { None, Coins, Diamonds }
