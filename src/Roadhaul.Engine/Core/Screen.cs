namespace Roadhaul.Engine;

/// <summary>The game window: its size, fullscreen mode and the window sizes offered to the player.</summary>
public static class Screen
{
    private static readonly (int w, int h)[] CommonSizes =
        [(1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    private static ScreenState State => EngineRun.Current.Application.Screen;

    public static int width => State.width;
    public static int height => State.height;

    /// <summary>Fullscreen (borderless, at the monitor's size) or a window; setting it keeps the window size.</summary>
    public static bool fullScreen
    {
        get => State.fullScreen;
        set => State.Request(State.width, State.height, value);
    }

    /// <summary>Asks for a window of <paramref name="width"/>×<paramref name="height"/> (at least 320×180), fullscreen or not.</summary>
    public static void SetResolution(int width, int height, bool fullScreen) =>
        State.Request(Math.Max(320, width), Math.Max(180, height), fullScreen);

    /// <summary>The common window sizes that fit the monitor, smallest first (always at least the smallest).</summary>
    public static (int width, int height)[] resolutions
    {
        get
        {
            var s = State;
            var fit = new List<(int, int)>();
            foreach (var (w, h) in CommonSizes)
                if (w <= s.monitorWidth && h <= s.monitorHeight) fit.Add((w, h));
            if (fit.Count == 0) fit.Add(CommonSizes[0]);
            return fit.ToArray();
        }
    }
}
