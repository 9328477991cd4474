namespace Roadhaul.Engine;

/// <summary>
/// An image held in memory as RGBA pixels, row 0 at the bottom. The window backend uploads it
/// to the graphics card and uploads again whenever <see cref="version"/> changes (after <see cref="Apply"/>).
/// </summary>
public class Texture2D : Asset
{
    private Color32[] pixels;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}×{height}.");
        this.width = width;
        this.height = height;
        pixels = new Color32[width * height];
    }

    public int width { get; private set; }
    public int height { get; private set; }

    /// <summary>Grows on every <see cref="Apply"/>; the backend re-uploads when it changes.</summary>
    public int version { get; private set; }

    /// <summary>Bilinear filtering (true) or nearest pixel (false).</summary>
    public bool filterBilinear = true;

    /// <summary>Repeat the image outside 0..1 (true) or clamp to its edge.</summary>
    public bool wrapRepeat;

    public Color32 GetPixel32(int x, int y) => pixels[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];
    public Color GetPixel(int x, int y) => GetPixel32(x, y).ToColor();

    /// <summary>The colour at texture coordinates u, v (0..1), nearest pixel.</summary>
    public Color GetPixelBilinear(float u, float v) => GetPixel((int)(u * width), (int)(v * height));

    public void SetPixel(int x, int y, Color c)
    {
        if (x < 0 || y < 0 || x >= width || y >= height) return;
        pixels[y * width + x] = c.ToColor32();
    }

    public void SetPixel32(int x, int y, Color32 c)
    {
        if (x < 0 || y < 0 || x >= width || y >= height) return;
        pixels[y * width + x] = c;
    }

    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    /// <summary>The pixel array itself, row 0 at the bottom (for the backend; no copy).</summary>
    public ReadOnlySpan<Color32> RawPixels => pixels;

    public void SetPixels32(Color32[] source)
    {
        if (source.Length != pixels.Length) throw new ArgumentException($"Expected {pixels.Length} pixels, got {source.Length}.");
        Array.Copy(source, pixels, pixels.Length);
    }

    public void Resize(int newWidth, int newHeight)
    {
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
        pixels = new Color32[width * height];
    }

    /// <summary>Marks the pixels as changed so the backend uploads them.</summary>
    public void Apply() => version++;
}
