namespace Roadhaul.Engine;

/// <summary>
/// An image the renderer draws into: colour (with or without alpha) and a 24-bit depth buffer.
/// A camera draws into it when it is the camera's <see cref="Camera.targetTexture"/>; its
/// pixels are read back with <see cref="ReadPixels(Color32[])"/>, row 0 at the bottom.
/// </summary>
public sealed class RenderTexture : Asset
{
    public RenderTexture(int width, int height, int depth = 24, bool hasAlpha = true)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A render texture needs a positive size, not {width}×{height}.");
        this.width = width;
        this.height = height;
        this.depth = depth;
        this.hasAlpha = hasAlpha;
    }

    public int width { get; private set; }
    public int height { get; private set; }

    /// <summary>Bits of the depth buffer (0 for none; the backend gives at least 24 otherwise).</summary>
    public int depth { get; }

    /// <summary>Whether the colour keeps alpha; without it every pixel reads back opaque.</summary>
    public bool hasAlpha { get; }

    public bool filterBilinear = true;

    /// <summary>Grows when the size changes; the backend recreates its buffers.</summary>
    public int version { get; private set; }

    /// <summary>Changes the size (the contents are lost).</summary>
    public void Resize(int newWidth, int newHeight)
    {
        newWidth = Math.Max(1, newWidth);
        newHeight = Math.Max(1, newHeight);
        if (newWidth == width && newHeight == height) return;
        width = newWidth;
        height = newHeight;
        version++;
    }

    /// <summary>Copies the pixels into <paramref name="into"/> (width × height, row 0 at the bottom); false without a renderer.</summary>
    public bool ReadPixels(Color32[] into)
    {
        if (into.Length < width * height) throw new ArgumentException($"Expected room for {width * height} pixels, got {into.Length}.", nameof(into));
        var renderer = EngineRun.Current.Renderer;
        if (renderer is null)
        {
            Log.Warning($"Render texture '{name}' cannot be read: this run has no renderer (headless).");
            return false;
        }
        return renderer.ReadPixels(this, into);
    }

    /// <summary>The pixels in a new array, or null without a renderer.</summary>
    public Color32[]? ReadPixels()
    {
        var pixels = new Color32[width * height];
        return ReadPixels(pixels) ? pixels : null;
    }

    /// <summary>Copies the pixels into a texture of the same size and applies it.</summary>
    public bool ReadPixels(Texture2D into)
    {
        if (into.width != width || into.height != height) into.Resize(width, height);
        var pixels = new Color32[width * height];
        if (!ReadPixels(pixels)) return false;
        into.SetPixels32(pixels);
        into.Apply();
        return true;
    }

    /// <summary>Frees the graphics memory; the texture is created again when next drawn into.</summary>
    public void Release() => EngineRun.CurrentOrNull?.Renderer?.ReleaseRenderTexture(this);
}
