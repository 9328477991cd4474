using System.Diagnostics;
using Roadhaul.Engine;
using Roadhaul.Engine.Raylib;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Cli;

/// <summary>
/// What the render scale buys: the day level's Gameplay frame at High, 1280×720, with the 3D world drawn at 100 % and
/// at 50 % of the window, one frame of each in turn so a shared machine's load falls on both alike; the half-size
/// frame's share of the full one has a target. Needs a display.
/// </summary>
public sealed class RenderScaleBenchmark : IBenchmark
{
    private const int Level = GameplayRenderBenchmark.DayLevel, Frames = 60, Warmup = 20;

    /// <summary>A quarter of the pixels should take the frame to at most this share of the full-size one.</summary>
    private const double TargetRatio = 0.7;

    public string Name => "scale";

    public void Run(TextWriter output, BenchFolders folders)
    {
        var folder = folders.New("scale");
        var options = GameHosts.Options(folder, noAds: true, logToConsole: false);
        options.LogToFile = false;
        var setup = options.Setup;
        options.Setup = run =>
        {
            setup?.Invoke(run);
            QualitySettings.SetQualityLevel(QualityState.HighLevel);
            QualitySettings.vSyncCount = 0;
        };
        WindowHost host;
        try { host = new WindowHost(options, new WindowOptions { Width = 1280, Height = 720, PauseWhenUnfocused = false }); }
        catch (InvalidOperationException e)
        {
            output.WriteLine($"scale: skipped, {e.Message}");
            return;
        }
        using (host)
        {
            host.Run.Enter();
            PlayerData.SetInt(PlayerDataKeys.SelectedLevel, Level);
            host.LoadScene(SceneNames.Gameplay);
            host.StepFixed(Warmup, 1.0 / 60);
            var full = new double[Frames];
            var half = new double[Frames];
            var ratio = new double[Frames];
            for (int i = -Warmup; i < Frames; i++)
            {
                double a = Frame(host, 1f), b = Frame(host, 0.5f);
                if (i < 0) continue;
                full[i] = a;
                half[i] = b;
                ratio[i] = b / a;
            }
            string label = $"day level {Level}, High, 1280×720";
            BenchReport.Print(output, $"scale: frame at render scale 100 %, {label}", full, "ms", null);
            BenchReport.Print(output, $"scale: frame at render scale 50 % (640×360 3D), {label}", half, "ms", null);
            BenchReport.Print(output, $"scale: 50 % frame against the 100 % one, {label}", ratio, "×", TargetRatio);
        }
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private static double Frame(WindowHost host, float scale)
    {
        host.Run.Enter();
        QualitySettings.renderScale = scale;
        long start = Stopwatch.GetTimestamp();
        host.StepFixed(1, 1.0 / 60);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
