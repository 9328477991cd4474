using Roadhaul.Engine.Raylib;

namespace Roadhaul.Cli;

/// <summary>Window options from --width, --height and --fullscreen.</summary>
public static class WindowArgs
{
    public static WindowOptions From(CliArgs args, bool pauseWhenUnfocused = true)
    {
        int width = args.IntOption("width", 1280), height = args.IntOption("height", 720);
        if (width is < 64 or > 16384 || height is < 64 or > 16384) throw new UsageException($"--width and --height must be between 64 and 16384, not {width}×{height}.");
        return new WindowOptions { Width = width, Height = height, Fullscreen = args.Flag("fullscreen"), PauseWhenUnfocused = pauseWhenUnfocused };
    }

    /// <summary>The --quality option (0 Low, 1 Medium, 2 High), or null when not given.</summary>
    public static int? Quality(CliArgs args)
    {
        if (args.Option("quality") is null) return null;
        int q = args.IntOption("quality", 2);
        if (q is < 0 or > 2) throw new UsageException($"--quality takes 0 (Low), 1 (Medium) or 2 (High), not {q}.");
        return q;
    }
}
