using System.Diagnostics;
using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Raylib;
using Roadhaul.Game.Names;
using Roadhaul.Game.SceneFlow;

namespace Roadhaul.Cli;

/// <summary>
/// Cold start in a window: fresh processes of this same program, timed from their start to the
/// first frame drawn of the main menu, and of a level reached through its loading screen. Each
/// child opens the window on the scene, steps frames until the scene it waits for has drawn one,
/// prints a line and quits. Needs a display.
/// </summary>
public sealed class StartBenchmark : IBenchmark
{
    /// <summary>Set in a child's environment to the scene it starts in and the scene whose first frame it waits for.</summary>
    internal const string ChildVariable = "ROADHAUL_BENCH_START_CHILD";
    private const string FirstFrameLine = "first frame drawn";
    private const int Processes = 5;
    private const double ChildTimeoutSeconds = 60;

    /// <summary>The loading screen's designed wait before its load begins, which the level line is allowed on top of its own.</summary>
    private const double LeadInSeconds = ASyncSceneLoader.PanelLeadSeconds;

    private static readonly (string label, string start, string waitFor, double targetSeconds)[] cases =
    {
        ("main menu", SceneNames.MainMenu, SceneNames.MainMenu, 0.5),
        ($"a level through the loading screen (its lead-in {LeadInSeconds:0.0#} s + 0.6 s)", SceneNames.GamePlayLoading, SceneNames.Gameplay, LeadInSeconds + 0.6),
    };

    public string Name => "start";

    public void Run(TextWriter output, BenchFolders folders)
    {
        if (Environment.GetEnvironmentVariable(ChildVariable) is { Length: > 0 } child)
        {
            RunChild(output, child, folders);
            return;
        }
        if (DisplayProbe.WhyNoDisplay() is { } why)
        {
            output.WriteLine($"start: skipped, {why}");
            return;
        }
        foreach (var (label, start, waitFor, target) in cases)
        {
            var samples = new List<double>();
            for (int i = 0; i < Processes; i++)
            {
                double? seconds = TimeChild(start + ">" + waitFor, folders.New("start"), out var failure);
                if (seconds is null)
                {
                    output.WriteLine($"start: {label}: the child process failed ({failure})");
                    break;
                }
                samples.Add(seconds.Value);
            }
            if (samples.Count > 0) BenchReport.Print(output, $"start: process start to the first frame of {label}, {samples.Count} cold processes", samples, "s", target);
        }
    }

    private static double? TimeChild(string scenes, string dataFolder, out string failure)
    {
        var exe = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Run through the host as this process was, so the child pays the same start-up.
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet" && Environment.GetCommandLineArgs() is [var dll, ..]) info.ArgumentList.Add(dll);
        foreach (var a in new[] { "bench", "start", "--data-dir", dataFolder }) info.ArgumentList.Add(a);
        info.Environment[ChildVariable] = scenes;
        Directory.CreateDirectory(dataFolder);
        long begin = Stopwatch.GetTimestamp();
        using var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        double? seconds = null;
        var reading = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
                if (seconds is null && line.Contains(FirstFrameLine)) seconds = Stopwatch.GetElapsedTime(begin).TotalSeconds;
        });
        if (!process.WaitForExit(TimeSpan.FromSeconds(ChildTimeoutSeconds)))
        {
            process.Kill(entireProcessTree: true);
            failure = "no first frame within a minute";
            return null;
        }
        reading.Wait();
        failure = seconds is null ? $"exit code {process.ExitCode}" : "";
        return seconds;
    }

    // The child: the window opens on the start scene; frames run at the window's own pace until the awaited scene has drawn one.
    private static void RunChild(TextWriter output, string scenes, BenchFolders folders)
    {
        var parts = scenes.Split('>');
        string start = parts[0], waitFor = parts.Length > 1 ? parts[1] : parts[0];
        var options = GameHosts.Options(folders.Root, verbose: StartupTimeline.Enabled, logToConsole: StartupTimeline.Enabled);
        options.LogToFile = false;
        options.FirstScene = start;
        using var host = GameHosts.OpenWindow(options, new WindowOptions { PauseWhenUnfocused = false });
        host.LoadScene(start);
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (!host.QuitRequested && clock.Elapsed.TotalSeconds < ChildTimeoutSeconds)
        {
            host.Run.Enter();
            // A scene change lands at the end of a frame, so the frame after it is the scene's first drawn.
            bool ready = host.Run.Scenes.activeScene.name == waitFor;
            double now = clock.Elapsed.TotalSeconds;
            host.StepFrame(Math.Min(now - last, WindowHost.MaxFrameSeconds));
            last = now;
            if (!ready) continue;
            output.WriteLine(FirstFrameLine);
            output.Flush();
            return;
        }
    }
}
