/*
 * Drives trucks in a test host with keys, a joystick axis and the selector, then reads gear, revs,
 * speed and stalling from the controller. Manual builds the TruckRig and stores the gearbox mode;
 * the tests then act through Tap, SetClutch and HoldUntil and let frames run between steps. A key
 * given to Input.Press stays down until it is released, so a test has to let go of W itself before
 * it brakes. The autopilot test uses a VehicleRig in place of a TruckRig.
 */
using Roadhaul.Engine;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Content;

/// <summary>
/// The players' trucks with the manual gearbox switched on, as the level copies them: shifting up and down
/// through neutral and reverse, the clutch stalling the engine when let in too fast at low revs, the
/// auto-clutch that never stalls, and every truck reaching its top speed in its top gear.
/// </summary>
public class ManualGearboxTests
{
    private const int Pickup = 0;
    /// <summary>
    /// The axis binding, the joystick and SetClutch must all use this same number, or the pedal
    /// would not reach the clutch.
    /// </summary>
    private const int ClutchDevice = 1;

    /// <summary>
    /// Key is left shift, which is either down or up. SlowPedal is a joystick axis that can rest
    /// anywhere between, which letting the clutch in gradually needs.
    /// </summary>
    public enum ClutchWork { Key, SlowPedal }

    /// <summary>
    /// The mode is stored once the rig exists, and two frames let the controller take it up. The
    /// check stops a test from going on with the wrong gearbox.
    /// </summary>
    private static TruckRig Manual(int truck, GearboxMode mode = GearboxMode.Manual)
    {
        var rig = new TruckRig(truck);
        PlayerData.SetInt(PlayerDataKeys.Gearbox, (int)mode);
        rig.Host.Frames(2);
        Assert.Equal(mode, rig.Controller.Gearbox);
        return rig;
    }

    /// <summary>
    /// One frame runs with the key down and one with it up, so that two taps of the same key in a
    /// row are seen as two presses.
    /// </summary>
    private static void Tap(TruckRig rig, KeyCode key)
    {
        rig.Host.Input.Press(key);
        rig.Host.Frames(1);
        rig.Host.Input.Release(key);
        rig.Host.Frames(1);
    }

    /// <summary>
    /// Truck 4 appears twice: it has 8 gears in Manual and 12 in ManualSplitter, and must reach the
    /// same speed in the top gear of each.
    /// </summary>
    [Theory]
    [InlineData(0, GearboxMode.Manual, 5, 137f)]
    [InlineData(1, GearboxMode.Manual, 5, 121f)]
    [InlineData(2, GearboxMode.Manual, 6, 89f)]
    [InlineData(3, GearboxMode.Manual, 8, 89f)]
    [InlineData(4, GearboxMode.Manual, 8, 89f)]
    [InlineData(4, GearboxMode.ManualSplitter, 12, 89f)]
    public void EachTruckReachesItsTopSpeedInItsTopGear(int truck, GearboxMode mode, int gears, float topKmh)
    {
        using var rig = Manual(truck, mode);
        var c = rig.Controller;
        Assert.Equal(gears, c.GearCount);
        rig.Host.Input.Press(KeyCode.W);
        // W stays held through the shifts. The limit is the number of frames in 150 seconds, but a
        // pass that shifts runs two frames, so the drive can last slightly longer.
        for (int i = 0; i < 150 / TruckRig.FrameTime && !(c.Gear == gears && c.Speed >= topKmh); i++)
        {
            if (c.Gear < gears && c.EngineRpm > c.maxRpm * 0.9f) Tap(rig, KeyCode.Q);
            else rig.Host.Frames(1);
        }
        Assert.True(c.Gear == gears && c.Speed >= topKmh, $"{rig.Design.Name} got to {c.Speed:0} km/h in gear {c.GearName} of {gears}.");
    }

    [Fact]
    public void ShiftsStepThroughNeutralIntoReverseAndTheLeverPicksReverseOrFirst()
    {
        using var rig = Manual(Pickup);
        var c = rig.Controller;
        // The list starts with the gear before any key, so ten taps give eleven names. Z shifts
        // down and Q up; the third Z stays in R and the last Q stays in 5.
        var names = new List<string> { c.GearName };
        foreach (var key in new[] { KeyCode.Z, KeyCode.Z, KeyCode.Z, KeyCode.Q, KeyCode.Q, KeyCode.Q, KeyCode.Q, KeyCode.Q, KeyCode.Q, KeyCode.Q })
        {
            Tap(rig, key);
            names.Add(c.GearName);
        }
        Assert.Equal(["1", "N", "R", "R", "N", "1", "2", "3", "4", "5", "5"], names);

        // Back in reverse, the gas drives backwards; the lever's D takes it into first.
        c.selector = DriveSelector.Drive;
        // A frame in Drive comes first, so that Reverse is then a real change of the lever.
        rig.Host.Frames(1);
        c.selector = DriveSelector.Reverse;
        rig.Host.Frames(1);
        // Reverse is gear -1, neutral 0 and first 1.
        Assert.Equal(-1, c.Gear);
        Assert.NotNull(rig.HoldUntil(() => c.ForwardSpeed < -1.5f, 8, KeyCode.W));
        rig.HoldUntil(() => c.Speed < 0.3f, 8, KeyCode.S);
        c.selector = DriveSelector.Drive;
        rig.Host.Frames(1);
        Assert.Equal(1, c.Gear);
    }

    [Fact]
    public void RefusesReverseWhileRollingForwardAndADownshiftThatWouldOverRev()
    {
        using var rig = Manual(Pickup);
        var c = rig.Controller;
        rig.Host.Input.Press(KeyCode.W);
        Assert.True(rig.Host.Until(() => c.EngineRpm > c.maxRpm * 0.85f, 10));
        Tap(rig, KeyCode.Q);
        Assert.True(rig.Host.Until(() => c.EngineRpm > c.maxRpm * 0.85f, 15));
        Tap(rig, KeyCode.Q);
        Assert.True(rig.Host.Until(() => c.Speed > 65f, 20), $"at {c.Speed:0} km/h in {c.GearName}");
        rig.Host.Input.Release(KeyCode.W);
        // From third at 65 km/h: second is fine, first would pass the engine's limit.
        Tap(rig, KeyCode.Z);
        Tap(rig, KeyCode.Z);
        Assert.Equal(2, c.Gear);

        rig.HoldUntil(() => c.Speed < 15f, 20, KeyCode.S);
        // At this lower speed first is no longer refused: two taps go from second through first to
        // neutral while the truck still rolls forward.
        Tap(rig, KeyCode.Z);
        Tap(rig, KeyCode.Z);
        Assert.Equal(0, c.Gear);
        Assert.True(c.ForwardSpeed > 1f);
    }

    [Theory]
    [InlineData(ClutchWork.Key, false, 1, true)]        // let go at idle in first
    [InlineData(ClutchWork.Key, true, 1, false)]        // let go with the revs up
    [InlineData(ClutchWork.SlowPedal, false, 1, false)] // let up slowly at idle: it creeps away
    [InlineData(ClutchWork.Key, false, 0, false)]       // let go in neutral
    public void LettingTheClutchInStallsOnlyWhenTooFastForTheRevs(ClutchWork work, bool gas, int gear, bool stalls)
    {
        using var rig = Manual(Pickup);
        var c = rig.Controller;
        if (work == ClutchWork.SlowPedal)
        {
            // The clutch is bound to axis 0 of the test joystick over its whole range, to match
            // SetClutch, which sends -1 for a released pedal and 1 for a pressed one.
            AxisBindings.Current.Bind(DrivingAxis.Clutch, new AxisBinding(ClutchDevice, 0, AxisTravel.WholeRange, false, new AxisResponse(0.05f, 1f, 1f)));
            rig.Host.Input.Joysticks.SetDevice(ClutchDevice, "Pedals without a mapping", 1);
        }
        SetClutch(rig, work, 1f);
        rig.Host.Seconds(0.5);
        // The clutch is already down, so one Z selects neutral and the gas can raise the revs
        // before the clutch is let in.
        if (gear == 0) Tap(rig, KeyCode.Z);
        if (gas) rig.Host.Input.Press(KeyCode.W);
        rig.Host.Seconds(0.6);
        // Working the clutch by hand must have turned the automatic one off, or the cases without
        // a stall would prove nothing.
        Assert.False(c.AutoClutch);

        if (work == ClutchWork.Key) SetClutch(rig, work, 0f);
        else
            for (int i = 0; i <= 100; i++)
            {
                // The pedal rises over 101 frames, from 1 at i = 0 through 0.5 at i = 50 to 0 at i
                // = 100.
                SetClutch(rig, work, 1f - i / 100f);
                rig.Host.Frames(1);
            }
        bool stalled = false;
        for (int i = 0; i < 150; i++)
        {
            rig.Host.Frames(1);
            // Gathered over all 150 frames, so a stall that had cleared by the end would still
            // count.
            stalled |= c.Stalled;
        }
        Assert.Equal(stalls, stalled);
        if (stalls) Assert.True(c.EngineRpm < 100f && c.Speed < 1f, $"a stalled engine at {c.EngineRpm:0} rpm, {c.Speed:0.0} km/h");
        else if (gear == 1) Assert.True(c.ForwardSpeed > 0.5f, $"moved off at {c.ForwardSpeed:0.00} m/s");
    }

    [Fact]
    public void StoppingInGearStallsAndTheClutchDownCranksItAgain()
    {
        using var rig = Manual(Pickup);
        var c = rig.Controller;
        // Pulls away by hand: clutch down, revs up for 0.6 seconds, then the clutch let go with
        // the gas still held.
        SetClutch(rig, ClutchWork.Key, 1f);
        rig.Host.Input.Press(KeyCode.W);
        rig.Host.Seconds(0.6);
        SetClutch(rig, ClutchWork.Key, 0f);
        Assert.True(rig.Host.Until(() => c.Speed > 20f, 10) && !c.Stalled);
        rig.Host.Input.Release(KeyCode.W);

        // The clutch is left up while braking, so the slowing wheels pull the engine down until it
        // stalls.
        rig.HoldUntil(() => c.Stalled && c.Speed < 0.5f, 10, KeyCode.S);
        Assert.True(c.Stalled, "braked to a stop in first with the clutch up");
        rig.Host.Input.Press(KeyCode.W);
        rig.Host.Seconds(1);
        Assert.True(c.Stalled && c.Speed < 0.5f, "a stalled engine gives no drive");
        var engineSound = rig.Truck.GetComponent<VehicleSounds>()!.EngineSource!;
        Assert.False(engineSound.isPlaying, "a stalled engine is silent");
        rig.Host.Input.Release(KeyCode.W);

        // W is already released, so the clutch alone has to restart the engine.
        SetClutch(rig, ClutchWork.Key, 1f);
        Assert.True(rig.Host.Until(() => !c.Stalled, 3), "cranked with the clutch down");
        rig.Host.Seconds(0.5);
        Assert.InRange(c.EngineRpm, c.idleRpm * 0.9f, c.idleRpm * 1.1f);
        Assert.True(engineSound.isPlaying);
    }

    /// <summary>
    /// No clutch input is given in this test, so AutoClutch stays on, as the last line checks.
    /// </summary>
    [Fact]
    public void WithoutAClutchTheGearboxWorksItAndNeverStalls()
    {
        using var rig = Manual(Pickup);
        var c = rig.Controller;
        Assert.NotNull(rig.HoldUntil(() => c.Speed > 25f, 10, KeyCode.W));
        Tap(rig, KeyCode.Q);
        Tap(rig, KeyCode.Q);
        Assert.Equal(3, c.Gear);
        rig.HoldUntil(() => c.Speed < 0.2f, 15, KeyCode.S);
        rig.Host.Seconds(2);
        Assert.False(c.Stalled, "stopped in third");
        Assert.InRange(c.EngineRpm, c.idleRpm * 0.9f, c.idleRpm * 1.5f);

        // Pulling away in third is slow, but the clutch slips for it.
        Assert.NotNull(rig.HoldUntil(() => c.Speed > 10f, 15, KeyCode.W));
        Assert.False(c.Stalled);
        Assert.True(c.AutoClutch);
    }

    [Fact]
    public void TheAutopilotDrivesTheAutomaticWhateverThePlayerChose()
    {
        using var rig = new Roadhaul.Game.Tests.Platform.Vehicles.VehicleRig();
        // Manual is stored, yet the controller must report Automatic once an autopilot is added.
        // No key is pressed, so any upshift comes from the gearbox.
        PlayerData.SetInt(PlayerDataKeys.Gearbox, (int)GearboxMode.Manual);
        rig.AddAutopilot([new(System.Numerics.Vector3.Zero, 60), new(new System.Numerics.Vector3(0, 0, -400), 60)]);
        rig.Host.Seconds(10);
        Assert.Equal(GearboxMode.Automatic, rig.Controller.Gearbox);
        Assert.True(rig.Controller.Gear > 1, "the automatic shifted up by itself");
    }

    /// <summary>
    /// Takes 0 for up and 1 for down. The pedal maps this to the axis as pressed * 2 - 1, so 0.5
    /// gives 0. The key knows two states: above 0.5 it is held, and at 0.5 or below it is released.
    /// </summary>
    private static void SetClutch(TruckRig rig, ClutchWork work, float pressed)
    {
        if (work == ClutchWork.SlowPedal) rig.Host.Input.Joysticks.Set(ClutchDevice, 0, pressed * 2f - 1f);
        else if (pressed > 0.5f) rig.Host.Input.Press(KeyCode.LeftShift);
        else rig.Host.Input.Release(KeyCode.LeftShift);
    }
}
