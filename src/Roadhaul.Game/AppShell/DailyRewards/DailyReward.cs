using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Utilities;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.AppShell.DailyRewards;

/// <summary>One day of the daily reward cycle: what it gives, its icon, and the cell made for it.</summary>
[Serializable]
public class DailyReward
{
    public const string MessageStart = "Congratulations You Have Recieved ";

    public int ProductIdToGive;
    public int CoinsToGive;
    public int DiamondsToGive;
    public RewardType Reward = RewardType.Coins;
    public Sprite? Icon;
    [NotSaved] public DailyRewardUI? UI;
    [NotSaved] public ProductInfo? product;

    /// <summary>Makes this day's cell from <paramref name="Prefab"/> under <paramref name="P"/> and fills it.</summary>
    public void Init(ProductInfo? Info, int index, Transform P, SceneObject Prefab)
    {
        product = Info;
        var cell = Objects.Instantiate(Prefab, P);
        cell.SetActive(true);
        UI = cell.GetComponent<DailyRewardUI>();
        if (UI is null)
        {
            Log.Error($"The daily reward cell '{Prefab.name}' has no DailyRewardUI; day {index + 1} shows nothing.");
            return;
        }
        switch (Reward)
        {
            case RewardType.Coins: Fill(CoinsToGive.ToString(), "Coins"); break;
            case RewardType.Diamonds: Fill(DiamondsToGive.ToString(), "Diamonds"); break;
            case RewardType.Product: Fill((Info?.AmmountToAddWhenPurchased ?? 0).ToString(), Info?.ProductName ?? ""); break;
        }
        UI.Heading!.text = "Day " + (index + 1);
        if (UI.Icon.Exists()) UI.Icon!.sprite = Icon;
    }

    private void Fill(string amount, string name)
    {
        UI!.Ammount!.text = amount;
        UI.Name!.text = name;
    }

    /// <summary>Adds this day's coins or diamonds to the balance and returns the message (which only goes to the log).</summary>
    public string GiveReward()
    {
        Log.Info("Giving Reward 2");
        string message;
        switch (Reward)
        {
            case RewardType.Coins:
                Balances.Add(PlayerDataKeys.TotalCoins, CoinsToGive);
                message = MessageStart + CoinsToGive + " Coins";
                break;
            case RewardType.Diamonds:
                int diamonds = Balances.Add(PlayerDataKeys.TotalDiamonds, DiamondsToGive);
                Log.Info("Giving Reward 3 " + diamonds);
                message = MessageStart + DiamondsToGive + " Diamonds";
                break;
            default:
                // The product list is empty, so a product day hands out nothing but its name.
                message = MessageStart + (product?.ProductName ?? "");
                break;
        }
        Log.Info(message);
        return message;
    }
}
