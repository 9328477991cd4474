using System.Numerics;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Hosting;

public class FramePhaseTimesTests
{
    // Takes a measurable moment in every FixedUpdate, so that phase cannot read zero.
    private sealed class SlowFixedUpdate : Behaviour
    {
        protected internal override void FixedUpdate() => Thread.SpinWait(20000);
    }

    [Fact]
    public void FramesAddTheirTimeToThePhasesAndTheSystemsThatRan()
    {
        using var host = new TestHost(frameTime: 0.1);
        host.Enter();
        var crate = new SceneObject("Crate");
        crate.transform.position = new Vector3(0, 5, 0);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<Rigidbody>();
        crate.AddComponent<SlowFixedUpdate>();
        host.Frames(1);

        var times = new FramePhaseTimes();
        host.Host.PhaseTimes = times;
        host.Frames(3);
        host.Host.PhaseTimes = null;
        double recorded = times.TotalSeconds;
        host.Frames(3);

        Assert.True(times.Seconds(FramePhase.FixedUpdate) > 0);
        Assert.True(times.Seconds(FramePhase.FixedSystems) > 0);
        Assert.Equal(times.TotalSeconds, times.Phases().Sum(p => p.seconds), 9);
        Assert.Contains(times.Systems(), s => s.system == nameof(PhysicsWorld) && s.seconds > 0);
        // A host that no longer carries it adds nothing.
        Assert.Equal(recorded, times.TotalSeconds);
    }
}
