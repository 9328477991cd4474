using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Raylib;
using Roadhaul.Engine.Raylib.Benchmarks;

namespace Roadhaul.Cli;

/// <summary>
/// Frame time of the TestTrack with 2,000 box props at 1280×720 against the bare raylib replay of
/// the same view (<see cref="BareRaylibLoop"/>: the same draws, shadow pass, multisampling and
/// resolution), in the same window, then the Gameplay levels (<see cref="GameplayRenderBenchmark"/>).
/// <c>--scene TestTrack</c> or <c>--scene Gameplay</c> runs one of the two. Needs a display (xvfb-run works).
/// </summary>
public sealed class RenderBenchmark : IBenchmark
{
    private const int Boxes = 2000, Frames = 120, Warmup = 20;

    public string Name => "render";

    public IReadOnlyList<string> Scenes => [TestTrackScene.Name, Roadhaul.Game.Names.SceneNames.Gameplay];

    public void Run(TextWriter output, BenchFolders folders) => Run(output, folders, null);

    public void Run(TextWriter output, BenchFolders folders, string? scene)
    {
        if (scene is null || scene == TestTrackScene.Name)
            foreach (bool staticProps in new[] { true, false })
                foreach (int quality in new[] { 2, 1, 0 })
                    Measure(output, folders, staticProps, quality);
        if (scene is null || scene == Roadhaul.Game.Names.SceneNames.Gameplay)
            foreach (int level in new[] { GameplayRenderBenchmark.NightLevel, GameplayRenderBenchmark.DayLevel })
            {
                var medians = new[] { double.NaN, double.NaN, double.NaN };
                foreach (int quality in new[] { 2, 1, 0 })
                    medians[quality] = GameplayRenderBenchmark.Measure(output, folders, level, quality);
                PrintQualityRatios(output, level, medians);
            }
    }

    // Low and Medium must really be lighter than High: their frames as a share of High's, in this run.
    private static readonly (int Quality, double Target)[] QualityRatioTargets = [(1, 0.70), (0, 0.35)];

    private static void PrintQualityRatios(TextWriter output, int level, double[] medians)
    {
        string name = $"{(level == GameplayRenderBenchmark.NightLevel ? "night" : "day")} level {level}";
        foreach (var (quality, target) in QualityRatioTargets)
        {
            if (double.IsNaN(medians[quality]) || double.IsNaN(medians[2])) continue;
            BenchReport.Print(output, $"render: {name}, {QualitySettings.names[quality]} frame against High's", [medians[quality] / medians[2]], "× High", target);
        }
    }

    private static void Measure(TextWriter output, BenchFolders folders, bool staticProps, int quality)
    {
        var folder = folders.New("render");
        var options = new HostOptions
        {
            DataFolder = folder,
            LogToFile = false,
            BuildList = new SceneBuildList().Add(TestTrackScene.Name, () => TestTrackScene.Build(Boxes, boxesOnly: true, staticProps)),
            Setup = run =>
            {
                GameContent.Setup(run);
                QualitySettings.SetQualityLevel(quality);
                QualitySettings.vSyncCount = 0;
            },
        };
        WindowHost host;
        try { host = new WindowHost(options, new WindowOptions { Width = 1280, Height = 720, PauseWhenUnfocused = false }); }
        catch (InvalidOperationException e)
        {
            output.WriteLine($"render: skipped, {e.Message}");
            return;
        }
        using (host)
        {
            host.LoadScene(TestTrackScene.Name);
            host.StepFixed(Warmup, 1.0 / 60);
            host.Run.Enter();
            int boxes = 0;
            foreach (var r in RenderWorld.Current.Renderers)
                if (r.gameObject.name == "Box") boxes++;
            var pairs = RenderFramePairs.Measure(host, Frames, Warmup);
            int calls = pairs.DrawCalls;
            string label = $"{(staticProps ? "static" : "moving")} props, {QualitySettings.names[quality]}";
            double bareMedian = BenchReport.Print(output, $"render: bare raylib, the same view of {boxes} boxes ({label} run)", pairs.Bare, "ms", null);
            BenchReport.Print(output, $"render: TestTrack frame, {boxes} {label} ({calls} draw calls)", pairs.Ours, "ms", bareMedian * 1.10);
            BenchReport.Print(output, $"render: bare raylib CPU outside the driver, TestTrack {label}", pairs.BareCpu, "ms", null);
            BenchReport.Print(output, $"render: renderer CPU outside the driver, TestTrack {label}", pairs.OursCpu, "ms", null);
            BenchReport.Print(output, $"render: game step outside drawing, TestTrack {label}", pairs.Step, "ms", null);
        }
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
