using System.Diagnostics;
using System.Globalization;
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

    // Set in the child process that times the cold run, so no earlier benchmark of `bench all` has warmed its code.
    private const string ColdChildVariable = "ROADHAUL_BENCH_LEVEL_COLD_CHILD";
    private const string ColdReadingPrefix = "cold-reading: ";

    public string Name => "level";

    public void Run(TextWriter output, BenchFolders folders)
    {
        if (Environment.GetEnvironmentVariable(ColdChildVariable) is { Length: > 0 })
        {
            output.WriteLine(ColdReadingPrefix + TimeBotRun(folders, new FramePhaseTimes()).FramesSpeed.ToString("R", CultureInfo.InvariantCulture));
            return;
        }
        // The first run of a process pays for JIT and first-use caches; it is timed in a fresh process and shown on its own.
        var cold = ColdRunSpeed(output, folders);
        TimeBotRun(folders, new FramePhaseTimes()); // this process's own first run, left out of the warm figures
        var phases = new FramePhaseTimes();
        var warm = new List<BotTiming>();
        for (int i = 0; i < WarmRuns; i++) warm.Add(TimeBotRun(folders, phases));
        if (cold is { } speed)
            BenchReport.Print(output, $"level {Level} by the bot, first run in a cold process, frames: simulated seconds per wall second", new[] { speed }, "x", ColdTarget, higherIsBetter: true);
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

    /// <summary>The frames' speed of the first bot run in a process of its own, or null (said in a line) when the child fails.</summary>
    private static double? ColdRunSpeed(TextWriter output, BenchFolders folders)
    {
        var exe = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet" && Environment.GetCommandLineArgs() is [var dll, ..]) info.ArgumentList.Add(dll);
        var folder = folders.New("level");
        Directory.CreateDirectory(folder);
        foreach (var a in new[] { "bench", "level", "--data-dir", folder }) info.ArgumentList.Add(a);
        info.Environment[ColdChildVariable] = "1";
        try
        {
            using var process = Process.Start(info)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            double? speed = null;
            while (process.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith(ColdReadingPrefix, StringComparison.Ordinal)
                    && double.TryParse(line[ColdReadingPrefix.Length..], NumberStyles.Float, CultureInfo.InvariantCulture, out var s)) speed = s;
            process.WaitForExit();
            if (speed is null) output.WriteLine($"level {Level} by the bot, first run in a cold process: the child process gave no reading (exit code {process.ExitCode})");
            return speed;
        }
        finally { Delete(folder); }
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
