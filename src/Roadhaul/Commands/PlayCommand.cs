namespace Roadhaul.Cli;

/// <summary>Plays the game in a window.</summary>
public sealed class PlayCommand : ICommand
{
    public string Name => "play";
    public string Usage => "[--scene NAME] [--width W --height H] [--fullscreen] [--data-dir DIR]";

    public int Run(CliArgs args, TextWriter output)
    {
        var scene = args.Option("scene");
        if (scene is not null) GameHosts.RequireScene(scene);
        output.WriteLine("The game window is not built yet; try 'roadhaul headless --scene Start --seconds 5'.");
        return 1;
    }
}
