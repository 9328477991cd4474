using System.CommandLine;
using Roadhaul.Engine.Raylib;

namespace Roadhaul.Cli;

/// <summary>Window options: --width, --height, --fullscreen and, where asked for, --quality.</summary>
public sealed class WindowArgs
{
    /// <summary>Largest window: 8K. A bigger one needs gigabytes for its frame buffers and capture.</summary>
    public const int MaxWidth = 7680, MaxHeight = 4320, MinSize = 64;

    private readonly Option<int> width = CliOptions.Whole("--width", "window width in pixels", MinSize, MaxWidth, 1280, "W");
    private readonly Option<int> height = CliOptions.Whole("--height", "window height in pixels", MinSize, MaxHeight, 720, "H");
    private readonly Option<bool> fullscreen = CliOptions.Flag("--fullscreen", "open fullscreen");
    private readonly Option<int>? quality;

    public WindowArgs(Command command, bool withQuality = true)
    {
        command.Options.Add(width);
        command.Options.Add(height);
        command.Options.Add(fullscreen);
        if (!withQuality) return;
        quality = CliOptions.Whole("--quality", "0 Low, 1 Medium, 2 High", 0, 2, 2, "0|1|2");
        command.Options.Add(quality);
    }

    public WindowOptions From(ParseResult result, bool pauseWhenUnfocused = true) => new()
    {
        Width = result.GetValue(width),
        Height = result.GetValue(height),
        Fullscreen = result.GetValue(fullscreen),
        PauseWhenUnfocused = pauseWhenUnfocused,
    };

    /// <summary>The --quality given (0 Low, 1 Medium, 2 High), or null when not given.</summary>
    public int? Quality(ParseResult result) =>
        quality is not null && result.Given(quality) ? result.GetValue(quality) : null;
}
