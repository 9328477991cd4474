using System.CommandLine;
using Roadhaul.Content;
using Roadhaul.Engine;

namespace Roadhaul.Cli;

/// <summary>Plays the game in a window, from the first scene or the one named.</summary>
public sealed class PlayCommand : Command
{
    private readonly Option<string> scene = CliOptions.Text("--scene", $"the scene to start in (default {GameContent.FirstScene})", "NAME");
    private readonly WindowArgs window;
    private readonly HostArgs host;

    public PlayCommand() : base("play", "Plays the game in a window.")
    {
        Options.Add(scene);
        window = new WindowArgs(this);
        host = new HostArgs(this);
        SetAction(Run);
    }

    private int Run(ParseResult args)
    {
        var name = GameHosts.RequireScene(args.GetValue(scene) ?? GameContent.FirstScene);
        var quality = window.Quality(args);
        var options = host.Options(args);
        options.LockDataFolder = true;
        options.FirstScene = name;
        var setup = options.Setup;
        options.Setup = run =>
        {
            setup?.Invoke(run);
            if (quality is { } q) QualitySettings.SetQualityLevel(q);
        };
        using var game = GameHosts.OpenWindow(options, window.From(args));
        game.LoadScene(name);
        game.RunUntilQuit();
        return 0;
    }
}
