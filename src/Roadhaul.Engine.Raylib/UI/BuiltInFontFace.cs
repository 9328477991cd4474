using Roadhaul.Engine.UI;
using Raylib_cs;

namespace Roadhaul.Engine.Raylib.UI;

/// <summary>
/// raylib's built-in bitmap font, the last resort when no TrueType file exists on the system. Its glyphs are
/// read back from the font texture once a window exists (scaled to the asked size); before that, text measures
/// with fixed metrics.
/// </summary>
internal sealed unsafe class BuiltInFontFace : IFontFace
{
    private readonly FixedMetricsFontFace beforeWindow = new();
    private Raylib_cs.Image atlas;
    private Raylib_cs.Font font;
    private bool loaded;

    public string name => "raylib built-in";
    public FontStyle style => FontStyle.Normal;

    public FontMetrics GetMetrics(int pixelSize) => new(pixelSize * 0.8f, pixelSize * 0.2f, pixelSize * 0.1f);

    public bool RenderGlyph(int codepoint, int pixelSize, GlyphBitmap into)
    {
        if (!loaded)
        {
            if (!Raylib_cs.Raylib.IsWindowReady()) return beforeWindow.RenderGlyph(codepoint, pixelSize, into);
            font = Raylib_cs.Raylib.GetFontDefault();
            atlas = Raylib_cs.Raylib.LoadImageFromTexture(font.Texture);
            Raylib_cs.Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
            loaded = true;
        }
        int index = Raylib_cs.Raylib.GetGlyphIndex(font, codepoint);
        var info = font.Glyphs[index];
        if (info.Value != codepoint && codepoint != '?') return false;
        var rec = font.Recs[index];
        float k = pixelSize / (float)Math.Max(1, font.BaseSize);
        int w = Math.Max(0, (int)(rec.Width * k)), h = Math.Max(0, (int)(rec.Height * k));
        into.Reset(w, h);
        into.offsetX = (int)(info.OffsetX * k);
        into.offsetY = (int)(info.OffsetY * k);
        into.advance = (info.AdvanceX == 0 ? rec.Width : info.AdvanceX) * k + k;
        var pixels = (Raylib_cs.Color*)atlas.Data;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int sx = (int)(rec.X + x / k), sy = (int)(rec.Y + y / k);
                into.coverage[y * w + x] = pixels[sy * atlas.Width + sx].A;
            }
        return true;
    }

    public void Dispose()
    {
        if (loaded) Raylib_cs.Raylib.UnloadImage(atlas);
        loaded = false;
    }
}
