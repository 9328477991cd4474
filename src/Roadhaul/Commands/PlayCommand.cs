using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Raylib;

namespace Roadhaul.Cli;

/// <summary>Plays the game in a window, from the first scene or the one named.</summary>
public sealed class PlayCommand : ICommand
{
    public string Name => "play";
    public string Usage => "[--scene NAME] [--width W --height H] [--fullscreen] [--quality 0|1|2] [--data-dir DIR]";

    public int Run(CliArgs args, TextWriter output)
    {
        var scene = GameHosts.RequireScene(args.Option("scene") ?? GameContent.FirstScene);
        var window = WindowArgs.From(args);
        var quality = WindowArgs.Quality(args);
        var options = GameHosts.Options(args);
        options.LockDataFolder = true;
        var setup = options.Setup;
        options.Setup = run =>
        {
            setup?.Invoke(run);
            if (quality is { } q) QualitySettings.SetQualityLevel(q);
        };
        WindowHost host;
        try { host = new WindowHost(options, window); }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"roadhaul play: {e.Message}");
            return 1;
        }
        using (host)
        {
            host.LoadScene(scene);
            host.RunUntilQuit();
        }
        return 0;
    }
}
