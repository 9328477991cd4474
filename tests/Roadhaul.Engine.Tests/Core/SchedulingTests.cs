using System.Collections;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Core;

public class SchedulingTests
{
    public sealed class Scheduled : Behaviour
    {
        public readonly List<float> calls = new();
        public int privateCalls;
        public void Tick() => calls.Add(Time.time);
        private void Hidden() => privateCalls++;
    }

    private static (TestHost host, Scheduled s) Make(double frameTime = 0.01)
    {
        var host = new TestHost(frameTime: frameTime);
        host.Enter();
        return (host, new SceneObject("S").AddComponent<Scheduled>());
    }

    [Fact]
    public void InvokeCallsOnceAfterDelayIncludingPrivateMethods()
    {
        var (host, s) = Make();
        using var _ = host;
        s.Invoke("Tick", 0.5f);
        s.Invoke("Hidden", 0.1f);
        Assert.True(s.IsInvoking("Tick"));
        host.Seconds(0.45);
        Assert.Empty(s.calls);
        host.Seconds(0.1);
        Assert.Single(s.calls);
        Assert.Equal(1, s.privateCalls);
        Assert.False(s.IsInvoking("Tick"));
    }

    [Fact]
    public void RepeatingInvokeKeepsItsCadence()
    {
        // 0.3 s frames against a 0.25 s rate: due times must stay 1.0, 1.25, 1.5 … not drift to frame times.
        var (host, s) = Make(frameTime: 0.3);
        using var _ = host;
        s.InvokeRepeating("Tick", 1f, 0.25f);
        host.Frames(20);
        int expected = (int)Math.Floor((Time.time - 1f) / 0.25f) + 1;
        Assert.InRange(s.calls.Count, expected - 1, expected);
        s.CancelInvoke("Tick");
        var before = s.calls.Count;
        host.Frames(5);
        Assert.Equal(before, s.calls.Count);
        Assert.False(s.IsInvoking("Tick"));
    }

    [Fact]
    public void TinyTimeScaleHoldsPendingCalls()
    {
        var (host, s) = Make();
        using var _ = host;
        s.Invoke("Tick", 0.2f);
        s.InvokeRepeating("Hidden", 0.1f, 0.1f);
        Time.timeScale = 0.0001f;
        host.Seconds(60);
        Assert.Empty(s.calls);
        Assert.Equal(0, s.privateCalls);
        Time.timeScale = 1f;
        host.Seconds(0.25);
        Assert.Single(s.calls);
    }

    [Fact]
    public void UnknownMethodLogsOneErrorAndNeverThrows()
    {
        var (host, s) = Make();
        using var _ = host;
        s.Invoke("NoSuchMethod", 0.1f);
        host.Seconds(0.5);
        var errors = host.Logs.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        Assert.Single(errors);
        Assert.Contains("Scheduled", errors[0].Message);
        Assert.Contains("NoSuchMethod", errors[0].Message);
    }

    [Fact]
    public void InvocationsStopWithTheirObject()
    {
        var (host, s) = Make();
        using var _ = host;
        s.InvokeRepeating("Tick", 0.1f, 0.1f);
        host.Seconds(0.35);
        int seen = s.calls.Count;
        Objects.Destroy(s.gameObject);
        host.Seconds(1);
        Assert.Equal(seen, s.calls.Count);
    }

    public sealed class Runner : Behaviour
    {
        public readonly List<string> steps = new();

        public IEnumerator Sequence()
        {
            steps.Add("begin");
            yield return null;
            steps.Add("next frame");
            yield return new WaitSeconds(1f);
            steps.Add("after scaled second");
            yield return new WaitRealSeconds(1f);
            steps.Add("after real second");
            yield return Inner();
            steps.Add("end");
        }

        private IEnumerator Inner()
        {
            steps.Add("inner");
            yield return null;
        }
    }

    [Fact]
    public void RoutinesWaitFramesScaledAndRealSeconds()
    {
        using var host = new TestHost(frameTime: 0.1);
        host.Enter();
        var r = new SceneObject("R").AddComponent<Runner>();
        r.StartRoutine(r.Sequence());
        Assert.Equal(new[] { "begin" }, r.steps);
        host.Frames(1);
        Assert.Equal("next frame", r.steps[^1]);
        Time.timeScale = 0.5f;
        host.Seconds(1.5);
        Assert.Equal("next frame", r.steps[^1]);
        host.Seconds(0.6);
        Assert.Equal("after scaled second", r.steps[^1]);
        Time.timeScale = 0f;
        host.Seconds(1.05);
        Assert.Equal("end", r.steps[^1]);
        Assert.Contains("inner", r.steps);
    }

    [Fact]
    public void RoutinesStopWhenTheirObjectIsDeactivatedOrDestroyed()
    {
        using var host = new TestHost(frameTime: 0.1);
        host.Enter();
        var r = new SceneObject("R").AddComponent<Runner>();
        var routine = r.StartRoutine(r.Sequence());
        r.gameObject.SetActive(false);
        r.gameObject.SetActive(true);
        host.Seconds(5);
        Assert.Equal(new[] { "begin" }, r.steps);
        Assert.True(routine.IsDone);
    }
}
