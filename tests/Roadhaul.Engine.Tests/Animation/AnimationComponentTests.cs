using System.Numerics;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Animation;

// This namespace shares its last name with the engine's Animation component; the alias keeps the name meaning the component.
using Animation = Roadhaul.Engine.Animation;

public class AnimationComponentTests
{
    private const float Frame = 0.1f;

    private static (TestHost host, SceneObject obj, Animation anim) Slider(AnimationWrapMode wrap = AnimationWrapMode.Clamp)
    {
        var host = new TestHost(frameTime: Frame).Enter();
        var obj = new SceneObject("Slider");
        var anim = obj.AddComponent<Animation>();
        anim.clip = AnimationClips.Move("", Vector3.Zero, new Vector3(10f, 0f, 0f), 1f, wrap, smooth: false);
        return (host, obj, anim);
    }

    [Fact]
    public void DisablingStopsTheClipWhereItIsAndEnablingResumesFromThere()
    {
        var (host, obj, anim) = Slider();
        using var _ = host;
        anim.enabled = true;
        host.Frames(3);
        Assert.Equal(3f, obj.transform.localPosition.X, 3);

        anim.enabled = false;
        host.Frames(5);
        Assert.Equal(3f, obj.transform.localPosition.X, 3);
        Assert.True(anim.isPlaying);

        anim.enabled = true;
        host.Frames(2);
        Assert.Equal(5f, obj.transform.localPosition.X, 3);
    }

    [Fact]
    public void ComponentSwitchedOffBeforeItsFirstFrameWaitsAtTheClipStart()
    {
        using var host = new TestHost(frameTime: Frame).Enter();
        var obj = new SceneObject("Arm");
        var anim = obj.AddComponent<Animation>();
        anim.clip = AnimationClips.Rotate("", Vector3.Zero, new Vector3(0f, 0f, 80f), 1f, smooth: false);
        anim.Play();
        anim.enabled = false;
        host.Frames(4);
        Assert.Equal(0f, obj.transform.localEulerAngles.Z, 3);
        anim.enabled = true;
        host.Frames(5);
        Assert.Equal(40f, obj.transform.localEulerAngles.Z, 2);
    }

    [Theory]
    [InlineData(AnimationWrapMode.Clamp, 15, 10f, false)]
    [InlineData(AnimationWrapMode.Loop, 13, 3f, true)]
    [InlineData(AnimationWrapMode.PingPong, 13, 7f, true)]
    public void WrapModeDecidesWhatHappensPastTheEnd(AnimationWrapMode wrap, int frames, float expectedX, bool stillPlaying)
    {
        var (host, obj, anim) = Slider(wrap);
        using var _ = host;
        host.Frames(frames);
        Assert.Equal(expectedX, obj.transform.localPosition.X, 2);
        Assert.Equal(stillPlaying, anim.isPlaying);
    }

    [Fact]
    public void WrapFieldOverridesTheClipAndStopKeepsThePose()
    {
        var (host, obj, anim) = Slider(AnimationWrapMode.Clamp);
        using var _ = host;
        anim.wrap = AnimationWrapMode.Loop;
        host.Frames(12);
        Assert.Equal(2f, obj.transform.localPosition.X, 2);
        anim.Stop();
        host.Frames(3);
        Assert.False(anim.isPlaying);
        Assert.Equal(2f, obj.transform.localPosition.X, 2);
        anim.Play();
        Assert.Equal(0f, obj.transform.localPosition.X, 3);
    }

    [Fact]
    public void CurvesReachChildrenByPathAndNumberFieldsByName()
    {
        using var host = new TestHost(frameTime: Frame).Enter();
        var root = new SceneObject("Lift");
        var platform = new SceneObject("Platform");
        platform.transform.SetParent(root.transform, false);
        var dial = platform.AddComponent<Dial>();
        var clip = AnimationClips.Move("Platform", Vector3.Zero, new Vector3(0f, 4f, 0f), 1f, smooth: false)
            .SetFieldCurve("Platform", nameof(Dial), nameof(Dial.level), AnimationCurve.Linear(0f, 0f, 1f, 100f));
        var anim = root.AddComponent<Animation>();
        anim.clip = clip;
        host.Frames(5);
        Assert.Equal(2f, platform.transform.localPosition.Y, 3);
        Assert.Equal(50f, dial.level, 2);
        Assert.Equal(Vector3.Zero, root.transform.localPosition);
    }

    [Fact]
    public void MissingChildLogsOneWarningAndTheOtherCurvesStillPlay()
    {
        using var host = new TestHost(frameTime: Frame).Enter();
        var root = new SceneObject("Gate");
        var clip = AnimationClips.Move("", Vector3.Zero, Vector3.One, 1f, smooth: false);
        clip.SetCurve("Nowhere/Arm", AnimatedProperty.LocalEulerZ, AnimationCurve.Linear(0f, 0f, 1f, 90f));
        root.AddComponent<Animation>().clip = clip;
        host.Frames(5);
        Assert.Equal(0.5f, root.transform.localPosition.X, 3);
        Assert.Single(host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'Nowhere/Arm'"));
    }

    [Theory]
    [InlineData(AnimationWrapMode.Clamp, 25, 1)]
    [InlineData(AnimationWrapMode.Loop, 22, 2)]
    [InlineData(AnimationWrapMode.PingPong, 24, 3)]
    public void ClipEventsAreSentEachTimePlaybackPassesThem(AnimationWrapMode wrap, int frames, int expectedCalls)
    {
        var (host, obj, anim) = Slider(wrap);
        using var _ = host;
        anim.clip!.AddEvent(0.35f, nameof(EventCounter.Reached));
        var counter = obj.AddComponent<EventCounter>();
        host.Frames(frames);
        Assert.Equal(expectedCalls, counter.calls);
    }

    [Fact]
    public void SingleAxisRotationPast90DegreesKeepsTheOtherAxes()
    {
        using var host = new TestHost(frameTime: Frame).Enter();
        var obj = new SceneObject("Flap");
        obj.AddComponent<Animation>().clip = new AnimationClip("Flip")
            .SetCurve("", AnimatedProperty.LocalEulerX, AnimationCurve.Linear(0f, 0f, 1f, 120f));
        for (int frame = 1; frame <= 10; frame++)
        {
            host.Frames(1);
            var expected = EulerAngles.ToQuaternion(new Vector3(12f * frame, 0f, 0f));
            Assert.True(MathF.Abs(Quaternion.Dot(expected, obj.transform.localRotation)) > 0.9999f, $"frame {frame}");
        }
    }

    [Fact]
    public void AxesAClipDoesNotDriveKeepWhatOtherCodeSet()
    {
        using var host = new TestHost(frameTime: Frame).Enter();
        var obj = new SceneObject("Flap");
        obj.AddComponent<Animation>().clip = new AnimationClip("Tilt")
            .SetCurve("", AnimatedProperty.LocalEulerX, AnimationCurve.Linear(0f, 0f, 1f, 30f));
        host.Frames(2);
        obj.transform.localEulerAngles = new Vector3(6f, 45f, 0f);
        host.Frames(3);
        var angles = obj.transform.localEulerAngles;
        Assert.Equal(15f, angles.X, 2);
        Assert.Equal(45f, angles.Y, 2);
    }

    public sealed class Dial : Behaviour
    {
        public float level;
    }

    public sealed class EventCounter : Behaviour
    {
        public int calls;

        public void Reached() => calls++;
    }
}
