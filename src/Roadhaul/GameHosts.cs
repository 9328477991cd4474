using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Raylib.UI;
using Roadhaul.Platform.Ads;

namespace Roadhaul.Cli;

/// <summary>Host options for the game, from the common command-line options.</summary>
public static class GameHosts
{
    public static HostOptions Options(CliArgs args, bool logToConsole = true)
    {
        bool noAds = args.Flag("no-ads");
        return new()
        {
            DataFolder = args.Option("data-dir"),
            BuildList = GameContent.CreateBuildList(),
            LogToConsole = logToConsole,
            ConsoleLogLevel = args.Flag("verbose") ? LogLevel.Info : LogLevel.Warning,
            Setup = run =>
            {
                run.Enter();
                if (noAds) AdSettings.ForceOff = true;
                GameContent.Setup(run);
                RaylibFonts.Install(run);
            },
        };
    }

    /// <summary>Checks a scene name against the build list before any host starts.</summary>
    public static string RequireScene(string name)
    {
        var list = GameContent.CreateBuildList();
        if (list.IndexOf(name) < 0) throw new UnknownSceneException(name, list.Names);
        return name;
    }
}
