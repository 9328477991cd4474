using System.CommandLine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Serialization;

namespace Roadhaul.Cli;

/// <summary>Prints a scene's saved document as JSON.</summary>
public sealed class ExportSceneCommand : Command
{
    private readonly Argument<string> scene = new("NAME") { Description = "the scene to print" };
    private readonly HostArgs host;

    public ExportSceneCommand() : base("export-scene", "Prints a scene's saved document as JSON.")
    {
        Arguments.Add(scene);
        host = new HostArgs(this);
        SetAction(Run);
    }

    private int Run(ParseResult args)
    {
        var name = GameHosts.RequireScene(args.GetRequiredValue(scene));
        var options = host.Options(args);
        options.OpenPlayerData = false;
        options.LogToFile = false;
        using var headless = new HeadlessHost(options);
        var document = headless.Run.Scenes.BuildList.Get(name)!;
        args.InvocationConfiguration.Output.WriteLine(SceneDocument.Pretty(headless.Run.Scenes.Author(document)));
        return 0;
    }
}
