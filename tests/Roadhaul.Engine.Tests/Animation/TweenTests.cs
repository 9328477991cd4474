using System.Collections;
using System.Numerics;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Animation;

public class TweenTests
{
    private const float Frame = 0.05f;

    private static void AssertAngle(float expected, float actual, float tolerance = 0.05f) =>
        Assert.True(MathF.Abs(Mathf.DeltaAngle(expected, actual)) <= tolerance, $"expected {expected}°, got {actual}°");

    [Theory]
    [InlineData("linear", 5, 22.5f)]
    [InlineData("linear", 10, 45f)]
    [InlineData("linear", 20, 90f)]
    [InlineData("linear", 30, 45f)]
    [InlineData("linear", 40, 0f)]
    [InlineData("linear", 45, 22.5f)]
    [InlineData("easeInOutCubic", 5, 5.625f)]
    [InlineData("easeInOutCubic", 10, 45f)]
    [InlineData("easeInOutCubic", 25, 84.375f)]
    [InlineData("easeInOutCubic", 35, 5.625f)]
    [InlineData("easeInOutCubic", 60, 90f)]
    public void PingPongSwingsBetweenTheStartAndTheTarget(string ease, int frames, float expectedY)
    {
        using var host = new TestHost(frameTime: Frame).Enter();
        var obj = new SceneObject("Sign");
        Tween.RotateTo(obj, Tween.Hash("rotation", new Vector3(0f, 90f, 0f), "time", 1f, "islocal", true, "easeType", ease, "looptype", "pingPong"));
        host.Frames(frames);
        AssertAngle(expectedY, obj.transform.localEulerAngles.Y);
        Assert.True(Tween.IsTweening(obj));
    }

    [Theory]
    [InlineData(10f, 350f, 10, 0f)]
    [InlineData(350f, 10f, 10, 0f)]
    [InlineData(0f, 270f, 10, 315f)]
    [InlineData(0f, 180f, 10, 90f)]
    public void EachAngleTakesTheShorterWayRound(float startY, float targetY, int frames, float expectedY)
    {
        using var host = new TestHost(frameTime: Frame).Enter();
        var obj = new SceneObject("Sign");
        obj.transform.localEulerAngles = new Vector3(0f, startY, 0f);
        Tween.RotateTo(obj, new Vector3(0f, targetY, 0f), 1f, isLocal: true);
        host.Frames(frames);
        AssertAngle(expectedY, obj.transform.localEulerAngles.Y);
    }

    [Fact]
    public void OnceTweenEndsOnTheTargetAndStops()
    {
        using var host = new TestHost(frameTime: Frame).Enter();
        var obj = new SceneObject("Flap");
        var args = new Dictionary<string, object> { ["rotation"] = new Vector3(30f, 0f, 0f), ["time"] = 0.5, ["easeType"] = EaseType.EaseOutQuad };
        Tween.RotateTo(obj, args);
        host.Frames(12);
        AssertAngle(30f, obj.transform.eulerAngles.X);
        Assert.False(Tween.IsTweening(obj));
        Assert.Equal(0, host.Run.GetSystem<TweenSystem>().Count);
    }

    [Fact]
    public void WorldSpaceTweenTurnsAChildToWorldAngles()
    {
        using var host = new TestHost(frameTime: Frame).Enter();
        var parent = new SceneObject("Turntable");
        parent.transform.localEulerAngles = new Vector3(0f, 90f, 0f);
        var child = new SceneObject("Arrow");
        child.transform.SetParent(parent.transform, false);
        Tween.RotateTo(child, new Vector3(0f, 150f, 0f), 0.5f);
        host.Frames(11);
        AssertAngle(150f, child.transform.eulerAngles.Y);
        AssertAngle(60f, child.transform.localEulerAngles.Y);
    }

    [Fact]
    public void LoopRestartsFromTheStartAndDelayHoldsItBack()
    {
        using var host = new TestHost(frameTime: Frame).Enter();
        var obj = new SceneObject("Fan");
        Tween.RotateTo(obj, new Vector3(0f, 0f, 80f), 1f, loop: TweenLoopType.Loop, isLocal: true, delay: 0.5f);
        host.Frames(5);
        AssertAngle(0f, obj.transform.localEulerAngles.Z);
        host.Frames(15);
        AssertAngle(40f, obj.transform.localEulerAngles.Z);
        host.Frames(15);
        AssertAngle(20f, obj.transform.localEulerAngles.Z);
    }

    [Fact]
    public void TweenEndsWhenItsObjectIsDestroyed()
    {
        using var host = new TestHost(frameTime: Frame).Enter();
        var obj = new SceneObject("Sign");
        Tween.RotateTo(obj, new Vector3(0f, 90f, 0f), 1f, loop: TweenLoopType.PingPong);
        host.Frames(3);
        Objects.Destroy(obj);
        host.Frames(2);
        Assert.False(Tween.IsTweening(obj));
        Assert.Equal(0, host.Run.GetSystem<TweenSystem>().Count);
        Assert.DoesNotContain(host.Logs.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void StopLeavesTheObjectWhereItIsAndANewRotationReplacesTheOld()
    {
        using var host = new TestHost(frameTime: Frame).Enter();
        var obj = new SceneObject("Sign");
        Tween.RotateTo(obj, new Vector3(0f, 90f, 0f), 1f, isLocal: true);
        host.Frames(10);
        Tween.Stop(obj);
        host.Frames(5);
        AssertAngle(45f, obj.transform.localEulerAngles.Y);

        Tween.RotateTo(obj, new Vector3(0f, 90f, 0f), 1f, isLocal: true);
        Tween.RotateTo(obj, new Vector3(0f, 0f, 0f), 1f, isLocal: true);
        Assert.Equal(1, host.Run.GetSystem<TweenSystem>().Count);
        host.Frames(10);
        AssertAngle(22.5f, obj.transform.localEulerAngles.Y);
    }

    [Fact]
    public void BadArgumentsLogAWarningAndKeepTheDefaults()
    {
        using var host = new TestHost(frameTime: Frame).Enter();
        var obj = new SceneObject("Sign");
        Tween.RotateTo(obj, new Hashtable { ["rotation"] = new Vector3(0f, 40f, 0f), ["easeType"] = "easeInOutWobble", ["looptype"] = 7, ["speed"] = 3f, ["islocal"] = true });
        host.Frames(10);
        AssertAngle(20f, obj.transform.localEulerAngles.Y);
        Assert.Equal(3, host.Logs.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Theory]
    [InlineData(EaseType.Linear, 0.5f)]
    [InlineData(EaseType.EaseInQuad, 0.25f)]
    [InlineData(EaseType.EaseOutQuad, 0.75f)]
    [InlineData(EaseType.EaseInOutQuad, 0.5f)]
    [InlineData(EaseType.EaseInCubic, 0.125f)]
    [InlineData(EaseType.EaseOutCubic, 0.875f)]
    [InlineData(EaseType.EaseInOutCubic, 0.5f)]
    [InlineData(EaseType.EaseInOutSine, 0.5f)]
    [InlineData(EaseType.EaseOutBounce, 0.765625f)]
    [InlineData(EaseType.EaseInOutBounce, 0.5f)]
    public void EaseCurvesStartAt0EndAt1AndPassTheirMidpoint(EaseType ease, float midpoint)
    {
        Assert.Equal(0f, Ease.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Ease.Evaluate(ease, 1f), 5);
        Assert.Equal(midpoint, Ease.Evaluate(ease, 0.5f), 5);
    }

    [Fact]
    public void EveryEaseStartsAt0AndEndsAt1AndSpringOvershoots()
    {
        foreach (var ease in Enum.GetValues<EaseType>())
        {
            Assert.Equal(0f, Ease.Evaluate(ease, 0f), 4);
            Assert.Equal(1f, Ease.Evaluate(ease, 1f), 4);
        }
        Assert.Contains(Enumerable.Range(1, 99), i => Ease.Evaluate(EaseType.Spring, i / 100f) > 1f);
    }

    [Theory]
    [InlineData("easeInOutCubic", EaseType.EaseInOutCubic)]
    [InlineData("EASEOUTQUAD", EaseType.EaseOutQuad)]
    [InlineData(" linear ", EaseType.Linear)]
    public void EaseNamesReadWithoutCase(string name, EaseType expected)
    {
        Assert.True(Ease.TryParse(name, out var parsed));
        Assert.Equal(expected, parsed);
    }
}
