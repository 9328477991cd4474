using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Cli;

/// <summary>
/// Drives with the autopilot headless and prints the result. <c>--level N</c> plays a level of the
/// gameplay scene as a player would; <c>--scene NAME</c> drives one lap of the scene's looping path
/// with the vehicle that carries an autopilot.
/// </summary>
public sealed class BotCommand : ICommand
{
    /// <summary>Frame time of the bot's host: nothing watches, so frames are long (physics still steps every 0.02 s).</summary>
    public const double FrameTime = 0.1;

    public string Name => "bot";
    public string Usage => "--level N [--vehicle V] [--window [--screenshot FILE]] | --scene NAME [--time-limit S] [--data-dir DIR]";

    public int Run(CliArgs args, TextWriter output)
    {
        try { return Drive(args, output); }
        catch (Engine.Persistence.DataFolderInUseException e)
        {
            output.WriteLine($"error: {e.Message}");
            return 1;
        }
    }

    private static int Drive(CliArgs args, TextWriter output)
    {
        if (args.Option("level") is not null) return DriveLevel(args, output);
        var scene = args.Option("scene");
        if (scene is null) throw new UsageException("--level N or --scene NAME is required.");
        double limit = args.DoubleOption("time-limit", 300);
        if (!(limit > 0)) throw new UsageException("--time-limit must be above 0 seconds.");
        return DriveSceneLap(GameHosts.RequireScene(scene), limit, args, output);
    }

    private static int DriveLevel(CliArgs args, TextWriter output)
    {
        int level = args.IntOption("level", 0);
        int vehicle = args.IntOption("vehicle", 0);
        double limit = args.DoubleOption("time-limit", 600);
        int levels = Content.Gameplay.LevelCatalog.Levels.Length;
        int trucks = Content.Gameplay.Trucks.TruckCatalog.All.Count;
        if (level < 0 || level >= levels) throw new UsageException($"--level takes 0 to {levels - 1}, not {level}.");
        if (vehicle < 0 || vehicle >= trucks) throw new UsageException($"--vehicle takes 0 to {trucks - 1}, not {vehicle}.");
        var trace = args.Flag("verbose") ? output : null;
        var shot = args.Option("screenshot");
        LevelBotResult result;
        if (args.Flag("window")) result = DriveInWindow(args, level, vehicle, limit, trace, shot, output);
        else
        {
            if (shot is not null) throw new UsageException("--screenshot needs --window.");
            result = LevelBot.Run(Locked(GameHosts.Options(args)), level, vehicle, limit, FrameTime, trace);
        }
        var c = CultureInfo.InvariantCulture;
        output.WriteLine($"level: {result.Level}");
        output.WriteLine($"vehicle: {result.Vehicle}");
        output.WriteLine($"outcome: {Describe(result.Outcome)}");
        output.WriteLine($"time used: {result.SecondsUsed.ToString("0.0", c)} s");
        output.WriteLine($"chances left: {result.ChancesLeft}");
        output.WriteLine($"damage: {((int)result.Damage).ToString(c)}%");
        output.WriteLine($"coins paid: {result.CoinsPaid}");
        output.WriteLine("changed keys:");
        foreach (var key in result.ChangedKeys)
            output.WriteLine($"  {key.Key}: {(key.Before.Length == 0 ? "(absent)" : key.Before)} -> {key.After}");
        return result.Outcome == LevelOutcome.Completed ? 0 : 1;
    }

    // The same drive in a real window at 60 frames a second, for watching the bot play; optionally ends with a screenshot.
    private static LevelBotResult DriveInWindow(CliArgs args, int level, int vehicle, double limit, TextWriter? trace, string? shot, TextWriter output)
    {
        var window = WindowArgs.From(args, pauseWhenUnfocused: false);
        using var host = new Engine.Raylib.WindowHost(Locked(GameHosts.Options(args)), window);
        var result = LevelBot.Drive(host, seconds => host.StepFixed(1, seconds), 1.0 / 60.0, level, vehicle, limit, trace);
        if (shot is not null)
        {
            host.Run.Enter();
            var image = Engine.ScreenCapture.Capture(window.Width, window.Height);
            if (image is not null && Engine.ScreenCapture.WritePng(shot, image.GetPixels32(), image.width, image.height)) output.WriteLine($"wrote {shot}");
            else output.WriteLine($"could not write '{shot}' (see the log)");
        }
        return result;
    }

    // A bot plays like a player: no second game may run on its data folder meanwhile.
    private static HostOptions Locked(HostOptions options)
    {
        options.LockDataFolder = true;
        return options;
    }

    private static string Describe(LevelOutcome outcome) => outcome switch
    {
        LevelOutcome.Completed => "completed",
        LevelOutcome.Failed => "failed",
        LevelOutcome.TimeUp => "time up",
        _ => "unfinished",
    };

    private static int DriveSceneLap(string scene, double limit, CliArgs args, TextWriter output)
    {
        using var host = new HeadlessHost(Locked(GameHosts.Options(args)), FrameTime);
        host.LoadScene(scene);
        var autopilot = Objects.FindObjectOfType<VehicleAutopilot>(includeInactive: true);
        if (autopilot is null || !autopilot.path.Exists())
        {
            output.WriteLine($"error: the scene '{scene}' has no vehicle with an autopilot and a path.");
            return 1;
        }
        if (!autopilot.path!.loop)
        {
            output.WriteLine($"error: the path '{autopilot.path.name}' in '{scene}' is not a loop, so it has no lap.");
            return 1;
        }
        var vehicle = autopilot.GetComponent<VehicleController>();
        autopilot.laps = 0;
        autopilot.gameObject.SetActive(true);
        autopilot.enabled = true;
        float topSpeed = 0;
        bool done = host.RunUntil(() =>
        {
            if (vehicle is not null) topSpeed = MathF.Max(topSpeed, vehicle.Speed);
            return autopilot.LapsCompleted >= 1;
        }, limit);
        var c = CultureInfo.InvariantCulture;
        output.WriteLine($"scene: {scene}");
        output.WriteLine($"lap length: {autopilot.path.Length.ToString("0", c)} m");
        if (!done)
        {
            output.WriteLine($"lap not completed within {limit.ToString("0.#", c)} s (driven {autopilot.Progress.ToString("0", c)} m)");
            return 1;
        }
        output.WriteLine($"lap time: {autopilot.LastLapTime.ToString("0.00", c)} s");
        output.WriteLine($"top speed: {topSpeed.ToString("0.0", c)} km/h");
        return 0;
    }
}
