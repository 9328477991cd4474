using Roadhaul.Engine.UI;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Roadhaul.Engine.Raylib.UI;

/// <summary>
/// A TrueType face rasterized by raylib (stb_truetype) one glyph at a time. A code point the file lacks
/// renders as the file's ".notdef" glyph; that is detected by comparing with a code point no font has,
/// and then a fontconfig fallback face for that code point is tried before the atlas draws a box.
/// </summary>
internal sealed unsafe class TrueTypeFontFace : IFontFace
{
    private const int NeverPresent = 0x10FFFD;
    private readonly byte* data;
    private readonly int length;
    private readonly TrueTypeMetrics metrics;
    private readonly Func<int, TrueTypeFontFace?>? fallbackFor;
    private readonly Dictionary<int, byte[]> notdef = new();
    private bool disposed;

    public TrueTypeFontFace(string file, FontStyle style, Func<int, TrueTypeFontFace?>? fallbackFor)
    {
        var bytes = File.ReadAllBytes(file);
        length = bytes.Length;
        data = (byte*)NativeMemory.Alloc((nuint)length);
        bytes.CopyTo(new Span<byte>(data, length));
        metrics = TrueTypeMetrics.Read(bytes);
        this.style = style;
        this.fallbackFor = fallbackFor;
        this.file = file;
        name = Path.GetFileNameWithoutExtension(file);
    }

    public string name { get; }
    public string file { get; }
    public FontStyle style { get; }

    public FontMetrics GetMetrics(int pixelSize)
    {
        float k = pixelSize / (float)metrics.unitsPerEm;
        return new FontMetrics(metrics.ascender * k, -metrics.descender * k, Math.Max(0, metrics.lineGap) * k);
    }

    // stb_truetype sizes by ascent-to-descent height; the UI sizes by em.
    private int RasterSize(int pixelSize) => Math.Max(1, (int)MathF.Round(pixelSize * (metrics.ascender - metrics.descender) / (float)metrics.unitsPerEm));

    public bool RenderGlyph(int codepoint, int pixelSize, GlyphBitmap into)
    {
        if (disposed) return false;
        if (!Rasterize(codepoint, pixelSize, into)) return false;
        if (codepoint > ' ' && IsNotdef(pixelSize, into))
        {
            var fallback = fallbackFor?.Invoke(codepoint);
            return fallback is not null && fallback != this && fallback.Rasterize(codepoint, pixelSize, into) && !fallback.IsNotdef(pixelSize, into);
        }
        return true;
    }

    private bool IsNotdef(int pixelSize, GlyphBitmap b)
    {
        if (!notdef.TryGetValue(pixelSize, out var reference))
        {
            var probe = new GlyphBitmap();
            Rasterize(NeverPresent, pixelSize, probe);
            reference = Signature(probe);
            notdef[pixelSize] = reference;
        }
        var sig = Signature(b);
        return sig.AsSpan().SequenceEqual(reference);
    }

    private static byte[] Signature(GlyphBitmap b)
    {
        var s = new byte[12 + b.width * b.height];
        BitConverter.TryWriteBytes(s.AsSpan(0), b.width);
        BitConverter.TryWriteBytes(s.AsSpan(4), b.height);
        BitConverter.TryWriteBytes(s.AsSpan(8), (int)b.advance);
        Array.Copy(b.coverage, 0, s, 12, b.width * b.height);
        return s;
    }

    private bool Rasterize(int codepoint, int pixelSize, GlyphBitmap into)
    {
        int cp = codepoint;
        int raster = RasterSize(pixelSize);
        GlyphInfo* glyphs = Raylib_cs.Raylib.LoadFontData(data, length, raster, &cp, 1, FontType.Default);
        if (glyphs is null) return false;
        try
        {
            var g = glyphs[0];
            var img = g.Image;
            into.advance = g.AdvanceX;
            into.offsetX = g.OffsetX;
            into.offsetY = g.OffsetY;
            into.Reset(img.Width, img.Height);
            if (img.Data is not null && img.Width > 0 && img.Height > 0)
            {
                var src = new ReadOnlySpan<byte>(img.Data, img.Width * img.Height);
                bool any = false;
                for (int i = 0; i < src.Length; i++) { into.coverage[i] = src[i]; any |= src[i] != 0; }
                if (!any) into.Reset(0, 0);
            }
            return true;
        }
        finally { Raylib_cs.Raylib.UnloadFontData(glyphs, 1); }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        NativeMemory.Free(data);
    }
}
