using System.CommandLine;
using Roadhaul.Engine;

namespace Roadhaul.Cli;

/// <summary>Runs a scene in a real window for a while and writes a PNG of what the player sees.</summary>
public sealed class ScreenshotCommand : Command
{
    private readonly Option<string> scene = CliOptions.Text("--scene", "the scene to show", "NAME", required: true);
    private readonly Option<string> file = CliOptions.OutputFile("--out", "the PNG to write (its folder must exist)", required: true);
    private readonly Option<double> seconds = CliOptions.Number("--seconds", "game time before the picture is taken", 0, 600, 0.5);
    private readonly WindowArgs window;
    private readonly HostArgs host;

    public ScreenshotCommand() : base("screenshot", "Writes a PNG of a scene as the player sees it.")
    {
        Options.Add(scene);
        Options.Add(file);
        Options.Add(seconds);
        window = new WindowArgs(this);
        host = new HostArgs(this);
        SetAction(Run);
    }

    private int Run(ParseResult args)
    {
        var output = args.InvocationConfiguration.Output;
        var name = GameHosts.RequireScene(args.GetRequiredValue(scene));
        var path = GameHosts.RequireWritableFolder(args.GetRequiredValue(file));
        var shape = window.From(args, pauseWhenUnfocused: false);
        int quality = window.Quality(args) ?? 2;
        var options = host.Options(args);
        options.ReadOnlyWhenFolderInUse = true;
        options.FirstScene = name;
        var setup = options.Setup;
        options.Setup = run =>
        {
            setup?.Invoke(run);
            QualitySettings.SetQualityLevel(quality);
            QualitySettings.vSyncCount = 0;
        };
        using var game = GameHosts.OpenWindow(options, shape);
        game.LoadScene(name);
        // Fixed frames of 1/60 s: the same picture on a fast machine and under a software renderer.
        game.StepFixed(Math.Max(1, (int)Math.Round(args.GetValue(seconds) * 60)), 1.0 / 60.0);
        game.Run.Enter();
        var shot = ScreenCapture.Capture(shape.Width, shape.Height);
        GameHosts.WriteCapture(path, shot);
        output.WriteLine($"wrote {path} ({shot!.width}×{shot.height}, scene {name}, quality {QualitySettings.names[quality]})");
        return 0;
    }
}
