/*
 * Lays out one app-shell screen with a panel of three advert buttons and a back button. Build
 * creates the AdsTestButtons component first, because every button is bound to a method on that
 * one object; the adverts themselves are handled there, not here.
 */
using System.Numerics;
using Roadhaul.Content.UI.AppShell;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.AppShell.Store;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content;

/// <summary>A screen for checking the house adverts: the top banner on and off, and a full-screen card.</summary>
public static class AdsTestScene
{
    public static void Build()
    {
        var (root, back) = AppScreenParts.Screen("AdsTestCanvas", "ADVERT TEST");
        var buttons = new SceneObject("AdsTest").AddComponent<AdsTestButtons>();
        back.onClick.Bind(buttons, nameof(AdsTestButtons.BackPressed));

        var panel = Panel("Panel", root, UIPlace.Centre(new Vector2(0, -40), new Vector2(760, 560)), AppShellLooks.Tile).rectTransform;
        Label("Hint", panel, UIPlace.Centre(new Vector2(0, 200), new Vector2(680, 70)), "The game's own adverts: nothing goes to a network.", AppShellLooks.TileLine);
        Bind(panel, "ShowBannerButton", 90, "SHOW BANNER", AppShellLooks.Primary, buttons, nameof(AdsTestButtons.ShowBanner));
        Bind(panel, "HideBannerButton", -30, "HIDE BANNER", AppShellLooks.Quiet, buttons, nameof(AdsTestButtons.HideBanner));
        Bind(panel, "ShowInterstitialButton", -150, "SHOW INTERSTITIAL", AppShellLooks.Secondary, buttons, nameof(AdsTestButtons.ShowInterstitial));
    }

    /// <summary>
    /// Only the height, text, look and method vary between buttons. The heights 90, -30 and -150
    /// are 120 apart and each button is 96 tall, which leaves gaps of 24; a fourth button at -270
    /// would reach past the panel's lower edge at -280.
    /// </summary>
    private static void Bind(RectTransform panel, string name, float y, string text, ButtonLook look, EngineObject target, string method) =>
        UIKit.Button(name, panel, UIPlace.Centre(new Vector2(0, y), new Vector2(520, 96)), text, look).onClick.Bind(target, method);
}
