using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;

namespace Roadhaul.Platform.Ads;

/// <summary>The house adverts' looks: a dark banner and card, white type that shrinks to fit, muted tags.</summary>
public static class AdLooks
{
    private static readonly Color Muted = new(0.72f, 0.74f, 0.78f, 1f);

    public static ImageLook BannerBackground { get; } = ImageLook.Plain(new Color(0.07f, 0.08f, 0.10f, 0.94f));
    public static ImageLook Backdrop { get; } = ImageLook.Plain(new Color(0f, 0f, 0f, 0.82f));
    public static ImageLook CardBackground { get; } = ImageLook.Plain(new Color(0.10f, 0.11f, 0.14f, 1f));

    /// <summary>White, for the parts the advert's accent colour tints.</summary>
    public static ImageLook Accent { get; } = ImageLook.Plain(Color.white);
    public static ImageLook CloseButton { get; } = ImageLook.Plain(new Color(0f, 0f, 0f, 0.35f));

    public static TextLook BannerHeadline { get; } = Text(17, FontStyle.Bold, TextAnchor.LowerLeft);
    public static TextLook BannerBody { get; } = Text(14, FontStyle.Normal, TextAnchor.UpperLeft);
    public static TextLook BannerTag { get; } = Text(11, FontStyle.Bold, TextAnchor.MiddleCenter) with { Color = Muted };
    public static TextLook CardHeadline { get; } = Text(54, FontStyle.Bold, TextAnchor.MiddleLeft);
    public static TextLook CardBody { get; } = Text(32, FontStyle.Normal, TextAnchor.UpperLeft) with { LineSpacing = 1.15f };
    public static TextLook CardAction { get; } = Text(34, FontStyle.Bold, TextAnchor.MiddleCenter);
    public static TextLook CardTag { get; } = Text(22, FontStyle.Italic, TextAnchor.LowerRight) with { Color = Muted };
    public static TextLook Countdown { get; } = Text(40, FontStyle.Bold, TextAnchor.MiddleCenter);
    public static TextLook Cross { get; } = Text(44, FontStyle.Bold, TextAnchor.MiddleCenter);

    // A long line shrinks to fit its box rather than being cut off.
    private static TextLook Text(int size, FontStyle style, TextAnchor alignment) =>
        new(size, Color.white, style, alignment) { BestFitMinSize = Math.Min(size, 9) };
}
