using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Utilities;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Menus;

/// <summary>The coin balance for menu controls: read, show, test and change it.</summary>
public class CoinsManager : Behaviour
{
    public int CoinsCount;
    public Text? Display;

    protected override void Start() => RefreshCoins();

    public void RefreshCoins()
    {
        CoinsCount = GetTotalCoins();
        if (Display.Exists()) Display!.text = CoinsCount.ToString(CultureInfo.InvariantCulture);
    }

    public int GetTotalCoins() => PlayerData.GetInt(PlayerDataKeys.TotalCoins, 0);

    public bool HaveCoins() => GetTotalCoins() > 0;

    public bool CanMakePurchase(int C) => GetTotalCoins() >= C;

    /// <summary>
    /// Adds <paramref name="c"/> coins; a negative amount is a spend and stops the balance at 0, so a
    /// control that pays with it can never leave the player in debt. The sum stops at the integer's top.
    /// </summary>
    public void AddCoins(int c)
    {
        Log.Info("Subtracting Coins " + c.ToString(CultureInfo.InvariantCulture));
        if (c < 0) Balances.Spend(PlayerDataKeys.TotalCoins, c == int.MinValue ? int.MaxValue : -c);
        else Balances.Add(PlayerDataKeys.TotalCoins, c);
        RefreshCoins();
    }
}
