namespace Roadhaul.Engine;

/// <summary>
/// An image held in memory as RGBA pixels, row 0 at the bottom. The window backend uploads it
/// to the graphics card and uploads again whenever <see cref="version"/> changes (after <see cref="Apply"/>).
/// Its pixels can arrive later from work in the background (<see cref="FillLater"/>): anything that
/// reads the texture first waits for them, so a texture nobody draws never holds anyone up.
/// The pixel array is made when first needed, and arrived pixels are read where they arrived
/// (painters may hand the same array to several textures) until the first write copies them.
/// </summary>
public class Texture2D : Asset
{
    private Color32[]? pixels;
    private bool pixelsShared;
    private Task<Color32[]>? arriving;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}×{height}.");
        this.width = width;
        this.height = height;
    }

    public int width { get; private set; }

    /// <summary>False while no pixel array is held: none was read or written, and none has arrived.</summary>
    public bool HoldsPixels => pixels is not null;
    public int height { get; private set; }

    private int appliedVersion;

    /// <summary>Grows on every <see cref="Apply"/>; the backend re-uploads when it changes.</summary>
    public int version
    {
        get
        {
            if (arriving is not null) Settle();
            return appliedVersion;
        }
    }

    /// <summary>
    /// Takes the texture's pixels from <paramref name="source"/> once it completes (as many as the
    /// texture holds, row 0 at the bottom); the first read of the texture after this waits for them.
    /// </summary>
    public void FillLater(Task<Color32[]> source) => arriving = source;

    // Takes the arriving pixels in: a failed painting leaves the texture clear, with a log line.
    private void Settle()
    {
        var task = arriving!;
        arriving = null;
        try
        {
            var arrived = task.GetAwaiter().GetResult();
            if (arrived.Length != width * height) throw new ArgumentException($"Expected {width * height} pixels, got {arrived.Length}.");
            pixels = arrived;
            pixelsShared = true;
        }
        catch (Exception e) { Log.Error($"Texture '{name}' got no pixels ({e.GetType().Name}: {e.Message}); it stays clear."); }
        Apply();
    }

    /// <summary>Bilinear filtering (true) or nearest pixel (false).</summary>
    public bool filterBilinear = true;

    /// <summary>Repeat the image outside 0..1 (true) or clamp to its edge.</summary>
    public bool wrapRepeat;

    public Color32 GetPixel32(int x, int y) => Pixels[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];
    public Color GetPixel(int x, int y) => GetPixel32(x, y).ToColor();

    /// <summary>The colour at texture coordinates u, v (0..1), nearest pixel.</summary>
    public Color GetPixelBilinear(float u, float v) => GetPixel((int)(u * width), (int)(v * height));

    public void SetPixel(int x, int y, Color c)
    {
        if (x < 0 || y < 0 || x >= width || y >= height) return;
        Writable[y * width + x] = c.ToColor32();
    }

    public void SetPixel32(int x, int y, Color32 c)
    {
        if (x < 0 || y < 0 || x >= width || y >= height) return;
        Writable[y * width + x] = c;
    }

    public Color32[] GetPixels32() => (Color32[])Pixels.Clone();

    /// <summary>The pixel array itself, row 0 at the bottom (for the backend; no copy).</summary>
    public ReadOnlySpan<Color32> RawPixels => Pixels;

    // The pixels to read, once any that were arriving are in (clear ones made on the first read).
    private Color32[] Pixels
    {
        get
        {
            if (arriving is not null) Settle();
            return pixels ??= new Color32[width * height];
        }
    }

    // The pixels to write: arrived ones are copied first, as their array may be another texture's too.
    private Color32[] Writable
    {
        get
        {
            var current = Pixels;
            if (!pixelsShared) return current;
            pixelsShared = false;
            return pixels = (Color32[])current.Clone();
        }
    }

    public void SetPixels32(Color32[] source)
    {
        arriving = null;
        if (source.Length != width * height) throw new ArgumentException($"Expected {width * height} pixels, got {source.Length}.");
        if (pixels is null || pixelsShared) pixels = new Color32[width * height];
        pixelsShared = false;
        Array.Copy(source, pixels, pixels.Length);
    }

    public void Resize(int newWidth, int newHeight)
    {
        arriving = null;
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
        pixels = null;
        pixelsShared = false;
    }

    /// <summary>Marks the pixels as changed so the backend uploads them.</summary>
    public void Apply() => appliedVersion++;
}
