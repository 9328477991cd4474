using System.Numerics;
using Roadhaul.Content.UI.AppShell;
using Roadhaul.Engine;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.AppShell.Store;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content;

/// <summary>
/// The store: the balances, the products on sale for coins and diamonds (none are listed; nothing is ever
/// sold for money), the ways coins and diamonds are earned, and the back button to the screen that opened it.
/// </summary>
public static class StoreScene
{
    public static void Build()
    {
        var (root, back) = AppScreenParts.Screen("StoreCanvas", "STORE");
        var handler = new SceneObject("StoreScene").AddComponent<StoreSceneHandler>();
        back.onClick.Bind(handler, nameof(StoreSceneHandler.StoreBackPressed));

        ProductCellBuilder.List(handler.gameObject, root);
        Label("Note", root, UIPlace.Centre(new Vector2(0, 300), new Vector2(1400, 90)),
            "Everything in Roadhaul is paid for in coins and diamonds, never money. Trucks wait in the garage.", AppShellLooks.Note);
        AppScreenParts.EarnTile(root, "Levels", new Vector2(-500, -40), AppShellLooks.Coin, "FINISH LEVELS", "Each course pays its reward, plus up to 150 coins for careful driving.");
        AppScreenParts.EarnTile(root, "DailyReward", new Vector2(0, -40), AppShellLooks.Gift, "DAILY REWARD", "Claim coins and diamonds every day; the week's rewards grow.");
        AppScreenParts.EarnTile(root, "GiftCards", new Vector2(500, -40), AppShellLooks.Diamond, "GIFT CARDS", "Pick a card after every level you finish: later levels give more.");
    }
}
