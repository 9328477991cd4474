using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Barrier = Roadhaul.Game.LevelPlay.Barrier;

namespace Roadhaul.Game.Tests.LevelPlay;

public class CourseHazardTests
{
    [Fact]
    public void ParkingTimeIsKeptAcrossVisitsAndCompletesTheLevelAfterFiveSecondsInTheBay()
    {
        using var f = new CourseFixture();
        var gc = CourseFixture.Gameplay();
        var bay = CourseFixture.Zone<PerfectParking>("Bay");
        var truck = CourseFixture.Vehicle("Player");
        var fill = gc.Parking!.GetComponent<Image>()!;
        var indicator = gc.Parking.transform.parent!.gameObject;
        f.Steps(2);

        CourseFixture.MoveTo(truck, Vector3.Zero);
        f.Seconds(3);
        Assert.True(bay.IsParked);
        Assert.True(indicator.activeSelf);
        Assert.InRange(bay.TimeValue, 2.9f, 3.0f);
        Assert.InRange(fill.fillAmount, 0.58f, 0.6f);

        CourseFixture.MoveTo(truck, CourseFixture.Away);
        f.Seconds(1);
        Assert.False(bay.IsParked);
        Assert.False(indicator.activeSelf);
        Assert.Equal(0f, fill.fillAmount);
        Assert.InRange(bay.TimeValue, 2.9f, 3.0f);

        CourseFixture.MoveTo(truck, Vector3.Zero);
        f.Seconds(1.9);
        Assert.False(gc.GCScreen!.activeSelf);
        f.Seconds(0.3);
        Assert.True(gc.GCScreen.activeSelf);
        Assert.False(bay.IsParked);
        Assert.False(indicator.activeSelf);
        Assert.True(gc.SmilingEmoji!.activeSelf);
    }

    [Fact]
    public void WaterShowsTheUnderwaterOverlayOnlyWhileThePlayerIsInside()
    {
        using var f = new CourseFixture();
        var water = CourseFixture.Zone<UnderwaterCol>("Water");
        water.UnderWaterImage = CourseFixture.Ui("Overlay");
        water.UnderWaterImage.SetActive(false);
        var truck = CourseFixture.Vehicle("Player");
        var traffic = CourseFixture.Vehicle("AI", "Van");

        CourseFixture.MoveTo(traffic, Vector3.Zero);
        f.Steps(5);
        Assert.False(water.UnderWaterImage.activeSelf);

        CourseFixture.MoveTo(truck, Vector3.Zero);
        f.Steps(3);
        Assert.True(water.UnderWaterImage.activeSelf);
        CourseFixture.MoveTo(truck, CourseFixture.Away);
        f.Steps(2);
        Assert.False(water.UnderWaterImage.activeSelf);
    }

    [Fact]
    public void BarrierAnimatesOnlyWhileThePlayerIsInItsZoneAndALiftKeepsGoingOnceStarted()
    {
        using var f = new CourseFixture();
        var barrier = CourseFixture.Zone<Barrier>("BarrierZone");
        barrier.Barriers = new SceneObject("Barrier");
        var barrierAnimation = barrier.Barriers.AddComponent<Animation>();
        var lift = CourseFixture.Zone<Lifting>("LiftZone");
        lift.transform.position = new Vector3(20, 0, 0);
        lift.Lifter = new SceneObject("Lift");
        var liftAnimation = lift.Lifter.AddComponent<Animation>();
        var truck = CourseFixture.Vehicle("Player");
        var traffic = CourseFixture.Vehicle("AI", "Van");
        f.Steps(1);
        Assert.False(barrierAnimation.enabled);
        Assert.False(liftAnimation.enabled);

        // Traffic moves neither.
        CourseFixture.MoveTo(traffic, Vector3.Zero);
        f.Steps(3);
        CourseFixture.MoveTo(traffic, new Vector3(20, 0, 0));
        f.Steps(3);
        Assert.False(barrierAnimation.enabled);
        Assert.False(liftAnimation.enabled);

        CourseFixture.MoveTo(truck, Vector3.Zero);
        f.Steps(2);
        Assert.True(barrierAnimation.enabled);
        CourseFixture.MoveTo(truck, new Vector3(20, 0, 0));
        f.Steps(3);
        Assert.False(barrierAnimation.enabled);
        Assert.True(liftAnimation.enabled);
        CourseFixture.MoveTo(truck, CourseFixture.Away);
        f.Steps(3);
        Assert.True(liftAnimation.enabled);
    }

    private static (TollPlaza toll, Animator gate) TollGate()
    {
        var gateObject = new SceneObject("TollGate");
        var gate = gateObject.AddComponent<Animator>();
        gate.controller = new AnimatorController("Gate").AddBool("IsOpen");
        var toll = CourseFixture.Zone<TollPlaza>("TollTrigger");
        toll.transform.SetParent(gateObject.transform, false);
        return (toll, gate);
    }

    [Fact]
    public void TollGateOpensForAVehicleAndClosesFiveSecondsAfterItLeaves()
    {
        using var f = new CourseFixture();
        var (_, gate) = TollGate();
        var truck = CourseFixture.Vehicle("Player");
        f.Steps(2);

        CourseFixture.MoveTo(truck, Vector3.Zero);
        f.Steps(2);
        Assert.True(gate.GetBool("IsOpen"));

        CourseFixture.MoveTo(truck, CourseFixture.Away);
        f.Seconds(4.9);
        Assert.True(gate.GetBool("IsOpen"));
        f.Seconds(0.2);
        Assert.False(gate.GetBool("IsOpen"));
    }

    [Fact]
    public void TollGateReopensWhenItClosesOnTrafficStillInsideAndIgnoresOtherObjects()
    {
        using var f = new CourseFixture();
        var (_, gate) = TollGate();
        var truck = CourseFixture.Vehicle("Player");
        var van = CourseFixture.Vehicle("AI", "Van", new Vector3(30, 0, 0));
        var crate = CourseFixture.Vehicle("Untagged", "Crate", new Vector3(0, 0, 30));

        CourseFixture.MoveTo(crate, Vector3.Zero);
        f.Steps(5);
        Assert.False(gate.GetBool("IsOpen"));

        CourseFixture.MoveTo(van, Vector3.Zero);
        CourseFixture.MoveTo(truck, Vector3.Zero);
        f.Steps(2);
        Assert.True(gate.GetBool("IsOpen"));
        CourseFixture.MoveTo(truck, CourseFixture.Away);

        // The close due 5 s later fires while the van is still inside. Invocations run after the
        // frame's physics steps, so the gate is shut until the next step opens it again.
        f.Seconds(4.9);
        Assert.True(gate.GetBool("IsOpen"));
        var states = new List<bool>();
        for (int i = 0; i < 15; i++)
        {
            f.Steps(1);
            states.Add(gate.GetBool("IsOpen"));
        }
        int shut = states.IndexOf(false);
        Assert.InRange(shut, 0, 13);
        Assert.True(states[shut + 1]);
        Assert.Equal(1, states.Count(open => !open));
    }
}
