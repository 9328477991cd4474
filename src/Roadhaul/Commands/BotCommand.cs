using System.CommandLine;
using System.Globalization;
using Roadhaul.Content.Gameplay;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Cli;

/// <summary>
/// Drives with the autopilot headless and prints the result. <c>--level N</c> plays a level of the
/// gameplay scene as a player would; <c>--scene NAME</c> drives one lap of the scene's looping path
/// with the vehicle that carries an autopilot.
/// </summary>
public sealed class BotCommand : Command
{
    /// <summary>Frame time of the bot's host: nothing watches, so frames are long (physics still steps every 0.02 s).</summary>
    public const double FrameTime = 0.1;

    private const double LevelTimeLimit = 600, LapTimeLimit = 300;

    private readonly Option<int> level = CliOptions.Whole("--level", "the level to play", 0, LevelCatalog.Levels.Length - 1, 0);
    private readonly Option<int> vehicle = CliOptions.Whole("--vehicle", "the truck to drive", 0, TruckCatalog.All.Count - 1, 0, "V");
    private readonly Option<string> scene = CliOptions.Text("--scene", "drive one lap of this scene's looping path instead", "NAME");
    private readonly Option<double> timeLimit = CliOptions.Number("--time-limit", $"give up after this much game time (default {LevelTimeLimit} for a level, {LapTimeLimit} for a lap)", 0.1, 86400, LevelTimeLimit);
    private readonly Option<bool> window = CliOptions.Flag("--window", "drive a level in a real window at 60 frames a second, to watch");
    private readonly Option<string> screenshot = CliOptions.OutputFile("--screenshot", "with --window: write a PNG of the last frame", required: false);
    private readonly WindowArgs windowArgs;
    private readonly HostArgs host;

    public BotCommand() : base("bot", "Plays a level (--level N) or drives a lap (--scene NAME) with the autopilot and prints the result.")
    {
        Options.Add(level);
        Options.Add(vehicle);
        Options.Add(scene);
        Options.Add(timeLimit);
        Options.Add(window);
        Options.Add(screenshot);
        windowArgs = new WindowArgs(this, withQuality: false);
        host = new HostArgs(this);
        SetAction(Run);
    }

    private int Run(ParseResult args)
    {
        if (args.Given(level)) return DriveLevel(args);
        var name = args.GetValue(scene) ?? throw new UsageException("--level N or --scene NAME is required.");
        double limit = args.Given(timeLimit) ? args.GetValue(timeLimit) : LapTimeLimit;
        return DriveSceneLap(GameHosts.RequireScene(name), limit, args);
    }

    private int DriveLevel(ParseResult args)
    {
        var output = args.InvocationConfiguration.Output;
        var trace = host.Verbose(args) ? output : null;
        var shot = args.GetValue(screenshot);
        LevelBotResult result;
        if (args.GetValue(window)) result = DriveInWindow(args, trace, shot is null ? null : GameHosts.RequireWritableFolder(shot));
        else
        {
            if (shot is not null) throw new UsageException("--screenshot needs --window.");
            result = LevelBot.Run(Locked(host.Options(args)), args.GetValue(level), args.GetValue(vehicle), args.GetValue(timeLimit), FrameTime, trace);
        }
        var c = CultureInfo.InvariantCulture;
        output.WriteLine($"level: {result.Level}");
        output.WriteLine($"vehicle: {result.Vehicle}");
        output.WriteLine($"outcome: {Describe(result.Outcome)}");
        output.WriteLine($"time used: {result.SecondsUsed.ToString("0.0", c)} s");
        output.WriteLine($"chances left: {result.ChancesLeft}");
        output.WriteLine($"damage: {((int)result.Damage).ToString(c)}%");
        output.WriteLine($"coins paid: {result.CoinsPaid}");
        SavedKeyChanges.Print(output, result.ChangedKeys, result.Saved);
        return result.Outcome == LevelOutcome.Completed ? 0 : 1;
    }

    // The same drive in a real window at 60 frames a second, for watching the bot play; optionally ends with a screenshot.
    private LevelBotResult DriveInWindow(ParseResult args, TextWriter? trace, string? shot)
    {
        var shape = windowArgs.From(args, pauseWhenUnfocused: false);
        using var game = GameHosts.OpenWindow(Locked(host.Options(args)), shape);
        var result = LevelBot.Drive(game, seconds => game.StepFixed(1, seconds), 1.0 / 60.0, args.GetValue(level), args.GetValue(vehicle), args.GetValue(timeLimit), trace);
        if (shot is not null)
        {
            game.Run.Enter();
            var image = ScreenCapture.Capture(shape.Width, shape.Height);
            GameHosts.WriteCapture(shot, image);
            args.InvocationConfiguration.Output.WriteLine($"wrote {shot}");
        }
        return result;
    }

    // A bot pays coins like a player, so it holds the data folder as a running game does.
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

    private int DriveSceneLap(string name, double limit, ParseResult args)
    {
        var output = args.InvocationConfiguration.Output;
        using var headless = new HeadlessHost(Locked(host.Options(args)), FrameTime);
        headless.LoadScene(name);
        var autopilot = Objects.FindObjectOfType<VehicleAutopilot>(includeInactive: true);
        if (autopilot is null || !autopilot.path.Exists())
            throw new CommandFailedException($"the scene '{name}' has no vehicle with an autopilot and a path.");
        if (!autopilot.path!.loop)
            throw new CommandFailedException($"the path '{autopilot.path.name}' in '{name}' is not a loop, so it has no lap.");
        var controller = autopilot.GetComponent<VehicleController>();
        autopilot.laps = 0;
        autopilot.gameObject.SetActive(true);
        autopilot.enabled = true;
        float topSpeed = 0;
        bool done = headless.RunUntil(() =>
        {
            if (controller is not null) topSpeed = MathF.Max(topSpeed, controller.Speed);
            return autopilot.LapsCompleted >= 1;
        }, limit);
        var c = CultureInfo.InvariantCulture;
        output.WriteLine($"scene: {name}");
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
