using System.Numerics;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Animation;

public class AnimatorTests
{
    private const float Frame = 0.1f;

    private static (TestHost host, Animator animator, Transform arm) Gate(AnimatorController controller)
    {
        var host = new TestHost(frameTime: Frame).Enter();
        var gate = new SceneObject("Gate");
        var arm = new SceneObject("Arm");
        arm.transform.SetParent(gate.transform, false);
        var animator = gate.AddComponent<Animator>();
        animator.controller = controller;
        return (host, animator, arm.transform);
    }

    private static AnimatorController SwitchedGate(float blend = 0f) => AnimatorControllers.TwoStateBool("IsOpen",
        AnimationClips.RotatePose("Arm", Vector3.Zero), AnimationClips.RotatePose("Arm", new Vector3(0f, 0f, 90f)), blend);

    [Theory]
    [InlineData("", "Closed", 0f)]
    [InlineData("1", "Open", 90f)]
    [InlineData("1,0", "Closed", 0f)]
    [InlineData("1,1", "Open", 90f)]
    [InlineData("0,1,0,1", "Open", 90f)]
    [InlineData("1,0,0", "Closed", 0f)]
    public void BoolOpensWhileTrueAndClosesWhenFalse(string sequence, string expectedState, float expectedAngle)
    {
        var (host, animator, arm) = Gate(SwitchedGate());
        using var _ = host;
        host.Frames(1);
        foreach (var step in sequence.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            animator.SetBool("IsOpen", step == "1");
            host.Frames(2);
        }
        Assert.Equal(expectedState, animator.currentStateName);
        Assert.Equal(expectedAngle, arm.localEulerAngles.Z, 2);
        Assert.Equal(sequence.EndsWith('1'), animator.GetBool("IsOpen"));
    }

    [Fact]
    public void BlendedTransitionPassesThroughBetweenPoses()
    {
        var (host, animator, arm) = Gate(SwitchedGate(blend: 0.5f));
        using var _ = host;
        host.Frames(1);
        animator.SetBool("IsOpen", true);
        host.Frames(3);
        Assert.True(animator.isInTransition);
        Assert.Equal("Open", animator.nextStateName);
        Assert.InRange(arm.localEulerAngles.Z, 5f, 85f);
        host.Frames(5);
        Assert.False(animator.isInTransition);
        Assert.Equal(90f, arm.localEulerAngles.Z, 2);
    }

    [Fact]
    public void ReversibleMotionTurnsRoundWhereItIs()
    {
        var motion = AnimationClips.Rotate("Arm", Vector3.Zero, new Vector3(0f, 0f, 90f), 1f, smooth: false);
        var (host, animator, arm) = Gate(AnimatorControllers.ReversibleBool("IsOpen", motion));
        using var _ = host;
        host.Frames(3);
        Assert.Equal(0f, arm.localEulerAngles.Z, 2);

        animator.SetBool("IsOpen", true);
        host.Frames(5);
        Assert.Equal(45f, arm.localEulerAngles.Z, 1);

        animator.SetBool("IsOpen", false);
        host.Frames(2);
        Assert.Equal("Closed", animator.currentStateName);
        Assert.Equal(27f, arm.localEulerAngles.Z, 1);
        host.Frames(10);
        Assert.Equal(0f, arm.localEulerAngles.Z, 2);
    }

    [Fact]
    public void TriggerIsConsumedByTheOneTransitionThatUsesIt()
    {
        var controller = new AnimatorController("Barrier");
        controller.AddTrigger("Go");
        controller.AddState("Idle", AnimationClips.RotatePose("Arm", Vector3.Zero));
        controller.AddState("Swing", AnimationClips.Rotate("Arm", Vector3.Zero, new Vector3(0f, 0f, 60f), 0.3f));
        controller.AddTransition("Idle", "Swing", 0f, AnimatorCondition.If("Go"));
        controller.AddTransition("Swing", "Idle").hasExitTime = true;
        controller.Invalidate();
        var (host, animator, _) = Gate(controller);
        using var __ = host;

        animator.SetTrigger("Go");
        animator.SetTrigger("Go");
        host.Frames(1);
        Assert.Equal("Swing", animator.currentStateName);
        Assert.False(animator.GetBool("Go"));

        host.Frames(5);
        Assert.Equal("Idle", animator.currentStateName);
        host.Frames(5);
        Assert.Equal("Idle", animator.currentStateName);

        animator.SetTrigger("Go");
        animator.ResetTrigger("Go");
        host.Frames(2);
        Assert.Equal("Idle", animator.currentStateName);
    }

    [Fact]
    public void UnknownParameterLogsOneWarningAndIsIgnored()
    {
        var (host, animator, arm) = Gate(SwitchedGate());
        using var _ = host;
        animator.SetBool("IsOpn", true);
        animator.SetBool("IsOpn", true);
        animator.SetTrigger("IsOpn");
        Assert.False(animator.GetBool("IsOpn"));
        host.Frames(2);
        Assert.Equal("Closed", animator.currentStateName);
        Assert.Single(host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'IsOpn'"));
    }

    [Fact]
    public void ParameterOfTheWrongKindIsRefusedWithAWarning()
    {
        var controller = SwitchedGate();
        controller.AddFloat("Speed", 2f);
        var (host, animator, _) = Gate(controller);
        using var __ = host;
        animator.SetFloat("IsOpen", 1f);
        animator.SetBool("Speed", true);
        Assert.False(animator.GetBool("IsOpen"));
        Assert.Equal(2f, animator.GetFloat("Speed"));
        Assert.Equal(2, host.Logs.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Theory]
    [InlineData(0.5f, "Slow")]
    [InlineData(5f, "Mid")]
    [InlineData(12f, "Fast")]
    public void FloatConditionsPickTheState(float value, string expected)
    {
        var controller = new AnimatorController("Speedo");
        controller.AddFloat("Speed");
        controller.AddState("Slow", null);
        controller.AddState("Mid", null);
        controller.AddState("Fast", null);
        controller.AddAnyStateTransition("Slow", 0f, AnimatorCondition.Less("Speed", 1f));
        controller.AddAnyStateTransition("Fast", 0f, AnimatorCondition.Greater("Speed", 10f));
        controller.AddAnyStateTransition("Mid", 0f, AnimatorCondition.Greater("Speed", 1f), AnimatorCondition.Less("Speed", 10f));
        var (host, animator, _) = Gate(controller);
        using var __ = host;
        animator.SetFloat("Speed", value);
        host.Frames(2);
        Assert.Equal(expected, animator.currentStateName);
    }

    [Fact]
    public void ControlStateTriggersScaleTheControlAndNeverLinger()
    {
        var (host, animator, _) = Gate(AnimatorControllers.SelectableScale(1.1f, 0.9f, blendSeconds: 0.2f));
        using var __ = host;
        var control = animator.transform;
        animator.SetTrigger("Normal");
        host.Frames(1);
        animator.SetTrigger("Highlighted");
        host.Frames(4);
        Assert.Equal("Highlighted", animator.currentStateName);
        Assert.Equal(1.1f, control.localScale.X, 3);

        animator.SetTrigger("Pressed");
        host.Frames(4);
        Assert.Equal(new Vector3(0.9f), control.localScale);
        animator.SetTrigger("Disabled");
        host.Frames(4);
        Assert.Equal(1f, control.localScale.Y, 3);
    }

    [Fact]
    public void UnscaledAnimatorMovesWhileTheGameIsPaused()
    {
        var (host, animator, arm) = Gate(SwitchedGate());
        using var _ = host;
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        Time.timeScale = 0f;
        animator.SetBool("IsOpen", true);
        host.Frames(2);
        Assert.Equal(90f, arm.localEulerAngles.Z, 2);
    }

    [Fact]
    public void PlayJumpsToAStateAndReportsItsProgress()
    {
        var motion = AnimationClips.Rotate("Arm", Vector3.Zero, new Vector3(0f, 0f, 90f), 2f, smooth: false);
        var controller = AnimatorControllers.TwoStateBool("IsOpen", AnimationClips.RotatePose("Arm", Vector3.Zero), motion, 0f);
        var (host, animator, arm) = Gate(controller);
        using var _ = host;
        animator.Play("Open", 0.5f);
        Assert.Equal(45f, arm.localEulerAngles.Z, 2);
        animator.SetBool("IsOpen", true);
        host.Frames(5);
        var info = animator.currentStateInfo;
        Assert.True(info.IsName("Open"));
        Assert.Equal(0.75f, info.normalizedTime, 3);
        Assert.Equal(2f, info.length);

        animator.Play("Ajar");
        Assert.Equal("Open", animator.currentStateName);
        Assert.True(host.Logged("Animator on 'Gate': state 'Ajar' does not exist in controller 'IsOpenSwitch'.", LogLevel.Warning));
    }

    [Fact]
    public void DisabledAnimatorHoldsItsPose()
    {
        var motion = AnimationClips.Rotate("Arm", Vector3.Zero, new Vector3(0f, 0f, 90f), 1f, smooth: false);
        var (host, animator, arm) = Gate(AnimatorControllers.ReversibleBool("IsOpen", motion));
        using var _ = host;
        animator.SetBool("IsOpen", true);
        host.Frames(3);
        animator.enabled = false;
        host.Frames(5);
        Assert.Equal(27f, arm.localEulerAngles.Z, 1);
    }
}
