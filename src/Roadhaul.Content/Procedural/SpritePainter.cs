using Roadhaul.Engine;

namespace Roadhaul.Content;

/// <summary>
/// Paints anti-aliased shapes into an RGBA picture (row 0 at the bottom, like the engine's textures):
/// shapes are composited over what is there, cut out of it, or softened into a shadow.
/// Shapes are laid out on a grid of units; by default one unit is one pixel, and a painter may
/// view a grid of another size (the same picture at another resolution) or a part of it.
/// </summary>
public sealed class SpritePainter
{
    private readonly Color[] pixels;
    private readonly float left, bottom, unitsPerPixel;

    public SpritePainter(int width, int height)
        : this(width, height, width, 0, 0)
    {
    }

    /// <summary>
    /// A painter of <paramref name="width"/>×<paramref name="height"/> pixels that shows
    /// <paramref name="unitsWide"/> grid units across, from (<paramref name="left"/>, <paramref name="bottom"/>).
    /// </summary>
    public SpritePainter(int width, int height, float unitsWide, float left, float bottom)
    {
        Width = width;
        Height = height;
        pixels = new Color[width * height];
        (this.left, this.bottom, unitsPerPixel) = (left, bottom, unitsWide / width);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Paints a shape in one colour.</summary>
    public void Fill(Shape shape, Color color) => Fill(shape, (_, _) => color);

    /// <summary>Paints a shape, its colour chosen per pixel (gradients).</summary>
    public void Fill(Shape shape, Func<float, float, Color> paint, float softness = 1f)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float px = left + (x + 0.5f) * unitsPerPixel, py = bottom + (y + 0.5f) * unitsPerPixel;
                float coverage = Coverage(shape(px, py) / unitsPerPixel, softness);
                if (coverage <= 0) continue;
                var c = paint(px, py);
                Over(ref pixels[y * Width + x], c, c.a * coverage);
            }
    }

    /// <summary>Erases a shape (holes, gaps), fully or by <paramref name="amount"/>.</summary>
    public void Cut(Shape shape, float amount = 1f)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float coverage = Coverage(shape(left + (x + 0.5f) * unitsPerPixel, bottom + (y + 0.5f) * unitsPerPixel) / unitsPerPixel, 1f) * amount;
                if (coverage <= 0) continue;
                ref var p = ref pixels[y * Width + x];
                p.a *= 1 - coverage;
            }
    }

    /// <summary>Paints another picture of the same size over this one, its colours multiplied by <paramref name="tint"/>.</summary>
    public void Paint(SpritePainter layer, Color tint)
    {
        if (layer.Width != Width || layer.Height != Height) throw new ArgumentException($"A {layer.Width}×{layer.Height} layer does not fit a {Width}×{Height} picture.", nameof(layer));
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = layer.pixels[i] * tint;
            if (c.a > 0) Over(ref pixels[i], c, c.a);
        }
    }

    /// <summary>The picture as a texture (bilinear, clamped).</summary>
    public Texture2D ToTexture(string name)
    {
        var t = new Texture2D(Width, Height) { name = name };
        t.SetPixels32(ToPixels32());
        t.Apply();
        return t;
    }

    /// <summary>The picture's pixels in a texture's layout (row 0 at the bottom).</summary>
    public Color32[] ToPixels32()
    {
        var result = new Color32[pixels.Length];
        for (int i = 0; i < pixels.Length; i++) result[i] = pixels[i].ToColor32();
        return result;
    }

    // Distance to coverage: a one-pixel ramp across the edge, wider for soft shapes.
    private static float Coverage(float distance, float softness) => Math.Clamp(0.5f - distance / softness, 0f, 1f);

    private static void Over(ref Color dst, Color src, float alpha)
    {
        float outA = alpha + dst.a * (1 - alpha);
        if (outA <= 0) { dst = Color.clear; return; }
        float keep = dst.a * (1 - alpha);
        dst = new Color((src.r * alpha + dst.r * keep) / outA, (src.g * alpha + dst.g * keep) / outA, (src.b * alpha + dst.b * keep) / outA, outA);
    }
}
