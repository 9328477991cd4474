using Roadhaul.Content;
using Roadhaul.Content.Branding;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Raylib;
using Roadhaul.Engine.Raylib.UI;
using Roadhaul.Platform.Ads;

namespace Roadhaul.Cli;

/// <summary>Host options for the game, from the common command-line options.</summary>
public static class GameHosts
{
    public static HostOptions Options(string? dataFolder, bool noAds = false, bool verbose = false, bool logToConsole = true) => new()
    {
        DataFolder = dataFolder,
        // Any run that opens the saved data may change it (a press that claims a reward), so it holds the folder.
        LockDataFolder = true,
        BuildList = GameContent.CreateBuildList(),
        LogToConsole = logToConsole,
        ConsoleLogLevel = verbose ? LogLevel.Info : LogLevel.Warning,
        Setup = run =>
        {
            run.Enter();
            if (noAds) AdSettings.ForceOff = true;
            GameContent.Setup(run);
            StartupTimeline.Mark("game content registered");
            RaylibFonts.Install(run);
        },
    };

    /// <summary>Checks a scene name against the build list before any host starts.</summary>
    public static string RequireScene(string name)
    {
        var list = GameContent.CreateBuildList();
        if (list.IndexOf(name) < 0) throw new UnknownSceneException(name, list.Names);
        return name;
    }

    /// <summary>Opens the game window with the game's icon; a machine without a display is a one-line failure, not a crash.</summary>
    public static WindowHost OpenWindow(HostOptions options, WindowOptions window)
    {
        window.Icon ??= Task.Run(() => new WindowIcon(GameIcon.WindowSize, GameIcon.Pixels(GameIcon.WindowSize)));
        try { return new WindowHost(options, window); }
        catch (InvalidOperationException e) { throw new CommandFailedException(e.Message); }
    }

    /// <summary>Checks that a file can be written where asked, without creating folders nobody asked for.</summary>
    public static string RequireWritableFolder(string file)
    {
        if (Directory.Exists(file)) throw new CommandFailedException($"cannot write '{file}': it is a folder; give a file name.");
        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
            throw new CommandFailedException($"cannot write '{file}': the folder '{folder}' does not exist.");
        return file;
    }

    /// <summary>Writes a capture for a command: whole or not at all, a failure in one line (exit 1).</summary>
    public static void WriteCapture(string path, Texture2D? shot)
    {
        if (shot is null) throw new CommandFailedException($"could not write '{path}': nothing was drawn to capture.");
        if (!ScreenCapture.TryWritePng(path, shot.GetPixels32(), shot.width, shot.height, alpha: true, replace: true, out var problem))
            throw new CommandFailedException(problem!);
    }
}
