using System.Diagnostics;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Game.Names;

namespace Roadhaul.Cli;

/// <summary>
/// Speed of a bot's level run against the clock, where its frames spend their time, and the cost
/// of loading the gameplay scene.
/// </summary>
public sealed class LevelBenchmark : IBenchmark
{
    private const int Level = 1, WarmRuns = 5;
    private const double WarmTarget = 1000, ColdTarget = 250;

    public string Name => "level";

    public void Run(TextWriter output, BenchFolders folders)
    {
        // The first run pays for JIT and first-use caches; it is shown on its own.
        var cold = TimeBotRun(folders, new FramePhaseTimes());
        var phases = new FramePhaseTimes();
        var warm = new List<BotTiming>();
        for (int i = 0; i < WarmRuns; i++) warm.Add(TimeBotRun(folders, phases));
        BenchReport.Print(output, $"level {Level} by the bot, first run in a cold process, frames: simulated seconds per wall second", new[] { cold.FramesSpeed }, "x", ColdTarget, higherIsBetter: true);
        BenchReport.Print(output, $"level {Level} by the bot, frames: simulated seconds per wall second", warm.Select(t => t.FramesSpeed).ToArray(), "x", WarmTarget, higherIsBetter: true);
        BenchReport.Print(output, $"level {Level} by the bot, whole run with the scene load: simulated seconds per wall second", warm.Select(t => t.WholeSpeed).ToArray(), "x", null);
        PrintPhases(output, phases);

        var loadFolder = folders.New("level");
        using (var host = new HeadlessHost(Options(loadFolder), 1.0 / 60))
        {
            var loads = BenchReport.Measure(() =>
            {
                host.LoadScene(SceneNames.Gameplay);
                host.StepFrame(1);
            }, 10, 2);
            BenchReport.Print(output, "Gameplay scene load (build, save, load, first frame)", loads, "ms", 150);
        }
        Delete(loadFolder);
    }

    private readonly record struct BotTiming(double SimulatedSeconds, double FrameSeconds, double WholeSeconds)
    {
        public double FramesSpeed => SimulatedSeconds / FrameSeconds;
        public double WholeSpeed => SimulatedSeconds / WholeSeconds;
    }

    /// <summary>One bot run of the level with the first truck: its simulated time, the wall time of its frames and of the whole run.</summary>
    private static BotTiming TimeBotRun(BenchFolders folders, FramePhaseTimes phases)
    {
        var folder = folders.New("level");
        try
        {
            long start = Stopwatch.GetTimestamp();
            using var host = new HeadlessHost(Options(folder), BotCommand.FrameTime);
            double framesBefore = phases.TotalSeconds;
            host.PhaseTimes = phases;
            var result = LevelBot.Drive(host, host.StepFrame, BotCommand.FrameTime, Level, 0);
            return new BotTiming(result.SecondsUsed, phases.TotalSeconds - framesBefore, Stopwatch.GetElapsedTime(start).TotalSeconds);
        }
        finally { Delete(folder); }
    }

    private static void PrintPhases(TextWriter output, FramePhaseTimes phases)
    {
        double total = phases.TotalSeconds;
        if (total <= 0) return;
        output.WriteLine("  warm frames by phase: " + string.Join(", ", phases.Phases().Where(p => p.seconds > 0).Select(p => $"{p.phase} {100 * p.seconds / total:0.0} %")));
        output.WriteLine("  by system: " + string.Join(", ", phases.Systems().Select(p => $"{p.system} {100 * p.seconds / total:0.0} %")));
    }

    private static HostOptions Options(string folder)
    {
        var options = GameHosts.Options(folder, logToConsole: false);
        options.LogToFile = false;
        return options;
    }

    private static void Delete(string folder)
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
