namespace Roadhaul.Engine.UI;

/// <summary>
/// The face used when no font backend is installed (headless runs, tests): fixed, proportional-looking
/// metrics so text measures the same everywhere, and plain block glyphs.
/// </summary>
public sealed class FixedMetricsFontFace : IFontFace
{
    public FixedMetricsFontFace(FontStyle style = FontStyle.Normal) => this.style = style;

    public string name => "Fixed metrics";
    public FontStyle style { get; }

    /// <summary>Advance of every glyph as a fraction of the em size.</summary>
    public const float AdvanceRatio = 0.5f;

    public FontMetrics GetMetrics(int pixelSize) => new(pixelSize * 0.9f, pixelSize * 0.25f, 0);

    public bool RenderGlyph(int codepoint, int pixelSize, GlyphBitmap into)
    {
        into.advance = codepoint == '\t' ? pixelSize * AdvanceRatio * 4 : pixelSize * AdvanceRatio;
        if (codepoint <= ' ' || char.IsWhiteSpace((char)Math.Min(codepoint, 0xFFFF)))
        {
            into.Reset(0, 0);
            return true;
        }
        int w = Math.Max(1, (int)(pixelSize * 0.36f)), h = Math.Max(1, (int)(pixelSize * 0.62f));
        into.Reset(w, h);
        into.offsetX = (int)(pixelSize * 0.07f);
        into.offsetY = (int)(pixelSize * 0.9f) - h;
        Array.Fill(into.coverage, (byte)255, 0, w * h);
        return true;
    }

    public void Dispose() { }
}
