namespace Roadhaul.Engine.UI;

/// <summary>Finds font faces on the system and rasterizes their glyphs (the window backend installs one).</summary>
public interface IFontBackend
{
    /// <summary>The face of a family and style (a file path wins when given); null when nothing is found.</summary>
    IFontFace? Open(string family, FontStyle style, string? file);
}

/// <summary>One face of a font: line metrics and glyph bitmaps at a pixel size.</summary>
public interface IFontFace : IDisposable
{
    string name { get; }

    /// <summary>The style the face really has (a family without italic gives its regular face).</summary>
    FontStyle style { get; }

    /// <summary>Pixels from the line top to the baseline and from the baseline down, and the line gap, at an em size in pixels.</summary>
    FontMetrics GetMetrics(int pixelSize);

    /// <summary>Rasterizes one glyph into <paramref name="into"/>; false when the face has no glyph for the code point.</summary>
    bool RenderGlyph(int codepoint, int pixelSize, GlyphBitmap into);
}

/// <summary>Line metrics of a face at one size, in pixels.</summary>
public readonly record struct FontMetrics(float ascent, float descent, float lineGap)
{
    public float lineHeight => ascent + descent + lineGap;
}

/// <summary>A rasterized glyph: coverage bytes row by row from the top, its offset from the pen and the advance.</summary>
public sealed class GlyphBitmap
{
    public int width;
    public int height;

    /// <summary>Pixels from the pen position to the bitmap's left edge.</summary>
    public int offsetX;

    /// <summary>Pixels from the line top (ascent) down to the bitmap's top edge.</summary>
    public int offsetY;

    public float advance;

    /// <summary>Coverage 0..255, <see cref="width"/> × <see cref="height"/>, top row first; grown as needed.</summary>
    public byte[] coverage = new byte[256];

    public void Reset(int w, int h)
    {
        width = Math.Max(0, w);
        height = Math.Max(0, h);
        int n = width * height;
        if (coverage.Length < n) coverage = new byte[n];
        Array.Clear(coverage, 0, n);
    }
}
