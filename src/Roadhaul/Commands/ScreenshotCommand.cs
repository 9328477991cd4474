using Roadhaul.Engine;
using Roadhaul.Engine.Raylib;

namespace Roadhaul.Cli;

/// <summary>Runs a scene in a real window for a while and writes a PNG of what the player sees.</summary>
public sealed class ScreenshotCommand : ICommand
{
    public string Name => "screenshot";
    public string Usage => "--scene NAME --out FILE [--seconds S] [--width W --height H] [--quality 0|1|2] [--data-dir DIR]";

    public int Run(CliArgs args, TextWriter output)
    {
        var scene = GameHosts.RequireScene(args.Option("scene") ?? throw new UsageException("--scene NAME is required."));
        var file = args.Option("out") ?? throw new UsageException("--out FILE is required.");
        double seconds = args.DoubleOption("seconds", 0.5);
        if (seconds is < 0 or > 600) throw new UsageException("--seconds must be between 0 and 600.");
        var window = WindowArgs.From(args, pauseWhenUnfocused: false);
        int quality = WindowArgs.Quality(args) ?? 2;
        var options = GameHosts.Options(args);
        var setup = options.Setup;
        options.Setup = run =>
        {
            setup?.Invoke(run);
            QualitySettings.SetQualityLevel(quality);
            QualitySettings.vSyncCount = 0;
        };
        WindowHost host;
        try { host = new WindowHost(options, window); }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"roadhaul screenshot: {e.Message}");
            return 1;
        }
        using (host)
        {
            host.LoadScene(scene);
            // Fixed frames of 1/60 s: the same picture on a fast machine and under a software renderer.
            host.StepFixed(Math.Max(1, (int)Math.Round(seconds * 60)), 1.0 / 60.0);
            host.Run.Enter();
            var shot = ScreenCapture.Capture(window.Width, window.Height);
            if (shot is null || !ScreenCapture.WritePng(file, shot.GetPixels32(), shot.width, shot.height))
            {
                Console.Error.WriteLine($"roadhaul screenshot: could not write '{file}' (see the log).");
                return 1;
            }
            output.WriteLine($"wrote {file} ({shot.width}×{shot.height}, scene {scene}, quality {QualitySettings.names[quality]})");
        }
        return 0;
    }
}
