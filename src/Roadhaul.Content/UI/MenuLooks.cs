using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;

namespace Roadhaul.Content.UI;

/// <summary>
/// The looks of the game's menus and dialogs for the UI kit: navy panels with a soft edge, amber buttons with dark
/// bold labels, rounded fields, pill-shaped tracks, all from <see cref="UIPalette"/> and <see cref="UIArt"/>. The looks are made
/// on each use, as the sprites belong to the running game.
/// </summary>
public static class MenuLooks
{
    private static readonly Vector2 Edge = new(1.5f, -1.5f);
    private const string MaskStyle = "Menu Mask";

    /// <summary>The style of a picture (a course map, a truck, a logo) drawn as it is.</summary>
    public const string PictureStyle = "Menu Picture";

    /// <summary>Tints for a control whose resting colour is <paramref name="normal"/>: lighter under the pointer, darker pressed.</summary>
    public static ColorBlock Tints(Color normal) => new()
    {
        normalColor = normal,
        highlightedColor = Color.Lerp(normal, Color.white, 0.22f),
        pressedColor = Color.Lerp(normal, Color.black, 0.25f),
        selectedColor = Color.Lerp(normal, Color.white, 0.12f),
        disabledColor = new Color(0.42f, 0.46f, 0.52f, 0.6f),
        colorMultiplier = 1,
        fadeDuration = 0.1f,
    };

    /// <summary>Menu type: <see cref="UIPalette.Ink"/> unless another colour is given.</summary>
    public static TextLook Text(int size = 24, Color? color = null, TextAnchor alignment = TextAnchor.MiddleLeft, FontStyle style = FontStyle.Normal) =>
        new(size, color ?? UIPalette.Ink, style, alignment) { StyleName = "Menu Text" };

    /// <summary>An image tinted <paramref name="color"/>; a sprite is drawn sliced unless another type is given.</summary>
    public static ImageLook Image(Color color, Sprite? sprite = null, ImageType type = ImageType.Sliced) =>
        new(color, sprite, sprite is null ? ImageType.Simple : type) { StyleName = "Menu Image" };

    /// <summary>An <see cref="Image"/> with the thin panel-edge outline of boxes and lists.</summary>
    public static ImageLook Edged(Color color, Sprite sprite) =>
        Image(color, sprite) with { StyleName = "Menu Edged Box", Effects = [new EffectLook(UIPalette.PanelEdge, Edge, Outline: true)] };

    public static PanelLook Panel => new(Image(UIPalette.Panel, UIArt.RoundedRect) with
    {
        StyleName = "Menu Panel",
        Effects = [new EffectLook(UIPalette.PanelEdge.WithAlpha(0.55f), Edge, Outline: true), new EffectLook(new Color(0, 0, 0, 0.35f), new Vector2(0, -6))],
    });

    /// <summary>The main button: amber with a dark label.</summary>
    public static ButtonLook Button => Styled(ButtonIn(UIPalette.Amber, UIPalette.Dark), "Menu Button");

    /// <summary>A button whose face a band of light sweeps over, to draw the eye.</summary>
    public static ButtonLook Shiny(ButtonLook look) => look with { Face = look.Face with { StyleName = "Menu Button Face Shiny" } };

    /// <summary>The second button of a choice: sky blue with a dark label.</summary>
    public static ButtonLook SecondaryButton => Styled(ButtonIn(UIPalette.Sky, UIPalette.Dark), "Menu Button Secondary");

    /// <summary>A button with a face of <paramref name="face"/> and a label of <paramref name="text"/>.</summary>
    public static ButtonLook ButtonIn(Color face, Color text) =>
        new(Image(Color.white, UIArt.RoundedRect) with { StyleName = "Menu Button Face", Effects = [new EffectLook(new Color(0, 0, 0, 0.3f), new Vector2(0, -4))] }, Tints(face))
        {
            StyleName = "Menu Button Plain",
            Label = Text(26, text, TextAnchor.MiddleCenter, FontStyle.Bold),
            Focus = FocusRing,
        };

    /// <summary>The ring round the menu control that holds the keyboard/gamepad focus.</summary>
    public static UILayer FocusRing => new("Focus", UIPlace.Fill(-7), Image(UIPalette.Ink, UIArt.FocusFrame));

    public static ToggleLook Toggle => ToggleWith(UIArt.RoundedSmall, ImageType.Sliced, UIArt.Check, UIPlace.FromTopLeft(4, 4, 28, 28)) with { StyleName = "Menu Toggle" };

    /// <summary>A toggle of a group, drawn round.</summary>
    public static ToggleLook Radio => ToggleWith(UIArt.Circle, ImageType.Simple, UIArt.Circle, UIPlace.FromTopLeft(9, 9, 18, 18)) with { StyleName = "Menu Toggle" };

    public static ScrollbarLook Scrollbar => new(Image(UIPalette.Field, UIArt.Pill), Image(Color.white, UIArt.Pill), Tints(UIPalette.Sky), 3) { StyleName = "Menu Scroll Bar" };

    public static SliderLook Slider => new(Image(UIPalette.Field, UIArt.Pill), Image(UIPalette.Amber, UIArt.Pill) with { RaycastTarget = false },
        Image(Color.white, UIArt.Circle, ImageType.Simple) with { StyleName = "Menu Knob", Effects = [new EffectLook(new Color(0, 0, 0, 0.4f), new Vector2(0, -3))] }, Tints(Color.white), 12, 36) { StyleName = "Menu Slider" };

    public static InputFieldLook InputField => new(
        Edged(Color.white, UIArt.RoundedSmall),
        Tints(UIPalette.Field) with { selectedColor = Color.Lerp(UIPalette.Field, UIPalette.Sky, 0.18f) },
        Text(24, UIPalette.Muted, style: FontStyle.Italic), Text(24), new Vector2(16, 6), UIPalette.Amber, 2, UIPalette.Sky.WithAlpha(0.45f)) { StyleName = "Menu Input Field" };

    public static ScrollViewLook ScrollView => new(Image(UIPalette.Field.WithAlpha(0.85f), UIArt.RoundedSmall), 4, Scrollbar, 10, 6, 4) { StyleName = "Menu Scroll View", MaskStyleName = MaskStyle };

    public static DropdownLook Dropdown => new(
        Image(Color.white, UIArt.RoundedSmall), Tints(Color.Lerp(UIPalette.Field, UIPalette.PanelEdge, 0.45f)), Text(24),
        Image(UIPalette.Amber, UIArt.Chevron, ImageType.Simple) with { RaycastTarget = false }, 28,
        Edged(Color.Lerp(UIPalette.Panel, UIPalette.Dusk, 0.3f).WithAlpha(1), UIArt.RoundedSmall), 236, 48,
        Image(Color.white, UIArt.RoundedSmall),
        Tints(Color.clear) with { highlightedColor = UIPalette.Sky.WithAlpha(0.35f), selectedColor = UIPalette.Sky.WithAlpha(0.25f), pressedColor = UIPalette.Sky.WithAlpha(0.5f) },
        Image(UIPalette.Amber, UIArt.Check, ImageType.Simple) with { RaycastTarget = false }, Text(24), Scrollbar) { ItemStyleName = "Menu List Item", MaskStyleName = MaskStyle };

    // The menu buttons share the styles of their face and label, so a style asset re-colours all three parts.
    private static ButtonLook Styled(ButtonLook look, string name) => look with
    {
        StyleName = name,
        Face = look.Face with { StyleName = "Menu Button Face" },
        Label = look.Label! with { StyleName = "Menu Button Label" },
    };

    private static ToggleLook ToggleWith(Sprite box, ImageType boxType, Sprite mark, UIPlace markPlace) => new(
        Edged(Color.white, box) with { Type = boxType }, UIPlace.FromTopLeft(0, 4, 36, 36),
        Image(UIPalette.Amber, mark, ImageType.Simple) with { RaycastTarget = false }, markPlace,
        Tints(UIPalette.Field.WithAlpha(1) * new Color(1.6f, 1.6f, 1.6f, 1)), Text(24), UIPlace.FromTopLeft(50, 0, 250, 44));
}
