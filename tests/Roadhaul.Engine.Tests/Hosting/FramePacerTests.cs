/*
 * Checks how a run's IFramePacer splits one wall frame into several game frames. The test swaps in
 * a counting renderer and a counting behaviour, takes baselines after one unpaced frame, then
 * installs PlannedFrames for a single Frames(1) call. All results are differences from those
 * baselines, so the pacer must be set after they are read.
 */
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Hosting;

/// <summary>A run's frame pacer decides the frames of each wall frame: the devices are read for the first, only the last is drawn.</summary>
public class FramePacerTests
{
    /// <summary>
    /// Both three-frame plans add up to 0.06 seconds and give three fixed steps: 0.04 yields two,
    /// 0.0 none and 0.02 one.
    /// </summary>
    [Theory]
    // Planned frames and their seconds, the frame at which the pacer lets go (-1 never), frames run, fixed steps.
    [InlineData(new[] { 0.02, 0.02, 0.02 }, -1, 3, 3)]
    [InlineData(new[] { 0.04, 0.0, 0.02 }, -1, 3, 3)]
    [InlineData(new double[0], -1, 1, 0)]
    [InlineData(new[] { 0.02, 0.02, 0.02, 0.02 }, 1, 2, 2)]
    public void AWallFrameRunsThePlannedFramesReadingKeysOnceAndDrawingOnce(double[] seconds, int letGoAt, int framesRun, int fixedSteps)
    {
        using var host = new TestHost(frameTime: 1 / 60.0).Enter();
        var counter = new SceneObject("Counter").AddComponent<FrameCounter>();
        var renderer = new CountingRenderer();
        host.Run.Renderer = renderer;
        host.Frames(1);
        var (updates, steps, draws) = (counter.Updates, host.Host.FixedSteps, renderer.Frames);
        double timeBefore = Time.timeAsDouble;

        host.Input.Press(KeyCode.Space);
        host.Run.FramePacer = new PlannedFrames(host.Run, seconds, letGoAt);
        host.Frames(1);
        host.Input.Release(KeyCode.Space);

        Assert.Equal(framesRun, counter.Updates - updates);
        // The key stays held through all the planned frames, yet only the first may see it go
        // down.
        Assert.Equal(1, counter.SpaceDowns);
        Assert.Equal(fixedSteps, host.Host.FixedSteps - steps);
        Assert.Equal(1, renderer.Frames - draws);
        double ran = 0;
        // An empty plan still runs one frame, but of zero length, so the loop also stops at the
        // end of the plan. Letting go at frame 1 gives 0.02 + 0.02 = 0.04.
        for (int i = 0; i < framesRun && i < seconds.Length; i++) ran += seconds[i];
        Assert.Equal(timeBefore + ran, Time.timeAsDouble, 9);
    }

    private sealed class PlannedFrames(EngineRun run, double[] seconds, int letGoAt) : IFramePacer
    {
        public int Plan(double wallSeconds) => seconds.Length;

        public double NextFrameSeconds(int index)
        {
            // The pacer detaches itself while answering for this frame, which still runs: with
            // letGoAt 1, frames 0 and 1 run and 2 and 3 do not.
            if (index == letGoAt) run.FramePacer = null;
            return index < seconds.Length ? seconds[index] : 0;
        }
    }

    private sealed class FrameCounter : Behaviour
    {
        public int Updates, SpaceDowns;

        protected internal override void Update()
        {
            Updates++;
            if (Input.GetKeyDown(KeyCode.Space)) SpaceDowns++;
        }
    }

    private sealed class CountingRenderer : IRenderer
    {
        public int Frames;
        public int ScreenWidth => 640;
        public int ScreenHeight => 480;
        public void RenderFrame(World world) => Frames++;
        public void RenderCamera(Camera camera) { }
        public bool ReadPixels(RenderTexture texture, Color32[] into) => false;
        public Color32[] CaptureScreen(int width, int height) => new Color32[width * height];
        public void ReleaseRenderTexture(RenderTexture texture) { }
        public void Dispose() { }
    }
}
