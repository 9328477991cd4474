using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Core;

public class TimeTests
{
    public sealed class FixedCounter : Behaviour
    {
        public int steps;
        protected internal override void FixedUpdate() => steps++;
    }

    [Theory]
    [InlineData(1f, 1.0, 50)]
    [InlineData(0.5f, 1.0, 25)]
    [InlineData(0f, 1.0, 0)]
    [InlineData(0.0001f, 10.0, 0)]
    [InlineData(2f, 1.0, 100)]
    public void FixedStepsFollowScaledTime(float scale, double seconds, int expected)
    {
        using var host = new TestHost(frameTime: 0.01);
        host.Enter();
        var counter = new SceneObject("C").AddComponent<FixedCounter>();
        Time.timeScale = scale;
        host.Seconds(seconds);
        Assert.Equal(expected, counter.steps);
    }

    [Fact]
    public void SlowFrameCatchesUpAtMostAThirdOfASecond()
    {
        using var host = new TestHost(frameTime: 5.0);
        host.Enter();
        var counter = new SceneObject("C").AddComponent<FixedCounter>();
        host.Frames(1);
        Assert.Equal(16, counter.steps);
        Assert.Equal(5f, Time.unscaledDeltaTime, 3);
        Assert.Equal(0.3333f, Time.deltaTime, 3);
    }

    [Fact]
    public void UnscaledTimeRunsWhenScaledTimeStops()
    {
        using var host = new TestHost(frameTime: 0.1);
        host.Enter();
        Time.timeScale = 0f;
        host.Frames(10);
        Assert.Equal(0f, Time.time);
        Assert.Equal(1f, Time.unscaledTime, 3);
        Assert.Equal(0f, Time.deltaTime);
    }

    [Theory]
    [InlineData(0.2, 10)]   // moved by hand: the frame lasts as long as the move
    [InlineData(0.0, 0)]    // stood still: a frame of no time
    public void AHeadlessFrameLastsAsLongAsTheHostClockMoved(double moved, int expectedSteps)
    {
        using var host = new TestHost();
        host.Enter();
        var counter = new SceneObject("C").AddComponent<FixedCounter>();
        host.Frames(1);
        int frames = Time.frameCount;
        host.Host.Clock.Advance(moved);
        host.Host.StepToClock();
        Assert.Equal(frames + 1, Time.frameCount);
        Assert.Equal((float)moved, Time.unscaledDeltaTime, 5);
        Assert.Equal(expectedSteps, counter.steps);
    }
}
