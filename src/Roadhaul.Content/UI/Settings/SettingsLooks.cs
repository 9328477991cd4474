using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;

namespace Roadhaul.Content.UI.Settings;

/// <summary>The settings dialog's looks and measures, on top of the menu looks.</summary>
public static class SettingsLooks
{
    public static readonly Vector2 DialogSize = new(1280, 960);
    public const float Margin = 48, TitleHeight = 64, TabTop = 112, TabHeight = 64, TabWidth = 280, TabGap = 12, PageTop = 206;
    public const float RowHeight = 84, LabelWidth = 330, ControlLeft = 350, ControlWidth = 560, ValueLeft = 930, ValueWidth = 180, ControlHeight = 56;
    public const float CloseSize = 72, ButtonHeight = 64, SchemeWidth = 230, SchemeGap = 20;
    public const float BindingRowHeight = 40, BindingActionWidth = 330, BindingCellWidth = 250, BindingGap = 16;
    public const float SwatchWidth = 250, SwatchHeight = 150, SwatchGap = 28;

    /// <summary>How long a note on the controls page stays, seconds of game time.</summary>
    public const float NoteSeconds = 4f;

    public static Color Dim => Gameplay.Hud.HudStyle.Dim;

    public static TextLook Title => MenuLooks.Text(44, UIPalette.Ink, style: FontStyle.Bold);
    public static TextLook RowLabel => MenuLooks.Text(28, UIPalette.Ink);
    public static TextLook Value => MenuLooks.Text(26, UIPalette.Muted, TextAnchor.MiddleRight);
    public static TextLook Heading => MenuLooks.Text(20, UIPalette.Muted, style: FontStyle.Bold);
    /// <summary>
    /// A long note shrinks from 24 to no less than 16 to fit its box, which on the controls page is
    /// only 458 wide.
    /// </summary>
    public static TextLook Note => MenuLooks.Text(24, UIPalette.Amber, TextAnchor.MiddleLeft) with { BestFitMinSize = 16 };
    public static TextLook Hint => MenuLooks.Text(22, UIPalette.Muted, TextAnchor.MiddleLeft) with { BestFitMinSize = 14 };
    public static TextLook SwitchState => MenuLooks.Text(26, UIPalette.Muted, TextAnchor.MiddleLeft, FontStyle.Bold);

    public static ImageLook Backdrop => new ImageLook(Dim) { RaycastTarget = true, StyleName = MenuLooks.PictureStyle };
    public static ImageLook Divider => MenuLooks.Image(UIPalette.PanelEdge.WithAlpha(0.6f));
    public static ImageLook TabAccent => MenuLooks.Image(UIPalette.Amber, UIArt.Pill) with { RaycastTarget = false };
    public static ImageLook SwatchStripe => MenuLooks.Image(Color.white, UIArt.RoundedSmall) with { RaycastTarget = false };
    public static ImageLook Preview => MenuLooks.Edged(Color.white, UIArt.RoundedRect) with { RaycastTarget = false };

    /// <summary>A tab: no face at rest, lit under the pointer, with a light label.</summary>
    public static ButtonLook Tab => MenuLooks.ButtonIn(UIPalette.Field.WithAlpha(0.0f), UIPalette.Ink) with
    {
        Tints = MenuLooks.Tints(UIPalette.Field.WithAlpha(0.0f)) with
        {
            highlightedColor = UIPalette.Sky.WithAlpha(0.18f),
            pressedColor = UIPalette.Sky.WithAlpha(0.3f),
            selectedColor = UIPalette.Sky.WithAlpha(0.12f),
        },
        Label = MenuLooks.Text(24, UIPalette.Ink, TextAnchor.MiddleCenter, FontStyle.Bold),
    };

    /// <summary>A key cell of the controls page: a dark field with the key's name.</summary>
    public static ButtonLook KeyCell => MenuLooks.ButtonIn(Color.Lerp(UIPalette.Field, UIPalette.PanelEdge, 0.45f), UIPalette.Ink) with
    {
        Label = MenuLooks.Text(24, UIPalette.Ink, TextAnchor.MiddleCenter, FontStyle.Bold) with { BestFitMinSize = 14 },
    };

    /// <summary>
    /// The face is drawn whole, not sliced, so the circle stays round only while the button is
    /// square, as CloseSize makes it.
    /// </summary>
    public static ButtonLook Close => MenuLooks.ButtonIn(UIPalette.Berry, Color.white) with
    {
        Face = MenuLooks.Image(Color.white, UIArt.Circle, ImageType.Simple),
        Label = MenuLooks.Text(36, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold),
    };

    public static ButtonLook Secondary => MenuLooks.ButtonIn(UIPalette.Sky, UIPalette.Dark) with
    {
        Label = MenuLooks.Text(24, UIPalette.Dark, TextAnchor.MiddleCenter, FontStyle.Bold),
    };

    /// <summary>A choice button (sound, steering scheme): a field face with a light label, lit when pressed.</summary>
    public static ButtonLook Choice => KeyCell with
    {
        Label = MenuLooks.Text(24, UIPalette.Ink, TextAnchor.MiddleCenter, FontStyle.Bold) with { BestFitMinSize = 14 },
    };

    /// <summary>The frame round the chosen choice.</summary>
    public static ImageLook SchemeMark => MenuLooks.Image(UIPalette.Amber, UIArt.RoundedSmall) with { RaycastTarget = false };

    public static ImageLook SoundIcon => new ImageLook(UIPalette.Ink) { RaycastTarget = false, PreserveAspect = true, StyleName = MenuLooks.PictureStyle };

    // A swatch's face wears its theme's colour, so its style leaves the colour alone.
    public static ButtonLook Swatch
    {
        get
        {
            var look = MenuLooks.ButtonIn(Color.white, UIPalette.Dark);
            return look with { Label = null, Face = look.Face with { StyleName = "Menu Swatch Face" } };
        }
    }

    /// <summary>A toggle whose label sits further right, for the rows' switches.</summary>
    public static ToggleLook Switch => MenuLooks.Toggle with { LabelPlace = UIPlace.FromTopLeft(50, 0, 300, 44) };

    /// <summary>Width of a row's switch with its sentence: from the control column to the page's right edge.</summary>
    public static readonly float SwitchRowWidth = DialogSize.X - 2 * Margin - ControlLeft;

    /// <summary>A row's switch whose sentence may run to the page's right edge.</summary>
    public static ToggleLook WideSwitch => MenuLooks.Toggle with { LabelPlace = UIPlace.FromTopLeft(50, 0, SwitchRowWidth - 50, 44) };

    public static TextLook FrameCounter => MenuLooks.Text(22, UIPalette.Mint, TextAnchor.MiddleRight, FontStyle.Bold) with
    {
        StyleName = "Menu Frame Counter",
        Effects = [new EffectLook(new Color(0, 0, 0, 0.7f), new Vector2(1.5f, -1.5f))],
    };
}
