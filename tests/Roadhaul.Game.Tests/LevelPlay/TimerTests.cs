using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Tests.LevelPlay;

public class TimerTests
{
    private sealed class Receiver : Behaviour
    {
        public int timesUp;
        public void TimesUp() => timesUp++;
    }

    private static (TestHost host, Roadhaul.Game.LevelPlay.Timer timer, Receiver receiver) Make(bool withHurry = true)
    {
        var host = new TestHost(frameTime: 0.01).Enter();
        var receiver = new SceneObject("Controller").AddComponent<Receiver>();
        var timer = new SceneObject("Timer").AddComponent<Roadhaul.Game.LevelPlay.Timer>();
        timer.TimerText = new SceneObject("Text", typeof(RectTransform)).AddComponent<Text>();
        timer.g_Controller = receiver.gameObject;
        if (withHurry)
        {
            timer.HurryText = new SceneObject("Hurry");
            timer.HurryText.SetActive(false);
        }
        return (host, timer, receiver);
    }

    [Fact]
    public void AHundredUnitsEndAfterFifteenSteps()
    {
        var (host, timer, receiver) = Make();
        using var _ = host;
        timer.StartTimer(100);
        var texts = new List<string>();
        for (int step = 1; step <= 15; step++)
        {
            host.Seconds(7 / 60.0);
            texts.Add(timer.TimerText!.text);
        }
        host.Frames(2);
        Assert.Equal(-5f, timer.CurrentTime, 3);
        Assert.Equal(1, receiver.timesUp);
        Assert.True(timer.isRunning);
        Assert.Equal("00:01", texts[0]);
        Assert.Equal("00:00", texts[^1]);
        host.Seconds(2);
        Assert.Equal(1, receiver.timesUp);
        Assert.True(host.Logged("Time's Up . . . . .. . . . .  ."));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-50f)]
    public void NothingLeftEndsOnTheFirstStep(float start)
    {
        var (host, timer, receiver) = Make();
        using var _ = host;
        timer.StartTimer(start);
        host.Seconds(0.1);
        Assert.Equal(0, receiver.timesUp);
        host.Seconds(0.03);
        Assert.Equal(1, receiver.timesUp);
    }

    [Fact]
    public void HurryWarningShowsOnceAndHidesFiveSecondsLater()
    {
        var (host, timer, _) = Make();
        using var __ = host;
        timer.StartTimer(1000);
        Assert.True(host.Until(() => timer.HurryText!.activeSelf, 10));
        Assert.InRange(timer.CurrentTime, 690f, 700f);
        host.Seconds(4.9);
        Assert.True(timer.HurryText!.activeSelf);
        host.Seconds(0.2);
        Assert.False(timer.HurryText.activeSelf);
        // The frames inside the window showed it once: no second hide is still waiting.
        Assert.False(timer.IsInvoking(nameof(timer.HideHurry)));
        // Not shown a second time anywhere in the rest of the countdown, down to the time running out.
        while (timer.CurrentTime > 0)
        {
            host.Frames(1);
            Assert.False(timer.HurryText.activeSelf, $"shown again at {timer.CurrentTime} units");
        }
    }

    [Fact]
    public void StartingAgainReplacesTheRunningCountdown()
    {
        var (host, timer, _) = Make();
        using var __ = host;
        timer.StartTimer(600);
        host.Seconds(1);
        timer.StartTimer(600);
        host.Seconds(1);
        Assert.InRange(timer.CurrentTime, 600 - 63f, 600 - 56f);
        timer.StopTimer();
        float held = timer.CurrentTime;
        host.Seconds(1);
        Assert.Equal(held, timer.CurrentTime);
        timer.ResumeTimer();
        host.Seconds(1);
        Assert.True(timer.CurrentTime < held);
    }

    [Fact]
    public void CheckpointFormatShowsThreeFields()
    {
        var (host, timer, _) = Make(withHurry: false);
        using var __ = host;
        timer.isCheckPointFormat = true;
        timer.StartTimer(7200);
        Assert.Equal("02:00:00", timer.TimerText!.text);
    }
}
