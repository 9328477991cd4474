using Roadhaul.Engine;

namespace Roadhaul.Engine.Tests.Animation;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 5f)]
    [InlineData(2f, 10f)]
    [InlineData(3f, 10f)]
    public void LinearCurveHoldsItsEndValuesOutsideTheKeys(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 2f, 10f).Evaluate(time), 4);

    [Fact]
    public void EaseInOutIsFlatAtBothEndsAndSymmetric()
    {
        var curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 4);
        Assert.True(curve.Evaluate(0.05f) < 0.05f, "starts slower than a line");
        Assert.Equal(1f - curve.Evaluate(0.2f), curve.Evaluate(0.8f), 4);
    }

    [Fact]
    public void StepCurveHoldsEachKeyUntilTheNext()
    {
        var curve = new AnimationCurve(CurveInterpolation.Step, new Keyframe(0f, 1f), new Keyframe(1f, 2f), new Keyframe(2f, 3f));
        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(2f, curve.Evaluate(1f));
        Assert.Equal(2f, curve.Evaluate(1.5f));
    }

    [Fact]
    public void KeysAddedOutOfOrderAreKeptSortedAndSameTimeReplaces()
    {
        var curve = new AnimationCurve { interpolation = CurveInterpolation.Linear };
        curve.AddKey(2f, 20f);
        curve.AddKey(0f, 0f);
        curve.AddKey(1f, 5f);
        curve.AddKey(1f, 10f);
        Assert.Equal(new[] { 0f, 1f, 2f }, curve.keys.Select(k => k.time));
        Assert.Equal(15f, curve.Evaluate(1.5f), 4);
    }

    [Fact]
    public void SmoothCurvePassesThroughEveryPoint()
    {
        var curve = AnimationCurve.Smooth((0f, 0f), (1f, 3f), (2f, 1f), (4f, 5f));
        foreach (var k in curve.keys) Assert.Equal(k.value, curve.Evaluate(k.time), 4);
    }

    [Theory]
    [InlineData(AnimationWrapMode.Clamp, 3f, 2f)]
    [InlineData(AnimationWrapMode.Clamp, -1f, 0f)]
    [InlineData(AnimationWrapMode.Loop, 2.5f, 0.5f)]
    [InlineData(AnimationWrapMode.Loop, 4.25f, 0.25f)]
    [InlineData(AnimationWrapMode.PingPong, 2.5f, 1.5f)]
    [InlineData(AnimationWrapMode.PingPong, 4.5f, 0.5f)]
    [InlineData(AnimationWrapMode.Default, 5f, 2f)]
    public void ClipWrapModesFoldPlayTimeIntoTheClip(AnimationWrapMode mode, float playTime, float expected)
    {
        var clip = new AnimationClip("two seconds") { length = 2f };
        Assert.Equal(expected, clip.WrapTime(playTime, mode), 4);
    }
}
