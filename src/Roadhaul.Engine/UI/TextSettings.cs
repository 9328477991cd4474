using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>Everything text layout depends on; two equal settings give the same glyphs.</summary>
public struct TextSettings : IEquatable<TextSettings>
{
    public Font? font;
    public FontStyle fontStyle;
    public int fontSize;
    public float lineSpacing;
    public bool richText;
    public TextAnchor alignment;
    public bool alignByGeometry;
    public HorizontalWrapMode horizontalOverflow;
    public VerticalWrapMode verticalOverflow;
    public bool resizeTextForBestFit;
    public int resizeTextMinSize;
    public int resizeTextMaxSize;
    public Color32 color;

    /// <summary>Screen pixels per reference unit (glyphs are rasterized at the on-screen size).</summary>
    public float pixelScale;

    /// <summary>The rect the text is laid out in, in reference units.</summary>
    public Vector2 extents;

    public readonly bool Equals(TextSettings o) => ReferenceEquals(font, o.font) && fontStyle == o.fontStyle && fontSize == o.fontSize && lineSpacing == o.lineSpacing
        && richText == o.richText && alignment == o.alignment && alignByGeometry == o.alignByGeometry && horizontalOverflow == o.horizontalOverflow
        && verticalOverflow == o.verticalOverflow && resizeTextForBestFit == o.resizeTextForBestFit && resizeTextMinSize == o.resizeTextMinSize
        && resizeTextMaxSize == o.resizeTextMaxSize && color.Equals(o.color) && pixelScale == o.pixelScale && extents == o.extents;

    public override readonly bool Equals(object? obj) => obj is TextSettings s && Equals(s);
    public override readonly int GetHashCode() => HashCode.Combine(fontSize, alignment, extents, pixelScale);
}
