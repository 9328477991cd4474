namespace Roadhaul.Engine.Tests.Rendering;

/// <summary>
/// The Auto quality's controller against a synthetic slow renderer: a frame costs a fixed part, a part for every
/// pixel drawn and a part for what the draw distance lets in, with a little repeatable noise.
/// </summary>
public class AutoQualityControllerTests
{
    private sealed class SlowRenderer(double fixedMs, double fullScreenMs, double farMs, int seed = 7)
    {
        private readonly Random noise = new(seed);
        public double FullScreenMs = fullScreenMs;
        public double Jitter = 0.08;

        public double FrameSeconds(AutoQualityController c)
        {
            double s = c.ResolutionScale;
            // Everything beyond the nearest step costs in proportion to how far the view reaches.
            double reach = c.DrawDistanceStep switch { 0 => 1.0, 1 => 0.7, 2 => 0.5, 3 => 0.3, _ => 0.15 };
            double ms = fixedMs + FullScreenMs * s * s + farMs * reach;
            return ms * (1 + Jitter * (noise.NextDouble() * 2 - 1)) / 1000.0;
        }
    }

    private sealed record Trace(List<(double Time, int Percent, int Step)> Steps, double End)
    {
        public double LastChange => Steps.Count == 0 ? 0 : Steps[^1].Time;

        public int DirectionChangesAfter(double time, (int Percent, int Step) start)
        {
            int changes = 0, last = 0;
            var previous = start;
            foreach (var (t, percent, step) in Steps)
            {
                int direction = percent > previous.Percent || step < previous.Step ? 1 : -1;
                if (t > time && last != 0 && direction != last) changes++;
                if (t > time) last = direction;
                previous = (percent, step);
            }
            return changes;
        }
    }

    // Runs frames for the given seconds of paced time, recording each step the controller takes.
    private static Trace Run(AutoQualityController c, SlowRenderer renderer, double seconds, double from = 0, List<(double, int, int)>? steps = null)
    {
        steps ??= [];
        double time = from, period = 1.0 / c.TargetFrameRate;
        while (time < from + seconds)
        {
            double busy = renderer.FrameSeconds(c);
            time += Math.Max(busy, period);
            if (c.Observe(busy)) steps.Add((time, c.ScalePercent, c.DrawDistanceStep));
        }
        return new Trace(steps, time);
    }

    private static AutoQualityController Controller(int fps)
    {
        var c = new AutoQualityController { TargetFrameRate = fps };
        c.Reset();
        return c;
    }

    public static TheoryData<int, double, double, double> Loads => new()
    {
        // target fps, fixed ms, full-screen ms, far ms
        { 60, 2, 40, 0 },       // pixel-bound: well below full resolution
        { 60, 4, 18, 2 },       // just over: one small step
        { 30, 5, 60, 3 },       // the slower target
        { 60, 2, 40, 6 },       // too slow even at half size: the draw distance comes in
        { 60, 1, 11, 0 },       // fast enough as it is: nothing moves
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void TheScaleSettlesWithinTwoSecondsAndThenHolds(int fps, double fixedMs, double fullMs, double farMs)
    {
        var c = Controller(fps);
        var renderer = new SlowRenderer(fixedMs, fullMs, farMs);
        var settling = Run(c, renderer, 2.0);
        var settled = (c.ScalePercent, c.DrawDistanceStep);
        var later = Run(c, renderer, 30.0, settling.End);
        Assert.True(later.Steps.Count == 0, $"after settling at {settled} it moved {later.Steps.Count} times: {string.Join(", ", later.Steps)}");
        Assert.InRange(c.ScalePercent, AutoQualityController.MinPercent, 100);
        // Settled where frames make the target with room, and not needlessly low.
        double period = 1000.0 / fps;
        double ms = c.SmoothedFrameSeconds * 1000;
        Assert.True(ms <= 0.95 * period, $"frames still {ms:0.0} ms at {c.ScalePercent} % (target {period:0.0} ms)");
        if (c.ScalePercent < 100 && c.DrawDistanceStep == 0)
            Assert.True(ms >= 0.4 * period, $"frames only {ms:0.0} ms at {c.ScalePercent} %: it went lower than needed");
    }

    [Fact]
    public void ALoadOnTheEdgeDoesNotMakeThePicturePump()
    {
        // Frames near the boundary between two draw distances, with heavy noise: any to and fro must die out.
        var c = Controller(60);
        var renderer = new SlowRenderer(2, 10, 14) { Jitter = 0.25 };
        var trace = Run(c, renderer, 120.0);
        int turns = trace.DirectionChangesAfter(2.0, (100, 0));
        Assert.True(turns <= 3, $"{turns} turns in two minutes: {string.Join(", ", trace.Steps)}");
        var steps = trace.Steps.Where(s => s.Time > 60).ToList();
        Assert.True(steps.Count <= 2, $"still stepping in the second minute: {string.Join(", ", steps)}");
    }

    [Fact]
    public void ItComesBackUpWhenTheLoadDrops()
    {
        var c = Controller(60);
        var renderer = new SlowRenderer(3, 80, 12);
        var heavy = Run(c, renderer, 3.0);
        Assert.True(c.ScalePercent == AutoQualityController.MinPercent && c.DrawDistanceStep > 0, $"a heavy load left it at {c.ScalePercent} %, step {c.DrawDistanceStep}");

        // The heavy part goes (a lighter part of the course): draw distance first, then the scale, back to full.
        renderer = new SlowRenderer(2, 8, 1);
        var start = (c.ScalePercent, c.DrawDistanceStep);
        var light = Run(c, renderer, 15.0, heavy.End);
        Assert.Equal((100, 0), (c.ScalePercent, c.DrawDistanceStep));
        int firstScaleUp = light.Steps.FindIndex(s => s.Step == 0);
        Assert.True(firstScaleUp >= 0 && light.Steps.Take(firstScaleUp).All(s => s.Percent == AutoQualityController.MinPercent), "the scale rose before the draw distance was back");
        Assert.True(light.LastChange - heavy.End < 12, $"back to full only after {light.LastChange - heavy.End:0.0} s");
        Assert.True(light.DirectionChangesAfter(heavy.End, start) == 0, $"it went down again on the way up: {string.Join(", ", light.Steps)}");
    }

    [Theory]
    [InlineData(60, 25.0, 0.0, 0.0)]        // the CPU's own work: no smaller picture helps
    [InlineData(60, 16.9, 0.0, 0.0)]        // a vertical sync the driver forces: every frame waits for the screen
    [InlineData(30, 40.0, 0.0, 0.0)]
    public void FramesThatASmallerPictureDoesNotSpeedUpKeepTheFullPicture(int fps, double fixedMs, double fullMs, double farMs)
    {
        var c = Controller(fps);
        var renderer = new SlowRenderer(fixedMs, fullMs, farMs) { Jitter = 0.03 };
        var trace = Run(c, renderer, 60.0);
        Assert.Equal((100, 0), (c.ScalePercent, c.DrawDistanceStep));
        // One try down and its undoing, no more.
        Assert.True(trace.Steps.Count <= 2, $"{trace.Steps.Count} steps: {string.Join(", ", trace.Steps)}");
        Assert.True(trace.Steps.Count == 0 || trace.LastChange < 2.0, $"still trying at {trace.LastChange:0.0} s");
    }

    [Fact]
    public void AfterAFutileTryAHeavierLoadIsStillMet()
    {
        var c = Controller(60);
        var cpuBound = new SlowRenderer(25, 0, 0) { Jitter = 0.03 };
        var first = Run(c, cpuBound, 5.0);
        Assert.Equal(100, c.ScalePercent);
        // Then the pixels start to count (a busier stretch of road): the scale comes down after all.
        var pixelBound = new SlowRenderer(2, 40, 0);
        Run(c, pixelBound, 3.0, first.End);
        Assert.InRange(c.ScalePercent, 50, 70);
    }

    [Fact]
    public void StallsAndOneSlowFrameDoNotMoveIt()
    {
        var c = Controller(60);
        var renderer = new SlowRenderer(1, 8, 0);
        Run(c, renderer, 1.0);
        // A scene load's frame and a single hitch among fast frames.
        Assert.False(c.Observe(1.5));
        Assert.False(c.Observe(0.05));
        Run(c, renderer, 2.0);
        Assert.Equal((100, 0, 0), (c.ScalePercent, c.DrawDistanceStep, c.Changes));
    }

    [Theory]
    [InlineData(0.8f, 80)]
    [InlineData(0.72f, 70)]
    [InlineData(0.3f, 50)]
    [InlineData(1.4f, 100)]
    [InlineData(float.NaN, 100)]
    public void TheCeilingIsThePlayersScaleInFivePercentSteps(float ceiling, int percent)
    {
        var c = Controller(60);
        c.Ceiling = ceiling;
        Assert.Equal(percent, c.ScalePercent);
        // A fast renderer never takes Auto above the player's own scale.
        Run(c, new SlowRenderer(1, 2, 0), 10.0);
        Assert.Equal(percent, c.ScalePercent);
    }
}
