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
    public static void Build(RectTransform canvas, MainMenuSceneHandler menu, CompanyInfo company)
    {
        var bar = Rect("TopBar", canvas, UIPlace.Fill());

        // The company's logo, name, driver and avatar follow the saved data every frame.
        // The plate sits below the top-centre strip a level's advert banner keeps (320×50), so a banner never covers it.
        var plateSize = new Vector2(700, 100);
        var plate = Raised("CompanyButton", bar, new Vector2(0.5f, 1), new Vector2(0, -114), plateSize, HudStyle.PanelSolid, 50);
        company.LogoImageInMM = CompanyProfilePanelBuilder.Picture(plate.transform, "Logo", new Vector2(-290, 0), 80);
        company.CompanyNameInMM = Label("CompanyName", plate.transform, new Vector2(0, 14), new Vector2(440, 56), "", HudStyle.Body, HudStyle.Text);
        company.OwnerNameInMM = Label("DriverName", plate.transform, new Vector2(0, -28), new Vector2(440, 36), "", HudStyle.Small, HudStyle.Gold, shadow: false);
        company.DriverAvatarInMM = CompanyProfilePanelBuilder.Picture(plate.transform, "Avatar", new Vector2(290, 0), 80);
        plate.onClick.Bind(menu, nameof(MainMenuSceneHandler.CompanyProfileButtonPressed));
        plate.onClick.Bind(company, nameof(CompanyInfo.CompanyProfilePressed));
        plate.onClick.Bind(company, nameof(CompanyInfo.RememberCompanyInfo));
        plate.onClick.Bind(company, nameof(CompanyInfo.CompanyStats));

        var coins = Panel("Coins", bar, UIPlace.At(UIPlace.TopRight, new Vector2(-48, -30), new Vector2(300, 84)), Panel(HudStyle.PanelFill, 42)).rectTransform;
        Icon(coins, HudSprites.Coin, new Vector2(-104, 0), 62, Color.white);
        menu.coinsText = Label("CoinsText", coins, new Vector2(36, 1), new Vector2(190, 70), "0", HudStyle.Body + 4, HudStyle.Text, TextAnchor.MiddleRight);
    }
}
