using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Serialization;

namespace Roadhaul.Cli;

/// <summary>Prints a scene's saved document as JSON.</summary>
public sealed class ExportSceneCommand : ICommand
{
    public string Name => "export-scene";
    public string Usage => "NAME [--data-dir DIR]";

    public int Run(CliArgs args, TextWriter output)
    {
        var name = GameHosts.RequireScene(args.Word(0, "the scene name (roadhaul export-scene NAME)"));
        var options = GameHosts.Options(args);
        options.OpenPlayerData = false;
        options.LogToFile = false;
        using var host = new HeadlessHost(options);
        var scene = host.Run.Scenes.BuildList.Get(name)!;
        output.WriteLine(SceneDocument.Pretty(host.Run.Scenes.Author(scene)));
        return 0;
    }
}
