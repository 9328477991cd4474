using System.Numerics;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Animation;

// This namespace shares its last name with the engine's Animation component; the alias keeps the name meaning the component.
using Animation = Roadhaul.Engine.Animation;

/// <summary>Moving parts authored in a scene still work after the scene is saved and loaded back.</summary>
public class AnimationSceneTests
{
    private static void BuildYard()
    {
        var gate = new SceneObject("TollGate");
        new SceneObject("Arm").transform.SetParent(gate.transform, false);
        var animator = gate.AddComponent<Animator>();
        animator.controller = AnimatorControllers.ReversibleBool("IsOpen",
            AnimationClips.Rotate("Arm", Vector3.Zero, new Vector3(0f, 0f, 90f), 1f, smooth: false));

        var lift = new SceneObject("Lift");
        var anim = lift.AddComponent<Animation>();
        anim.clip = AnimationClips.MoveBackAndForth("", Vector3.Zero, new Vector3(0f, 3f, 0f), 1f, 0.5f);
        anim.enabled = false;
    }

    [Fact]
    public void SavedGateAndLiftKeepTheirControllersClipsAndSwitches()
    {
        using var host = new TestHost(frameTime: 0.1).Enter();
        host.LoadBuilt("Yard", BuildYard);
        var gate = Objects.Find("TollGate")!;
        var lift = Objects.Find("Lift")!;
        var anim = lift.GetComponent<Animation>()!;
        Assert.False(anim.enabled);
        Assert.Equal(AnimationWrapMode.Loop, anim.clip!.wrapMode);

        gate.GetComponent<Animator>()!.SetBool("IsOpen", true);
        anim.enabled = true;
        host.Frames(5);
        Assert.Equal(45f, gate.transform.Find("Arm")!.localEulerAngles.Z, 1);
        Assert.Equal(1.5f, lift.transform.localPosition.Y, 2);
        Assert.DoesNotContain(host.Logs.Entries, e => e.Level >= LogLevel.Warning);
    }
}
