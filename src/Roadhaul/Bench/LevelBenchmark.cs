using System.Diagnostics;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Game.Names;

namespace Roadhaul.Cli;

/// <summary>Speed of a bot's level run against the clock, and the cost of loading the gameplay scene.</summary>
public sealed class LevelBenchmark : IBenchmark
{
    public string Name => "level";

    public void Run(TextWriter output, BenchFolders folders)
    {
        // The first run pays for JIT and first-use caches; it is shown on its own and not counted.
        double cold = TimeBotRun(folders);
        var speedups = new List<double>();
        for (int i = 0; i < 3; i++) speedups.Add(TimeBotRun(folders));
        BenchReport.Print(output, "level 1 by the bot, first run in a cold process: simulated seconds per wall second", new[] { cold }, "x", null);
        BenchReport.Print(output, "level 1 by the bot: simulated seconds per wall second", speedups, "x", 200, higherIsBetter: true);

        var loadFolder = folders.New("level");
        using (var host = new HeadlessHost(Options(loadFolder), 1.0 / 60))
        {
            var loads = BenchReport.Measure(() =>
            {
                host.LoadScene(SceneNames.Gameplay);
                host.StepFrames(1);
            }, 10, 2);
            BenchReport.Print(output, "Gameplay scene load (build, save, load, first frame)", loads, "ms", 150);
        }
        Delete(loadFolder);
    }

    /// <summary>One bot run of level 1 with the first truck, as simulated seconds per wall second.</summary>
    private static double TimeBotRun(BenchFolders folders)
    {
        var folder = folders.New("level");
        try
        {
            long start = Stopwatch.GetTimestamp();
            var result = LevelBot.Run(Options(folder), 1, 0);
            return result.SecondsUsed / Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        finally { Delete(folder); }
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
