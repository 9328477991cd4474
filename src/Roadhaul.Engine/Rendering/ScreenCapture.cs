namespace Roadhaul.Engine;

/// <summary>
/// Pictures of what the player sees (every camera, then the UI), drawn again at the screen size
/// times a whole-number multiple, through the run's renderer.
/// </summary>
public static class ScreenCapture
{
    /// <summary>Writes a PNG of the screen at <paramref name="superSize"/> times its size; false (and a log line) when it cannot.</summary>
    public static bool CaptureScreenshot(string path, int superSize = 1)
    {
        var texture = CaptureScreenshotAsTexture(superSize);
        if (texture is null) return false;
        return WritePng(path, texture.GetPixels32(), texture.width, texture.height);
    }

    /// <summary>The screen as a texture at <paramref name="superSize"/> times its size, or null without a renderer.</summary>
    public static Texture2D? CaptureScreenshotAsTexture(int superSize = 1)
    {
        var renderer = EngineRun.Current.Renderer;
        if (renderer is null)
        {
            Log.Warning("Screen capture needs a window; this run has no renderer, so nothing was captured.");
            return null;
        }
        if (superSize is < 1 or > 8)
        {
            Log.Warning($"Screen capture size multiple {superSize} is outside 1..8; using {Math.Clamp(superSize, 1, 8)}.");
            superSize = Math.Clamp(superSize, 1, 8);
        }
        return Capture(renderer.ScreenWidth * superSize, renderer.ScreenHeight * superSize);
    }

    /// <summary>The screen drawn at exactly <paramref name="width"/>×<paramref name="height"/> pixels, or null without a renderer.</summary>
    public static Texture2D? Capture(int width, int height)
    {
        var renderer = EngineRun.Current.Renderer;
        if (renderer is null) return null;
        width = Math.Clamp(width, 1, 16384);
        height = Math.Clamp(height, 1, 16384);
        var pixels = renderer.CaptureScreen(width, height);
        var texture = new Texture2D(width, height) { name = "Screenshot" };
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>Encodes and writes a PNG (RGB when <paramref name="alpha"/> is false); a folder that cannot be written is logged, not thrown.</summary>
    public static bool WritePng(string path, Color32[] pixels, int width, int height, bool alpha = true)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, ImageEncoding.EncodePng(pixels, width, height, alpha));
            Log.Info($"Screenshot written to {path} ({width}×{height}).");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot could not be written to '{path}': {e.Message}");
            return false;
        }
    }
}
