using Roadhaul.Engine;
using Roadhaul.Game.AppShell.DailyRewards;
using Roadhaul.Game.Utilities;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.AppShell.GiftCards;

/// <summary>One tier of gift-card prizes: the coin and diamond amounts (and product ids) it may draw from.</summary>
[Serializable]
public class RandomCardTier
{
    public const string NoGift = "No Gift";
    public const string NoGiftLeft = "No Gift Left";

    private const int ProductKind = 0, CoinsKind = 1, DiamondsKind = 2;

    public int[] ProductIds = Array.Empty<int>();
    public int[] Diamonds = Array.Empty<int>();
    public int[] Coins = Array.Empty<int>();
    public int TierId;
    public bool GiveProduct = true;
    public bool GiveCoins = true;
    public bool GiveDiamonds = true;

    public void Init() { }

    /// <summary>What the last draw gave, so the card's face can picture it.</summary>
    public GiftKind LastGiftKind { get; private set; }

    /// <summary>
    /// Draws a prize kind until an allowed one settles, adds the amount to its balance and returns the
    /// message. No product can be granted (the product list is empty), so a tier of products only gives "No Gift Left".
    /// </summary>
    public string GiveRandomGift()
    {
        LastGiftKind = GiftKind.None;
        while (true)
        {
            if (!GiveProduct && !GiveCoins && !GiveDiamonds) return NoGift;
            switch (RandomRange.Int(0, 3))
            {
                case DiamondsKind when GiveDiamonds:
                    return Grant(Diamonds, PlayerDataKeys.TotalDiamonds, " Diamonds", GiftKind.Diamonds);
                case CoinsKind when GiveCoins:
                    return Grant(Coins, PlayerDataKeys.TotalCoins, " Coins", GiftKind.Coins);
                case ProductKind when GiveProduct:
                    if (GiveCoins || GiveDiamonds) continue;
                    return NoGiftLeft;
            }
        }
    }

    private string Grant(int[] amounts, string key, string kind, GiftKind given)
    {
        if (amounts.Length == 0)
        {
            Log.Warning($"A gift-card tier may give{kind} but lists no amounts; it gives none.");
            return NoGift;
        }
        int amount = amounts[RandomRange.Int(0, amounts.Length)];
        Balances.Add(key, amount);
        LastGiftKind = given;
        string message = DailyReward.MessageStart + amount + kind;
        Log.Info(message);
        return message;
    }
}
