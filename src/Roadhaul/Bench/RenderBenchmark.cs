using System.Diagnostics;
using System.Numerics;
using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Raylib;
using Roadhaul.Engine.Raylib.Benchmarks;

namespace Roadhaul.Cli;

/// <summary>
/// Frame time of the TestTrack with 2,000 box props at 1280×720 against a bare raylib loop
/// drawing the same boxes, in the same window. Needs a display (xvfb-run works).
/// </summary>
public sealed class RenderBenchmark : IBenchmark
{
    private const int Boxes = 2000, Frames = 120, Warmup = 20;

    public string Name => "render";

    public void Run(TextWriter output, BenchFolders folders)
    {
        foreach (bool staticProps in new[] { true, false })
            foreach (int quality in new[] { 2, 1, 0 })
                Measure(output, folders, staticProps, quality);
        foreach (int quality in new[] { 2, 0 })
            NightLevelRenderBenchmark.Measure(output, folders, quality);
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
            var ours = new double[Frames];
            for (int i = 0; i < Frames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                host.StepFixed(1, 1.0 / 60);
                ours[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            host.Run.Enter();
            var boxes = new List<Matrix4x4>();
            foreach (var r in RenderWorld.Current.Renderers)
                if (r.gameObject.name == "Box") boxes.Add(r.transform.localToWorldMatrix);
            var bare = BareRaylibLoop.Measure(boxes, Camera.main!, Frames, Warmup);
            string label = $"{(staticProps ? "static" : "moving")} props, {QualitySettings.names[quality]}";
            double bareMedian = BenchReport.Print(output, $"render: bare raylib, {boxes.Count} boxes ({label} run)", bare, "ms", null);
            BenchReport.Print(output, $"render: TestTrack frame, {boxes.Count} {label} ({host.Renderer.DrawCalls} draw calls)", ours, "ms", bareMedian * 1.25);
        }
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
