using System.CommandLine;
using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Cli;

/// <summary>Runs a scene without a window and prints what happened.</summary>
public sealed class HeadlessCommand : Command
{
    /// <summary>An hour of game time in frames no shorter than a millisecond: at most 3.6 million frames.</summary>
    public const double MaxSeconds = 3600, MinFrameTime = 0.001, MaxFrameTime = 1;

    private readonly Option<string> scene = CliOptions.Text("--scene", "the scene to run", "NAME", required: true);
    private readonly Option<double> seconds = CliOptions.Number("--seconds", "game time to run", 0, MaxSeconds, 5);
    private readonly Option<double> frameTime = CliOptions.Number("--frame-time", "seconds per frame", MinFrameTime, MaxFrameTime, 1.0 / 60.0);
    private readonly Option<TimedInput[]> presses = TimedInput.PressOption();
    private readonly Option<TimedInput[]> keys = TimedInput.KeyOption();
    private readonly HostArgs host;

    public HeadlessCommand() : base("headless",
        "Runs a scene without a window, pressing controls and keys when asked, and prints the scene at the end, the saved keys that changed, frames, fixed steps, the objects and the number of log lines.")
    {
        Options.Add(scene);
        Options.Add(seconds);
        Options.Add(frameTime);
        Options.Add(presses);
        Options.Add(keys);
        host = new HostArgs(this);
        SetAction(Run);
    }

    private int Run(ParseResult args)
    {
        var output = args.InvocationConfiguration.Output;
        var name = GameHosts.RequireScene(args.GetRequiredValue(scene));
        double length = args.GetValue(seconds);
        var script = InputScript(args, length);
        using var headless = new HeadlessHost(host.Options(args), args.GetValue(frameTime));
        var run = headless.Run;
        run.Enter();
        var before = SavedKeyChanges.Snapshot(run.PlayerDataStore!);
        headless.LoadScene(name);
        Play(headless, script);
        headless.RunFor(length - run.Time.unscaledTimeAsDouble);
        run.Enter();
        run.PlayerDataStore!.Flush();
        output.WriteLine($"scene: {run.Scenes.activeScene.name}");
        SavedKeyChanges.Print(output, SavedKeyChanges.Between(before, SavedKeyChanges.Snapshot(run.PlayerDataStore)), SavedKeyChanges.WereSaved(run.PlayerDataStore));
        output.WriteLine($"frames: {headless.Frames}");
        output.WriteLine($"fixed steps: {headless.FixedSteps}");
        output.WriteLine($"simulated seconds: {run.Time.timeAsDouble:0.###}");
        output.WriteLine("objects:");
        foreach (var root in run.World.Roots) PrintTree(root, 1, output);
        output.WriteLine($"log lines: {run.Log.Memory.Count}");
        return 0;
    }

    // Presses and keys in the order of their times (at one moment, presses first, each kind in the command line's order); none may come after the run's end.
    private List<TimedInput> InputScript(ParseResult args, double length)
    {
        var script = args.GetValue(presses)!.Concat(args.GetValue(keys)!).OrderBy(i => i.At).ToList();
        if (script.Find(i => i.At > length) is { } late)
            throw new UsageException($"'{late}' comes after the end of the run at {length.ToString(CultureInfo.InvariantCulture)} s (--seconds).");
        return script;
    }

    // Each input waits for its moment of unscaled time, then acts on whatever scene is running by then.
    private static void Play(HeadlessHost headless, List<TimedInput> script)
    {
        var driver = new UIDriver(headless);
        var time = headless.Run.Time;
        foreach (var input in script)
        {
            while (time.unscaledTimeAsDouble + headless.FrameTime / 2 < input.At && !headless.QuitRequested) headless.StepFrames(1);
            if (headless.QuitRequested) return;
            if (input.Target is null) driver.Tap(input.Key);
            else if (!driver.TryPress(input.Target, out var problem))
                throw new CommandFailedException($"--press {input}: {problem} in scene '{headless.Run.Scenes.activeScene.name}' at {time.unscaledTimeAsDouble.ToString("0.###", CultureInfo.InvariantCulture)} s.");
        }
    }

    private static void PrintTree(Transform t, int depth, TextWriter output)
    {
        var obj = t.gameObject;
        var components = string.Join(", ", obj.Components.Skip(1).Select(c => c.GetType().Name));
        output.WriteLine($"{new string(' ', depth * 2)}{obj.name}{(obj.activeSelf ? "" : " (inactive)")}{(components.Length > 0 ? " [" + components + "]" : "")}");
        foreach (var child in t.Children) PrintTree(child, depth + 1, output);
    }
}
