using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Raylib;

namespace Roadhaul.Cli;

/// <summary>Read-back and PNG encoding of a 1920×1080 render texture holding the TestTrack. Needs a display.</summary>
public sealed class CaptureBenchmark : IBenchmark
{
    /// <summary>A capture should not hold a frame much longer than a tenth of a second.</summary>
    private const double TargetMs = 100;

    public string Name => "capture";

    public void Run(TextWriter output, BenchFolders folders)
    {
        var folder = folders.New("capture");
        var options = new HostOptions
        {
            DataFolder = folder,
            LogToFile = false,
            BuildList = GameContent.CreateBuildList(),
            Setup = run =>
            {
                GameContent.Setup(run);
                QualitySettings.vSyncCount = 0;
            },
        };
        WindowHost host;
        try { host = new WindowHost(options, new WindowOptions { Width = 640, Height = 360, PauseWhenUnfocused = false }); }
        catch (InvalidOperationException e)
        {
            output.WriteLine($"capture: skipped, {e.Message}");
            return;
        }
        using (host)
        {
            host.LoadScene(TestTrackScene.Name);
            host.StepFixed(2, 1.0 / 60);
            host.Run.Enter();
            var target = new RenderTexture(1920, 1080);
            var camera = Camera.main!;
            camera.targetTexture = target;
            camera.Render();
            var pixels = new Color32[1920 * 1080];
            int bytes = 0;
            var readBack = BenchReport.Measure(() => target.ReadPixels(pixels), 15, 2);
            var full = BenchReport.Measure(() =>
            {
                target.ReadPixels(pixels);
                bytes = ImageEncoding.EncodePng(pixels, 1920, 1080).Length;
            }, 15, 2);
            BenchReport.Print(output, "capture: read-back of 1920×1080", readBack, "ms", null);
            BenchReport.Print(output, $"capture: read-back + PNG of 1920×1080 ({bytes / 1024} KiB)", full, "ms", TargetMs);
            camera.targetTexture = null;
            target.Release();
        }
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
