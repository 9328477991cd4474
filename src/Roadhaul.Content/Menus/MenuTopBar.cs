using System.Numerics;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.Menus;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Menus;

/// <summary>What stays at the top of every menu panel: the company's name plate (it opens the profile) and the coin balance.</summary>
internal static class MenuTopBar
{
    /// <summary>Shown on the plate until the player names the company.</summary>
    public const string Unnamed = "YOUR COMPANY";

    public static void Build(RectTransform canvas, MainMenuSceneHandler menu, string companyName)
    {
        var bar = Rect("TopBar", canvas, UIPlace.Fill());

        var plateSize = new Vector2(640, 100);
        var plate = Raised("CompanyButton", bar, new Vector2(0.5f, 1), new Vector2(0, -72), plateSize, HudStyle.PanelSolid, 50);
        Icon(plate.transform, HudSprites.Truck, new Vector2(-250, 0), 62, HudStyle.Gold);
        Label("CompanyName", plate.transform, new Vector2(30, 2), new Vector2(500, 80), string.IsNullOrWhiteSpace(companyName) ? Unnamed : companyName, HudStyle.Body + 4, HudStyle.Text);
        plate.onClick.Bind(menu, nameof(MainMenuSceneHandler.CompanyProfileButtonPressed));

        var coins = Panel("Coins", bar, UIPlace.At(UIPlace.TopRight, new Vector2(-48, -30), new Vector2(300, 84)), Panel(HudStyle.PanelFill, 42)).rectTransform;
        Icon(coins, HudSprites.Coin, new Vector2(-104, 0), 62, Color.white);
        menu.coinsText = Label("CoinsText", coins, new Vector2(36, 1), new Vector2(190, 70), "0", HudStyle.Body + 4, HudStyle.Text, TextAnchor.MiddleRight);
    }
}
