using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>
/// The HUD's looks for the UI kit: rounded glass panels with a soft shadow and a thin rim, raised buttons (a darker
/// lip under a top-lit face with a gloss), white bold type with a drop shadow, and tinted white icons.
/// </summary>
public static class HudLooks
{
    private static readonly Color FaceShade = new(0.8f, 0.8f, 0.82f);
    private static readonly Color Gloss = new(1, 1, 1, 0.16f);
    private const float LipShade = 0.62f;

    /// <summary>One of the HUD's white sprites tinted <paramref name="color"/>.</summary>
    public static ImageLook Sprite(string sprite, Color color, bool raycast = false) => new(color, HudSprites.Get(sprite)) { RaycastTarget = raycast, StyleName = PlainStyle };

    /// <summary>A plain rectangle (the screens' dimmers).</summary>
    public static ImageLook Plain(Color color, bool raycast = false) => new(color) { RaycastTarget = raycast, StyleName = PlainStyle };

    /// <summary>An icon keeps its proportions inside its rect.</summary>
    public static ImageLook Icon(string sprite, Color color) => Sprite(sprite, color) with { PreserveAspect = true };

    /// <summary>A white icon drawn on a button, with its soft shadow.</summary>
    public static ImageLook Glyph(string sprite, Color color) => Icon(sprite, color) with { StyleName = "HUD Glyph", Effects = [GlyphShadow] };

    // The HUD's images keep their own tint and sprite; their style holds their effects (none for this one).
    private const string PlainStyle = "HUD Image";

    /// <summary>A nine-slice rounded rectangle whose corners have radius <paramref name="radius"/> reference units.</summary>
    public static ImageLook Rounded(Color color, float radius, string sprite = HudSprites.Panel, bool raycast = false) =>
        new(color, HudSprites.Get(sprite), ImageType.Sliced) { PixelsPerUnitMultiplier = HudSprites.PanelRadius / Math.Max(1f, radius), RaycastTarget = raycast, StyleName = PlainStyle };

    // Type up to this size shares one shadow; larger type's shadow grows with it, so each larger size is a style of its own.
    private const int SmallType = 28;

    /// <summary>Bold type, with a drop shadow that grows with the size.</summary>
    public static TextLook Text(int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool shadow = true, FontStyle style = FontStyle.Bold) =>
        new(size, color, style, alignment)
        {
            StyleName = !shadow ? "HUD Text Flat" : size <= SmallType ? "HUD Text" : $"HUD Text {size}",
            VerticalOverflow = VerticalWrapMode.Overflow,
            Effects = shadow ? [new EffectLook(HudStyle.TextShadow, new Vector2(0, -Math.Max(2f, size / 14f)))] : [],
        };

    /// <summary>A panel: a soft shadow under a rounded body (which takes clicks), with a thin rim unless <paramref name="frame"/> is off.</summary>
    public static PanelLook Panel(Color color, float radius, bool frame = true) => new(Rounded(color, radius, raycast: true) with { StyleName = PanelRole(color) })
    {
        BodyName = "Body",
        Under = [new UILayer("Shadow", UIPlace.Fill(-radius * 0.45f, new Vector2(0, -radius * 0.18f)), Rounded(HudStyle.Shadow, radius, HudSprites.PanelShadow))],
        Over = frame ? [new UILayer("Rim", UIPlace.Fill(), Rounded(HudStyle.PanelRim, radius, HudSprites.PanelFrame))] : [],
    };

    // A panel in one of the HUD's panel colours takes that colour from the style asset; any other colour is the caller's.
    private static string PanelRole(Color color) =>
        color == HudStyle.PanelFill ? "HUD Panel" : color == HudStyle.PanelSolid ? "HUD Panel Solid" : color == HudStyle.PanelInset ? "HUD Panel Inset" : PlainStyle;

    /// <summary>
    /// A raised button of <paramref name="size"/>: a shadow and a darker lip under a face of <paramref name="color"/> with a
    /// gentle top-lit gradient and gloss; round for the circle sprite, else rounded with <paramref name="radius"/>.
    /// </summary>
    public static ButtonLook RaisedButton(Vector2 size, Color color, float radius, string sprite = HudSprites.Panel)
    {
        float lip = Math.Max(5f, size.Y * 0.07f);
        bool round = sprite == HudSprites.Circle;
        var colors = ColorBlock.defaultColorBlock;
        colors.normalColor = new Color(0.95f, 0.95f, 0.95f);
        colors.highlightedColor = Color.white;
        colors.selectedColor = Color.white;
        colors.pressedColor = new Color(0.74f, 0.74f, 0.76f);
        colors.fadeDuration = 0.08f;
        return new ButtonLook(Shaped(sprite, color, radius, raycast: true) with { Gradient = TopLit, StyleName = TopLitStyle }, colors)
        {
            StyleName = "HUD Button",
            FaceName = "Face",
            Under =
            [
                new UILayer("Shadow", UIPlace.Fill(-lip * 1.4f, new Vector2(0, -lip * 1.8f)),
                    round ? Sprite(HudSprites.CircleShadow, HudStyle.Shadow) : Rounded(HudStyle.Shadow, radius, HudSprites.PanelShadow)),
                new UILayer("Lip", UIPlace.Fill(0, new Vector2(0, -lip)), Shaped(sprite, Darken(color, LipShade), radius)),
            ],
            Over = [new UILayer("Gloss", UIPlace.At(new Vector2(0.5f, 1f), new Vector2(0, -size.Y * 0.06f), new Vector2(size.X * 0.82f, size.Y * 0.36f)), Shaped(sprite, Gloss, radius * 0.7f))],
            Focus = FocusRing(round, radius, lip),
        };
    }

    /// <summary>The bright ring round a focused button, just outside its shadow.</summary>
    private static UILayer FocusRing(bool round, float radius, float lip) =>
        new("Focus", UIPlace.Fill(-lip * 1.6f, new Vector2(0, -lip * 0.5f)),
            round ? Sprite(HudSprites.Ring, HudStyle.Focus) : Rounded(HudStyle.Focus, radius + lip * 1.6f, HudSprites.FocusFrame));

    /// <summary>A card's title ribbon: a raised pill of <paramref name="size"/> that is not a button.</summary>
    public static PanelLook Ribbon(Vector2 size, Color color) => new(Rounded(color, size.Y / 2) with { Gradient = TopLit, StyleName = TopLitStyle })
    {
        BodyName = "Face",
        Under =
        [
            new UILayer("Shadow", UIPlace.Fill(-14, new Vector2(0, -14)), Rounded(HudStyle.Shadow, 56, HudSprites.PanelShadow)),
            new UILayer("Lip", UIPlace.Fill(0, new Vector2(0, -8)), Rounded(Darken(color, LipShade), size.Y / 2)),
        ],
        Over = [new UILayer("Gloss", UIPlace.At(new Vector2(0.5f, 1f), new Vector2(0, -7), new Vector2(size.X * 0.86f, size.Y * 0.36f)), Rounded(Gloss, size.Y * 0.18f))],
    };

    /// <summary>The gold rim a tutorial hint draws round the control it is about, with corners of <paramref name="radius"/>.</summary>
    public static ImageLook TutorialHighlight(float radius) => Rounded(HudStyle.Gold, radius, HudSprites.PanelFrame);

    /// <summary>The shadow under a white icon drawn on a button.</summary>
    public static readonly EffectLook GlyphShadow = new(new Color(0, 0, 0, 0.3f), new Vector2(1, -1));

    /// <summary>The on-screen driving controls as rounded pads with bold, shadowed labels.</summary>
    public static OnScreenControlLooks DrivingControls => OnScreenControlLooks.Plain.Reshaped(
        pad => pad with { Sprite = HudSprites.Get(HudSprites.Panel), Type = ImageType.Sliced, PixelsPerUnitMultiplier = HudSprites.PanelRadius / 40f },
        OnScreenControlLooks.Plain.Label with { Style = FontStyle.Bold, Effects = [new EffectLook(HudStyle.TextShadow, new Vector2(1, -1))] }) with
    {
        // Raised pads in the HUD's button style: glass steering pads, a green gas and a red brake pedal.
        PadFace = RaisedButton(new Vector2(220), HudStyle.PanelSolid, 48).AsPanel(),
        GasFace = RaisedButton(new Vector2(220, 300), HudStyle.Green, 48).AsPanel(),
        BrakeFace = RaisedButton(new Vector2(240, 220), HudStyle.Red, 48).AsPanel(),
        LeftIcon = Icon(HudSprites.SteerLeft, HudStyle.Text),
        RightIcon = Icon(HudSprites.SteerRight, HudStyle.Text),
        GasIcon = Icon(HudSprites.GasPedal, HudStyle.Text),
        BrakeIcon = Icon(HudSprites.BrakePedal, HudStyle.Text),
        IconLabel = Text(30, HudStyle.Text),
        WheelSprite = HudSprites.Get(HudSprites.DrivingWheel),
        WheelStyleName = PlainStyle,
        Wheel = new Color(0.92f, 0.94f, 1f, 0.92f),
        PressedScale = 0.93f,
    };

    private const string TopLitStyle = "HUD Top Lit";

    private static GradientLook TopLit => new(GradientDirection.Vertical, FaceShade, Color.white);

    public static Color Darken(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    private static ImageLook Shaped(string sprite, Color color, float radius, bool raycast = false) =>
        sprite == HudSprites.Circle ? Sprite(sprite, color, raycast) : Rounded(color, radius, sprite, raycast);

    /// <summary>The damage bar's fill: warm yellow at no damage, red at full.</summary>
    public static ImageLook DamageFill => Sprite(HudSprites.BarFill, Color.white) with
    {
        StyleName = "HUD Damage Fill",
        Type = ImageType.Filled,
        Gradient = new GradientLook(GradientDirection.Horizontal, HudStyle.DamageLow, HudStyle.Red),
    };

    /// <summary>The gear lever's slot, knob (lit from above) and grip ridges.</summary>
    public static ImageLook LeverSlot => Rounded(HudStyle.LeverSlot, 5);
    public static ImageLook LeverKnob => Rounded(HudStyle.LeverKnob, 22, raycast: true) with
    {
        StyleName = "HUD Lever Knob",
        Gradient = new GradientLook(GradientDirection.Vertical, HudStyle.LeverKnobShade, Color.white),
    };
    public static ImageLook LeverGrip => Rounded(HudStyle.LeverGrip, 2.5f);

    /// <summary>The soft glow behind a result card, fading out towards the bottom.</summary>
    public static ImageLook CardGlow => Rounded(HudStyle.CardGlow, 46) with
    {
        StyleName = "HUD Card Glow",
        Gradient = new GradientLook(GradientDirection.Vertical, new Color(1, 1, 1, 0), Color.white),
    };

    /// <summary>A star's empty slot, its glow, its gold face and its shine.</summary>
    public static ImageLook StarSlot => Sprite(HudSprites.Star, HudStyle.StarSlot) with
    {
        StyleName = "HUD Star Slot",
        Effects = [new EffectLook(HudStyle.StarRim, new Vector2(3, 3), Outline: true)],
    };
    public static ImageLook StarGlow => Sprite(HudSprites.Glow, HudStyle.StarGlow);
    public static ImageLook StarGold => Sprite(HudSprites.Star, HudStyle.Gold) with
    {
        StyleName = "HUD Star Gold",
        Gradient = new GradientLook(GradientDirection.Vertical, HudStyle.StarWarm, Color.white),
    };
    public static ImageLook StarShine => Sprite(HudSprites.Star, HudStyle.StarShine);

    /// <summary>A rating bar (a truck's speed, brakes, power): a dark rounded track with a fill of <paramref name="fill"/> and no knob (it is not dragged).</summary>
    public static SliderLook SpecBar(Color fill) =>
        new(Rounded(HudStyle.PanelInset, 11), Rounded(fill, 11), Plain(Color.clear), ColorBlock.defaultColorBlock, 22, 0) { StyleName = "HUD Rating Bar" };

    /// <summary>One raindrop on the windscreen (its own colours; the drops' alpha fades it in and out).</summary>
    public static ImageLook WindscreenDrop => Sprite(HudSprites.Raindrop, Color.white);

    /// <summary>The blue-green veil over the screen while the cab is under water.</summary>
    public static ImageLook Underwater => Plain(HudStyle.Underwater);
}
