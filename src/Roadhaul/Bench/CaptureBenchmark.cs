using System.Globalization;
using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Raylib;
using Roadhaul.Game.Capture;

namespace Roadhaul.Cli;

/// <summary>
/// The capture tool's transparent mode on the TestTrack at 7680×4320 (a 1920×1080 screen at four times its
/// size): the two renders, their read-back, the composition and the PNG written to disk, against a target;
/// and the composition alone against the one-pixel-at-a-time loop on the same renders. Needs a display.
/// </summary>
public sealed class CaptureBenchmark : IBenchmark
{
    private const int ScreenWidth = 1920, ScreenHeight = 1080, SizeMultiple = 4;

    /// <summary>A whole transparent capture may hold the game for at most a second and a half.</summary>
    private const double TargetMs = 1500;

    /// <summary>The fast composition should take at most a tenth of the plain loop's time.</summary>
    private const double TargetRatio = 0.1;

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
        try { host = new WindowHost(options, new WindowOptions { Width = ScreenWidth, Height = ScreenHeight, PauseWhenUnfocused = false }); }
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
            var camera = Camera.main!;
            int w = ScreenWidth * SizeMultiple, h = ScreenHeight * SizeMultiple;
            var path = Path.Combine(folder, "transparent.png");
            var whole = BenchReport.Measure(() => ScreenShotScript.TakeScreenShotCameraTransparent(camera, w, h, path), 3, 1);
            BenchReport.Print(output, $"capture: transparent {w}×{h} (2 renders, read-back, composition, PNG of {new FileInfo(path).Length / (1024 * 1024)} MiB)", whole, "ms", TargetMs);

            var onBlack = new Color32[w * h];
            var onWhite = new Color32[w * h];
            var renders = BenchReport.Measure(() => TransparentCapture.Render(camera, w, h, onBlack, onWhite), 3, 0);
            BenchReport.Print(output, "capture: the two renders and their read-back", renders, "ms", null);
            var result = new Color32[w * h];
            var fast = BenchReport.Measure(() => TransparentComposer.Compose(onBlack, onWhite, result), 5, 1);
            var plain = BenchReport.Measure(() => TransparentComposer.ComposePerPixel(onBlack, onWhite, result, w, h), 3, 0);
            double fastMedian = BenchReport.Print(output, "capture: composition on every core", fast, "ms", null);
            double plainMedian = BenchReport.Print(output, "capture: composition one pixel at a time", plain, "ms", null);
            double ratio = fastMedian / plainMedian;
            var c = CultureInfo.InvariantCulture;
            output.WriteLine($"capture: composition time ratio {ratio.ToString("0.####", c)}, target <= {TargetRatio.ToString(c)}{(ratio <= TargetRatio ? " (met)" : " (missed)")}");
            var png = BenchReport.Measure(() => ImageEncoding.EncodePng(result, w, h), 3, 1);
            BenchReport.Print(output, "capture: PNG encoding alone", png, "ms", null);
        }
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
