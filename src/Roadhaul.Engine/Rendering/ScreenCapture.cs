namespace Roadhaul.Engine;

/// <summary>
/// Pictures of what the player sees (every camera, then the UI), drawn again at the screen size
/// times a whole-number multiple, through the run's renderer.
/// </summary>
public static class ScreenCapture
{
    /// <summary>Writes a PNG of the screen at <paramref name="superSize"/> times its size; false (and a log line) when it cannot.</summary>
    public static bool CaptureScreenshot(string path, int superSize = 1, bool replace = true)
    {
        var texture = CaptureScreenshotAsTexture(superSize);
        if (texture is null) return false;
        return WritePng(path, texture.GetPixels32(), texture.width, texture.height, replace: replace);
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

    /// <summary>
    /// Encodes and writes a PNG (RGB when <paramref name="alpha"/> is false), whole or not at all; a failure is logged
    /// in one line, not thrown. With <paramref name="replace"/> false an existing file is never replaced.
    /// </summary>
    public static bool WritePng(string path, Color32[] pixels, int width, int height, bool alpha = true, bool replace = true)
    {
        if (TryWritePng(path, pixels, width, height, alpha, replace, out var problem)) return true;
        Log.Error(problem!);
        return false;
    }

    /// <summary>
    /// <see cref="WritePng"/> without the log line: false with <paramref name="problem"/> saying why in one line.
    /// The folder is made when missing; the file goes in through a temporary one, so a full disk leaves no partial file.
    /// </summary>
    public static bool TryWritePng(string path, Color32[] pixels, int width, int height, bool alpha, bool replace, out string? problem)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            Persistence.AtomicFile.Write(path, ImageEncoding.EncodePng(pixels, width, height, alpha), replace);
            Log.Info($"Screenshot written to {path} ({width}×{height}).");
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"Screenshot could not be written to '{path}': {OneLine(e.Message)}";
            return false;
        }
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();
}
