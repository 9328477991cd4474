using System.Diagnostics;
using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Persistence;
using Roadhaul.Engine.Raylib;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Cli;

/// <summary>
/// What a level holds in memory, each case in a fresh process of this same program so nothing
/// earlier is counted: a 20 s headless level driven by the bot, a level in a window just after its
/// load, and a window (headless without a display) that loads the level 100 times. Each child
/// prints its readings and what holds them; the parent prints them with their targets.
/// </summary>
public sealed class MemoryBenchmark : IBenchmark
{
    /// <summary>Set in a child's environment to the case it runs.</summary>
    internal const string ChildVariable = "ROADHAUL_BENCH_MEMORY_CHILD";
    private const string ReadingPrefix = "memory-reading ";
    private const int Level = 1, Reloads = 100, ReloadMeasuredFirst = 10, LevelProcesses = 3;
    private const double HeadlessSeconds = 20, ChildTimeoutSeconds = 600;
    private const double MB = 1024 * 1024;

    // Resident set targets: half of what a level held before this bench came in (a headless level
    // 331 MB; a window level 517-545 MB, median 521, measured here three times).
    private const double HeadlessTargetMB = 165, WindowTargetMB = 260, ReloadGrowthTarget = 1.10;

    public string Name => "memory";

    public void Run(TextWriter output, BenchFolders folders)
    {
        if (Environment.GetEnvironmentVariable(ChildVariable) is { Length: > 0 } child)
        {
            RunChild(output, child, folders);
            return;
        }
        var headless = Levels(output, "headless", folders);
        if (headless.Count > 0)
        {
            BenchReport.Print(output, $"memory: a {HeadlessSeconds:0} s headless level {Level}, resident at its end, {headless.Count} processes", headless.Select(h => h.Resident / MB).ToArray(), "MB", HeadlessTargetMB);
            BenchReport.Print(output, $"memory: a {HeadlessSeconds:0} s headless level {Level}, managed heap live after a full collection", headless.Select(h => h.ManagedLive / MB).ToArray(), "MB", null);
        }
        string? why = DisplayProbe.WhyNoDisplay();
        if (why is null)
        {
            var window = Levels(output, "window", folders);
            if (window.Count > 0)
            {
                BenchReport.Print(output, $"memory: level {Level} in a 1280x720 window after its load, resident, {window.Count} processes", window.Select(w => w.Resident / MB).ToArray(), "MB", WindowTargetMB);
                BenchReport.Print(output, $"memory: level {Level} in a 1280x720 window after its load, managed heap live after a full collection", window.Select(w => w.ManagedLive / MB).ToArray(), "MB", null);
            }
        }
        else output.WriteLine($"memory: the window level skipped, {why}");
        var reloads = RunCase(output, why is null ? "reloads-window" : "reloads-headless", folders);
        if (reloads.TryGetValue("load10", out var first) && reloads.TryGetValue("load100", out var last))
            BenchReport.Print(output, $"memory: resident after {Reloads} Gameplay loads{(why is null ? " in a window" : " headless")} to after {ReloadMeasuredFirst} ({first.Resident / MB:0} MB, then {last.Resident / MB:0} MB)",
                new[] { (double)last.Resident / first.Resident }, "x", ReloadGrowthTarget);
    }

    // The resident set of one process wanders by 10 MB or more from run to run, so a level is measured in a few.
    private static List<ProcessMemory> Levels(TextWriter output, string name, BenchFolders folders)
    {
        var readings = new List<ProcessMemory>();
        for (int i = 0; i < LevelProcesses; i++)
            if (RunCase(output, name, folders, echo: i == 0).TryGetValue("level", out var r)) readings.Add(r);
        return readings;
    }

    /// <summary>Runs one case in a child process, echoing its lines when asked; returns its readings by name.</summary>
    private static Dictionary<string, ProcessMemory> RunCase(TextWriter output, string name, BenchFolders folders, bool echo = true)
    {
        var readings = new Dictionary<string, ProcessMemory>();
        var exe = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet" && Environment.GetCommandLineArgs() is [var dll, ..]) info.ArgumentList.Add(dll);
        var dataFolder = folders.New("memory");
        Directory.CreateDirectory(dataFolder);
        foreach (var a in new[] { "bench", "memory", "--data-dir", dataFolder }) info.ArgumentList.Add(a);
        info.Environment[ChildVariable] = name;
        using var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var reading = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith(ReadingPrefix, StringComparison.Ordinal)) { if (Parse(line) is { } r) readings[r.name] = r.memory; }
                else if (echo && !line.StartsWith("== ", StringComparison.Ordinal)) output.WriteLine(line);
            }
        });
        if (!process.WaitForExit(TimeSpan.FromSeconds(ChildTimeoutSeconds)))
        {
            process.Kill(entireProcessTree: true);
            output.WriteLine($"memory: {name}: the child process did not finish within {ChildTimeoutSeconds:0} s");
        }
        reading.Wait();
        if (readings.Count == 0) output.WriteLine($"memory: {name}: the child process gave no reading (exit code {process.ExitCode})");
        return readings;
    }

    private static (string name, ProcessMemory memory)? Parse(string line)
    {
        var parts = line[ReadingPrefix.Length..].Split(' ');
        if (parts.Length != 7) return null;
        var n = new long[6];
        for (int i = 0; i < 6; i++)
            if (!long.TryParse(parts[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out n[i])) return null;
        return (parts[0], new ProcessMemory(n[0], n[1], n[2], n[3], n[4], n[5]));
    }

    private static void RunChild(TextWriter output, string name, BenchFolders folders)
    {
        var options = GameHosts.Options(folders.Root, noAds: true, logToConsole: false);
        options.LogToFile = false;
        switch (name)
        {
            case "headless":
            {
                using var host = new HeadlessHost(options, 1.0 / 60);
                LevelBot.Drive(host, host.StepFrame, 1.0 / 60, Level, 0, HeadlessSeconds);
                Report(output, host.Run, "level", $"a {HeadlessSeconds:0} s headless level {Level}");
                break;
            }
            case "window":
            {
                using var host = GameHosts.OpenWindow(options, new WindowOptions { Width = 1280, Height = 720, PauseWhenUnfocused = false });
                LoadLevel(host);
                for (int f = 0; f < 60; f++) host.StepFrame(1.0 / 60);
                Report(output, host.Run, "level", $"level {Level} in a window after its load");
                break;
            }
            case "reloads-window":
            {
                using var host = GameHosts.OpenWindow(options, new WindowOptions { Width = 320, Height = 180, Hidden = true, PauseWhenUnfocused = false });
                Reload(output, host);
                break;
            }
            case "reloads-headless":
            {
                using var host = new HeadlessHost(options, 1.0 / 60);
                Reload(output, host);
                break;
            }
        }
    }

    private static void LoadLevel(EngineHost host)
    {
        host.Run.Enter();
        PlayerData.SetInt(PlayerDataKeys.SelectedLevel, Level);
        host.LoadScene(SceneNames.Gameplay);
    }

    private static void Reload(TextWriter output, EngineHost host)
    {
        for (int load = 1; load <= Reloads; load++)
        {
            LoadLevel(host);
            for (int f = 0; f < 5; f++) host.StepFrame(1.0 / 60);
            if (load == ReloadMeasuredFirst || load == Reloads) Report(output, host.Run, "load" + load, $"after {load} Gameplay loads");
        }
    }

    /// <summary>Prints a reading for the parent and, for people, what holds the memory.</summary>
    private static void Report(TextWriter output, EngineRun run, string key, string label)
    {
        run.Enter();
        var m = ProcessMemory.Read();
        var c = AssetCensus.Of(run);
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(inv, $"{ReadingPrefix}{key} {m.Resident} {m.ResidentPeak} {m.ResidentAnonymous} {m.ManagedLive} {m.ManagedCommitted} {m.ResidentAfterCollect}"));
        output.WriteLine(string.Create(inv, $"memory, {label}: resident {m.Resident / MB:0.0} MB (peak {m.ResidentPeak / MB:0.0}, anonymous {m.ResidentAnonymous / MB:0.0}, {m.ResidentAfterCollect / MB:0.0} after a full collection); managed heap {m.ManagedLive / MB:0.0} MB live, {m.ManagedCommitted / MB:0.0} MB committed"));
        output.WriteLine(string.Create(inv, $"  held on the CPU: course meshes {c.CourseMeshBytes / MB:0.0} MB ({c.CourseMeshes}), other meshes {c.OtherMeshBytes / MB:0.0} MB ({c.OtherMeshes}), {c.MeshesWaiting} meshes not yet made, textures {c.TextureBytes / MB:0.0} MB ({c.Textures}, and {c.TexturesEmpty} holding no pixels), sounds {c.SoundBytes / MB:0.0} MB ({c.SoundsMade} made, {c.SoundsWaiting} not yet); the rest of the live heap {(m.ManagedLive - c.TotalBytes) / MB:0.0} MB (objects, components, physics, UI)"));
        output.WriteLine(string.Create(inv, $"  code and native: {System.Runtime.JitInfo.GetCompiledMethodCount():N0} methods compiled ({System.Runtime.JitInfo.GetCompiledILBytes() / MB:0.0} MB of IL), SQLite {SQLitePCL.raw.sqlite3_memory_used() / MB:0.0} MB, resident outside the managed heap {(m.Resident - m.ManagedCommitted) / MB:0.0} MB (runtime, code, native libraries, the graphics driver)"));
        output.Flush();
    }
}
