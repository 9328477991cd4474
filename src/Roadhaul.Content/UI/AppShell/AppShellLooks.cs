using System.Numerics;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;

namespace Roadhaul.Content.UI.AppShell;

/// <summary>
/// The looks of the app shell's dialogs and screens (daily rewards, rating, information, store), built on
/// the menu looks: navy panels, amber and sky buttons, white type; coins and diamonds use the HUD's icons.
/// </summary>
public static class AppShellLooks
{
    /// <summary>The dimmer behind a dialog; it takes clicks so nothing under it is pressed.</summary>
    public static ImageLook Dim => MenuLooks.Image(HudStyle.Dim) with { RaycastTarget = true };

    public static TextLook Title => MenuLooks.Text(48, UIPalette.Ink, TextAnchor.MiddleCenter, FontStyle.Bold) with { StyleName = TitleStyle, Effects = [TitleShadow] };

    /// <summary>A full screen's title in its top bar, flat on the bar.</summary>
    public static TextLook BarTitle => MenuLooks.Text(48, UIPalette.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
    public static TextLook Subtitle => MenuLooks.Text(26, UIPalette.Muted, TextAnchor.MiddleCenter);
    public static TextLook Body => MenuLooks.Text(28, UIPalette.Ink, TextAnchor.MiddleCenter) with { BestFitMinSize = 18 };
    public static TextLook Countdown => MenuLooks.Text(64, UIPalette.Amber, TextAnchor.MiddleCenter, FontStyle.Bold) with { StyleName = TitleStyle, Effects = [TitleShadow] };
    public static TextLook Balance => MenuLooks.Text(34, UIPalette.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);

    /// <summary>A day's cell: a field-dark card; its outline, off until the day is claimed or due, marks it.</summary>
    public static ImageLook Cell => MenuLooks.Image(Color.Lerp(UIPalette.Field, UIPalette.Dusk, 0.2f), UIArt.RoundedRect) with
    {
        StyleName = "Reward Cell",
        Effects = [new EffectLook(UIPalette.Amber, new Vector2(4, -4), Outline: true)],
    };

    public static TextLook CellHeading => MenuLooks.Text(26, UIPalette.Muted, TextAnchor.MiddleCenter, FontStyle.Bold);
    public static TextLook CellAmount => MenuLooks.Text(36, UIPalette.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
    public static TextLook CellName => MenuLooks.Text(22, UIPalette.Muted, TextAnchor.MiddleCenter);

    /// <summary>The veil and tick over a claimed day.</summary>
    public static ImageLook ClaimedVeil => MenuLooks.Image(UIPalette.Night.WithAlpha(0.6f), UIArt.RoundedRect) with { RaycastTarget = false };
    public static ImageLook ClaimedTick => MenuLooks.Image(UIPalette.Mint, UIArt.Check, ImageType.Simple) with { RaycastTarget = false, PreserveAspect = true };

    /// <summary>The soft light behind the claim button.</summary>
    public static ImageLook ClaimGlow => new(UIPalette.Amber.WithAlpha(0.5f), HudSprites.Get(HudSprites.Glow)) { RaycastTarget = false, StyleName = MenuLooks.PictureStyle };

    public static ImageLook Coin => Icon(HudSprites.Coin);
    public static ImageLook Diamond => Icon(HudSprites.Diamond);
    public static ImageLook Gift => Icon(HudSprites.Gift, UIPalette.Amber);
    public static ImageLook StarIcon => Icon(HudSprites.Star, UIPalette.Amber);
    public static ImageLook TruckIcon => Icon(HudSprites.Truck, UIPalette.Amber);

    public static ButtonLook Primary => MenuLooks.Button;
    public static ButtonLook Secondary => MenuLooks.ButtonIn(UIPalette.Sky, UIPalette.Dark);
    public static ButtonLook Quiet => MenuLooks.ButtonIn(UIPalette.PanelEdge, UIPalette.Ink);

    /// <summary>The round close button in a dialog's corner.</summary>
    public static ButtonLook Close => MenuLooks.ButtonIn(UIPalette.Berry, UIPalette.Ink) with
    {
        Face = MenuLooks.Image(Color.white, UIArt.Circle, ImageType.Simple) with { StyleName = "Menu Round Button Face", Effects = [new EffectLook(new Color(0, 0, 0, 0.3f), new Vector2(0, -3))] },
        Label = MenuLooks.Text(30, UIPalette.Ink, TextAnchor.MiddleCenter, FontStyle.Bold),
    };

    /// <summary>The top bar of a full screen.</summary>
    public static ImageLook Bar => MenuLooks.Image(UIPalette.Panel) with { Effects = [new EffectLook(new Color(0, 0, 0, 0.35f), new Vector2(0, -6))] };

    /// <summary>The pill a balance sits in.</summary>
    public static ImageLook BalancePill => MenuLooks.Image(UIPalette.Field, UIArt.Pill) with { Effects = [new EffectLook(UIPalette.PanelEdge, new Vector2(1.5f, -1.5f), Outline: true)] };

    /// <summary>A tile of a full screen's grid.</summary>
    public static PanelLook Tile => MenuLooks.Panel;
    public static TextLook TileHeading => MenuLooks.Text(32, UIPalette.Amber, TextAnchor.MiddleCenter, FontStyle.Bold);
    public static TextLook TileLine => MenuLooks.Text(24, UIPalette.Muted, TextAnchor.MiddleCenter) with { BestFitMinSize = 16 };
    public static TextLook Note => MenuLooks.Text(28, UIPalette.Ink, TextAnchor.MiddleCenter) with { BestFitMinSize = 18 };

    // A title's shadow is held by its style, which every dialog's title and countdown name.
    private const string TitleStyle = "Menu Title";
    private static readonly EffectLook TitleShadow = new(new Color(0, 0, 0, 0.45f), new Vector2(0, -3));

    private static ImageLook Icon(string sprite, Color? tint = null) =>
        new(tint ?? Color.white, HudSprites.Get(sprite)) { PreserveAspect = true, RaycastTarget = false, StyleName = MenuLooks.PictureStyle };
}
