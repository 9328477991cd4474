using System.CommandLine;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;

namespace Roadhaul.Cli;

/// <summary>Runs a scene without a window and prints what happened.</summary>
public sealed class HeadlessCommand : Command
{
    /// <summary>An hour of game time in frames no shorter than a millisecond: at most 3.6 million frames.</summary>
    public const double MaxSeconds = 3600, MinFrameTime = 0.001, MaxFrameTime = 1;

    private readonly Option<string> scene = CliOptions.Text("--scene", "the scene to run", "NAME", required: true);
    private readonly Option<double> seconds = CliOptions.Number("--seconds", "game time to run", 0, MaxSeconds, 5);
    private readonly Option<double> frameTime = CliOptions.Number("--frame-time", "seconds per frame", MinFrameTime, MaxFrameTime, 1.0 / 60.0);
    private readonly HostArgs host;

    public HeadlessCommand() : base("headless", "Runs a scene without a window and prints frames, fixed steps, the objects at the end and the number of log lines.")
    {
        Options.Add(scene);
        Options.Add(seconds);
        Options.Add(frameTime);
        host = new HostArgs(this);
        SetAction(Run);
    }

    private int Run(ParseResult args)
    {
        var output = args.InvocationConfiguration.Output;
        var name = GameHosts.RequireScene(args.GetRequiredValue(scene));
        using var headless = new HeadlessHost(host.Options(args), args.GetValue(frameTime));
        headless.LoadScene(name);
        headless.RunFor(args.GetValue(seconds));
        var run = headless.Run;
        output.WriteLine($"scene: {run.Scenes.activeScene.name}");
        output.WriteLine($"frames: {headless.Frames}");
        output.WriteLine($"fixed steps: {headless.FixedSteps}");
        output.WriteLine($"simulated seconds: {run.Time.timeAsDouble:0.###}");
        output.WriteLine("objects:");
        foreach (var root in run.World.Roots) PrintTree(root, 1, output);
        output.WriteLine($"log lines: {run.Log.Memory.Count}");
        return 0;
    }

    private static void PrintTree(Transform t, int depth, TextWriter output)
    {
        var obj = t.gameObject;
        var components = string.Join(", ", obj.Components.Skip(1).Select(c => c.GetType().Name));
        output.WriteLine($"{new string(' ', depth * 2)}{obj.name}{(obj.activeSelf ? "" : " (inactive)")}{(components.Length > 0 ? " [" + components + "]" : "")}");
        foreach (var child in t.Children) PrintTree(child, depth + 1, output);
    }
}
