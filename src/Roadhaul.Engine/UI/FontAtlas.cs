namespace Roadhaul.Engine.UI;

/// <summary>
/// The glyphs of one face at one pixel size, packed on demand into atlas pages (shelf packing).
/// A code point the face lacks gets a hollow box glyph, so any text draws.
/// </summary>
public sealed class FontAtlas
{
    private const int PageSize = 512;
    private const int Padding = 1;
    private readonly IFontFace face;
    private readonly Dictionary<int, AtlasGlyph> glyphs = new();
    private readonly List<Texture2D> pages = new();
    private readonly GlyphBitmap scratch = new();
    private int shelfX, shelfTop, shelfHeight;
    private bool pageDirty;

    public FontAtlas(IFontFace face, int pixelSize)
    {
        this.face = face;
        this.pixelSize = Math.Max(1, pixelSize);
        metrics = face.GetMetrics(this.pixelSize);
    }

    public int pixelSize { get; }
    public FontMetrics metrics { get; }
    public IReadOnlyList<Texture2D> Pages => pages;

    public AtlasGlyph Get(int codepoint)
    {
        if (glyphs.TryGetValue(codepoint, out var g)) return g;
        bool found;
        try { found = face.RenderGlyph(codepoint, pixelSize, scratch); }
        catch (Exception e)
        {
            Log.Warning($"Font '{face.name}' failed on U+{codepoint:X4}: {e.Message}");
            found = false;
        }
        g = found ? Place(scratch, false) : Place(BoxGlyph(), true);
        glyphs[codepoint] = g;
        return g;
    }

    /// <summary>Uploads the pages changed since the last call (marks their textures for the backend).</summary>
    public void Commit()
    {
        if (!pageDirty) return;
        pageDirty = false;
        foreach (var p in pages) p.Apply();
    }

    private GlyphBitmap BoxGlyph()
    {
        int w = Math.Max(3, (int)(pixelSize * 0.5f)), h = Math.Max(3, (int)(metrics.ascent * 0.78f));
        int t = Math.Max(1, pixelSize / 14);
        scratch.Reset(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (x < t || y < t || x >= w - t || y >= h - t) scratch.coverage[y * w + x] = 255;
        scratch.offsetX = Math.Max(1, pixelSize / 12);
        scratch.offsetY = (int)metrics.ascent - h;
        scratch.advance = w + scratch.offsetX * 2;
        return scratch;
    }

    private AtlasGlyph Place(GlyphBitmap b, bool missing)
    {
        if (b.width == 0 || b.height == 0) return new AtlasGlyph(b.advance, 0, 0, 0, 0, null, 0, 0, 0, 0, missing);
        int w = Math.Min(b.width, PageSize - 2 * Padding), h = Math.Min(b.height, PageSize - 2 * Padding);
        if (pages.Count == 0 || shelfX + w + Padding > PageSize)
        {
            shelfTop += shelfHeight + Padding;
            shelfX = Padding;
            shelfHeight = 0;
        }
        if (pages.Count == 0 || shelfTop + h + Padding > PageSize)
        {
            pages.Add(new Texture2D(PageSize, PageSize) { name = $"{face.name} {pixelSize}px atlas {pages.Count}" });
            shelfX = Padding; shelfTop = Padding; shelfHeight = 0;
        }
        var page = pages[^1];
        var white = new Color32(255, 255, 255, 0);
        for (int row = 0; row < h; row++)
        {
            int ty = PageSize - 1 - (shelfTop + row);
            for (int x = 0; x < w; x++)
            {
                white.a = b.coverage[row * b.width + x];
                page.SetPixel32(shelfX + x, ty, white);
            }
        }
        float u0 = shelfX / (float)PageSize, u1 = (shelfX + w) / (float)PageSize;
        float vTop = (PageSize - shelfTop) / (float)PageSize, vBottom = (PageSize - shelfTop - h) / (float)PageSize;
        var glyph = new AtlasGlyph(b.advance, b.offsetX, b.offsetY, w, h, page, u0, vBottom, u1, vTop, missing);
        shelfX += w + Padding;
        shelfHeight = Math.Max(shelfHeight, h);
        pageDirty = true;
        return glyph;
    }
}
