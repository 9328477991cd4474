using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;

namespace Roadhaul.Cli;

/// <summary>Runs a scene without a window and prints what happened.</summary>
public sealed class HeadlessCommand : ICommand
{
    public string Name => "headless";
    public string Usage => "--scene NAME --seconds S [--frame-time T] [--data-dir DIR]";

    public int Run(CliArgs args, TextWriter output)
    {
        var scene = GameHosts.RequireScene(args.Option("scene") ?? throw new UsageException("--scene NAME is required."));
        double seconds = args.DoubleOption("seconds", 5);
        double frameTime = args.DoubleOption("frame-time", 1.0 / 60.0);
        if (seconds < 0) throw new UsageException("--seconds must not be negative.");
        if (frameTime <= 0 || frameTime > 1) throw new UsageException("--frame-time must be above 0 and at most 1 second.");
        using var host = new HeadlessHost(GameHosts.Options(args), frameTime);
        host.LoadScene(scene);
        host.RunFor(seconds);
        var run = host.Run;
        output.WriteLine($"scene: {run.Scenes.activeScene.name}");
        output.WriteLine($"frames: {host.Frames}");
        output.WriteLine($"fixed steps: {host.FixedSteps}");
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
