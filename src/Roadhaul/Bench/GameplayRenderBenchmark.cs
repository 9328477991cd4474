using System.Diagnostics;
using Roadhaul.Engine;
using Roadhaul.Engine.Raylib;
using Roadhaul.Engine.Raylib.Benchmarks;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Cli;

/// <summary>
/// Frame time of a level in the Gameplay scene at 1280×720 (the night level with its street lamps and
/// headlights, a day level), the renderer's own time per frame outside the graphics driver, and the
/// bare raylib replay of the same view and HUD (<see cref="BareRaylibLoop"/>), in the same window. At night
/// also the frame with every point and spot light dark (what the lights cost). Part of <see cref="RenderBenchmark"/>.
/// </summary>
internal static class GameplayRenderBenchmark
{
    public const int NightLevel = 6, DayLevel = 3;
    private const int Frames = 120, Warmup = 30;
    private const double CpuTargetMs = 2.0;

    private const int WorkFrames = 9, WeatherSeed = 1;
    private const double OverdrawTarget = 2.5;
    // High must take at most three quarters of the frame it took before the work savers.
    private const double HighAgainstBeforeTarget = 0.75;
    private const int ReplayPairs = 40, ReplayWarmup = 5;

    /// <summary>Measures one level at one quality; returns our frame's median milliseconds (NaN when skipped).</summary>
    public static double Measure(TextWriter output, BenchFolders folders, int level, int quality)
    {
        var folder = folders.New("render-gameplay");
        var options = GameHosts.Options(folder, noAds: true, logToConsole: false);
        options.LogToFile = false;
        var setup = options.Setup;
        options.Setup = run =>
        {
            setup?.Invoke(run);
            QualitySettings.SetQualityLevel(quality);
            QualitySettings.vSyncCount = 0;
        };
        WindowHost host;
        try { host = new WindowHost(options, new WindowOptions { Width = 1280, Height = 720, PauseWhenUnfocused = false }); }
        catch (InvalidOperationException e)
        {
            output.WriteLine($"render: level {level} skipped, {e.Message}");
            return double.NaN;
        }
        double median;
        using (host)
        {
            host.Run.Enter();
            PlayerData.SetInt(PlayerDataKeys.SelectedLevel, level);
            // The same draws (the weather above all) at every quality, so their frames compare.
            RandomRange.Seed(WeatherSeed);
            host.LoadScene(SceneNames.Gameplay);
            host.StepFixed(Warmup, 1.0 / 60);
            host.Run.Enter();
            string label = $"{(level == NightLevel ? "night" : "day")} level {level}, {QualitySettings.names[quality]}";
            var lights = new List<Light>();
            foreach (var l in RenderWorld.Current.Lights)
                if (l.type != LightType.Directional) lights.Add(l);
            double[]? dark = null;
            if (level == NightLevel)
            {
                // Switched off by disabling, so the lamps' own components cannot turn them on again.
                foreach (var l in lights) l.enabled = false;
                dark = Frame(host);
                host.Run.Enter();
                foreach (var l in lights) l.enabled = true;
                host.StepFixed(10, 1.0 / 60);
            }
            var pairs = RenderFramePairs.Measure(host, Frames, Warmup);
            int shaded = pairs.LightsShaded, calls = pairs.DrawCalls;
            double bareMedian = BenchReport.Print(output, $"render: bare raylib, the same view and HUD of the {label}", pairs.Bare, "ms", null);
            if (dark is not null) BenchReport.Print(output, $"render: {label}, point and spot lights dark", dark, "ms", null);
            median = BenchReport.Print(output, $"render: {label}, {lights.Count} lights, {shaded} shaded ({calls} draw calls)", pairs.Ours, "ms", bareMedian * FrameRatioTarget(level));
            BenchReport.Print(output, $"render: bare raylib CPU outside the driver, {label}", pairs.BareCpu, "ms", null);
            BenchReport.Print(output, $"render: renderer CPU outside the driver (overlays left out), {label}", pairs.OursCpu, "ms", CpuTargetMs);
            BenchReport.Print(output, $"render: overlays painted (HUD), {label}", pairs.Overlays, "ms", null);
            BenchReport.Print(output, $"render: bare raylib HUD painted again, {label}", pairs.BareOverlays, "ms", null);
            BenchReport.Print(output, $"render: game step outside drawing, {label}", pairs.Step, "ms", null);
            FrameWorkReport.Print(output, label, MeasureWork(host), quality == 2 ? OverdrawTarget : null);
            PrintAgainstBefore(output, host, label, quality == 2 ? HighAgainstBeforeTarget : null);
        }
        try { Directory.Delete(folder, true); } catch (IOException) { }
        return median;
    }

    // The frame as the renderer drew it before its work savers and as now, both replayed in turn.
    private static void PrintAgainstBefore(TextWriter output, WindowHost host, string label, double? target)
    {
        var replay = WorkSaverReplay.Record(host.Renderer, () => host.StepFixed(1, 1.0 / 60));
        host.Run.Enter();
        var ratios = new double[ReplayPairs];
        for (int i = -ReplayWarmup; i < ReplayPairs; i++)
        {
            var (before, now) = replay.ReplayPair();
            if (i >= 0) ratios[i] = now / before;
        }
        BenchReport.Print(output, $"render: {label} frame replayed as drawn now against as drawn before the work savers", ratios, "×", target);
    }

    // The card work of a few frames, each wrapped in GPU queries (kept out of the timed frames above).
    private static List<FrameWork> MeasureWork(WindowHost host)
    {
        var frames = new List<FrameWork>();
        for (int i = 0; i < WorkFrames; i++)
        {
            FrameWorkMeter.MeasureNextFrame(host.Renderer);
            host.StepFixed(1, 1.0 / 60);
            if (FrameWorkMeter.LastMeasured(host.Renderer) is { } work) frames.Add(work);
        }
        return frames;
    }

    // How much longer than the bare replay of the same view and HUD our frame may take: the night
    // level's frame keeps its wider bound, the day level's has the 1.10 of the other renderer lines.
    private static double FrameRatioTarget(int level) => level == NightLevel ? 1.25 : 1.10;

    private static double[] Frame(WindowHost host)
    {
        host.StepFixed(10, 1.0 / 60);
        var times = new double[Frames];
        for (int i = 0; i < Frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.StepFixed(1, 1.0 / 60);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return times;
    }
}
