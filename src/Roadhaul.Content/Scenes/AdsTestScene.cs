using System.Numerics;
using Roadhaul.Content.UI.AppShell;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.AppShell.Store;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content;

/// <summary>
/// A screen for checking the house adverts: the top banner on and off, a full-screen card, and the
/// cross-promotion icon slot, which shows the game's own truck badge since the game promotes nothing else.
/// </summary>
public static class AdsTestScene
{
    public static void Build()
    {
        var (root, back) = AppScreenParts.Screen("AdsTestCanvas", "ADVERT TEST");
        var buttons = new SceneObject("AdsTest").AddComponent<AdsTestButtons>();
        back.onClick.Bind(buttons, nameof(AdsTestButtons.BackPressed));

        var panel = Panel("Panel", root, UIPlace.Centre(new Vector2(0, -60), new Vector2(760, 680)), AppShellLooks.Tile).rectTransform;
        Label("Hint", panel, UIPlace.Centre(new Vector2(0, 200), new Vector2(680, 70)), "The game's own adverts: nothing goes to a network.", AppShellLooks.TileLine);
        Bind(panel, "ShowBannerButton", 90, "SHOW BANNER", AppShellLooks.Primary, buttons, nameof(AdsTestButtons.ShowBanner));
        Bind(panel, "HideBannerButton", -30, "HIDE BANNER", AppShellLooks.Quiet, buttons, nameof(AdsTestButtons.HideBanner));
        Bind(panel, "ShowInterstitialButton", -150, "SHOW INTERSTITIAL", AppShellLooks.Secondary, buttons, nameof(AdsTestButtons.ShowInterstitial));
        IconSlot(panel);
    }

    // The icon is built at the panel's centre and moves to the marker when it starts.
    private static void IconSlot(RectTransform panel)
    {
        Rect(IconAdPosition.MarkerName, panel, UIPlace.Centre(new Vector2(-250, -265), new Vector2(100)));
        var slot = UIKit.Button("IconAd", panel, UIPlace.Centre(Vector2.Zero, new Vector2(100)), "", AppShellLooks.Quiet);
        var ad = slot.gameObject.AddComponent<IconAdHandler>();
        ad.icon = Image("Icon", slot.transform, UIPlace.Centre(Vector2.Zero, new Vector2(70)), AppShellLooks.TruckIcon);
        slot.gameObject.AddComponent<IconAdPosition>();
        slot.onClick.Bind(ad, nameof(IconAdHandler.IconAdDidPressed));
        Label("IconHint", panel, UIPlace.Centre(new Vector2(60, -265), new Vector2(500, 90)), "Cross-promotion icon: the game promotes nothing else, so a press does nothing.", AppShellLooks.TileLine);
    }

    /// <summary>
    /// Only the height, text, look and method vary between buttons. The heights 90, -30 and -150
    /// are 120 apart and each button is 96 tall, which leaves gaps of 24; a fourth button at -270
    /// would reach past the panel's lower edge at -280.
    /// </summary>
    private static void Bind(RectTransform panel, string name, float y, string text, ButtonLook look, EngineObject target, string method) =>
        UIKit.Button(name, panel, UIPlace.Centre(new Vector2(0, y), new Vector2(520, 96)), text, look).onClick.Bind(target, method);
}
