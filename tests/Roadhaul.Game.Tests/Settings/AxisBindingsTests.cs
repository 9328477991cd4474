using Roadhaul.Engine;
using Roadhaul.Game.Tests.Content;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Settings;

public class AxisBindingsTests
{
    // A wheel and pedals with no gamepad mapping: only the raw joystick axes report them.
    private const int Wheel = 1;
    private static readonly AxisResponse Response = new(0.05f, 1f, 1f);

    private static void ConnectWheel(SettingsHost s, params float[] axes)
    {
        s.Host.Input.Joysticks.SetDevice(Wheel, "Wheel without a mapping", 4);
        for (int a = 0; a < axes.Length; a++) s.Host.Input.Joysticks.Set(Wheel, a, axes[a]);
        s.Host.Frames(1);
    }

    // wheel, throttle pedal (rests at −1), brake pedal (rests at +1) → steering, throttle
    [Theory]
    [InlineData(0f, -1f, 1f, 0f, 0f)]
    [InlineData(0.525f, -1f, 1f, 0.5f, 0f)]        // proportional, past the dead zone
    [InlineData(-1f, 0f, 1f, -1f, 0.47368f)]       // half the throttle pedal's travel
    [InlineData(0.03f, -1f, 1f, 0f, 0f)]           // a wheel drifting inside its dead zone is centred
    [InlineData(0f, -1f, -1f, 0f, -1f)]            // the brake pedal floored
    [InlineData(0f, 1f, -1f, 0f, 0f)]              // both pedals floored cancel out
    public void RecordedWheelAndPedalValuesDriveThroughTheirAssignments(float wheel, float gas, float brake, float steer, float throttle)
    {
        using var s = new SettingsHost();
        var bindings = AxisBindings.Current;
        bindings.Bind(DrivingAxis.Steering, new AxisBinding(Wheel, 0, AxisTravel.Centred, false, Response));
        bindings.Bind(DrivingAxis.Throttle, new AxisBinding(Wheel, 1, AxisTravel.WholeRange, false, Response));
        bindings.Bind(DrivingAxis.Brake, new AxisBinding(Wheel, 2, AxisTravel.WholeRange, true, Response));
        ConnectWheel(s, wheel, gas, brake);

        var input = PlayerDriveInput.Read();

        Assert.Equal(steer, input.steer, 4);
        Assert.Equal(throttle, input.throttle, 4);
        Assert.True(input.steerProportional);
    }

    [Fact]
    public void CombinedPedalsOnOneAxisGiveThrottleOneWayAndBrakeTheOther()
    {
        using var s = new SettingsHost();
        var bindings = AxisBindings.Current;
        ConnectWheel(s, 0f, 0f);
        // Assigned as a player would: press the throttle, then the brake, on the same axis.
        var gas = new AxisCapture(DrivingAxis.Throttle, s.Host.Run.Input.joysticks, Response);
        ConnectWheel(s, 0f, 0.9f);
        bindings.Bind(DrivingAxis.Throttle, gas.Offer(s.Host.Run.Input.joysticks)!.Value);
        ConnectWheel(s, 0f, 0f);
        var brake = new AxisCapture(DrivingAxis.Brake, s.Host.Run.Input.joysticks, Response);
        ConnectWheel(s, 0f, -0.9f);
        bindings.Bind(DrivingAxis.Brake, brake.Offer(s.Host.Run.Input.joysticks)!.Value);

        (float raw, float throttle)[] table = [(0f, 0f), (0.525f, 0.5f), (1f, 1f), (-0.525f, -0.5f), (-1f, -1f)];
        foreach (var (raw, expected) in table)
        {
            ConnectWheel(s, 0f, raw);
            Assert.Equal(expected, PlayerDriveInput.Read().throttle, 4);
        }
    }

    // what is assigned, the axis's rest, where it moved → how it is read (null: not moved far enough)
    [Theory]
    [InlineData(DrivingAxis.Steering, 0f, 0.8f, AxisTravel.Centred, false)]
    [InlineData(DrivingAxis.Steering, 0f, -0.8f, AxisTravel.Centred, true)]    // asked to turn right, the axis went down
    [InlineData(DrivingAxis.Throttle, -1f, 0f, AxisTravel.WholeRange, false)]
    [InlineData(DrivingAxis.Brake, 1f, -0.2f, AxisTravel.WholeRange, true)]     // a pedal resting high
    [InlineData(DrivingAxis.Clutch, 0f, 0.7f, AxisTravel.HalfRange, false)]
    [InlineData(DrivingAxis.Brake, 0f, -0.7f, AxisTravel.HalfRange, true)]
    [InlineData(DrivingAxis.Throttle, 0f, 0.3f, null, false)]
    public void MovingAnAxisAssignsItAndTellsHowToReadIt(DrivingAxis target, float rest, float moved, AxisTravel? travel, bool inverted)
    {
        var joysticks = new JoystickAxes();
        joysticks.SetDevice(0, "Gamepad", 6);
        joysticks.SetDevice(2, "Pedals", 4);
        joysticks.Set(2, 3, rest);
        var capture = new AxisCapture(target, joysticks, Response);
        // Another device's stick drifts a little meanwhile; it is not taken.
        joysticks.Set(0, 0, 0.3f);
        joysticks.Set(2, 3, moved);

        var binding = capture.Offer(joysticks);

        if (travel is null) Assert.Null(binding);
        else Assert.Equal(new AxisBinding(2, 3, travel.Value, inverted, Response), binding);
    }

    [Fact]
    public void AssignmentsAreKeptInTheSavedDataAndDamagedOnesFallBack()
    {
        using var s = new SettingsHost();
        var bindings = AxisBindings.Current;
        bindings.Bind(DrivingAxis.Steering, new AxisBinding(Wheel, 0, AxisTravel.Centred, true, new AxisResponse(0.1f, 1.5f, 0.9f)));
        bindings.SetStickResponse(new AxisResponse(0.2f, 2f, 0.8f));
        var reread = AxisBindings.FromText(PlayerData.GetString(PlayerDataKeys.AxisBindings));
        Assert.Equal(bindings.Text(), reread.Text());
        Assert.Equal(bindings.Binding(DrivingAxis.Steering), reread.Binding(DrivingAxis.Steering));

        var damaged = AxisBindings.FromText("Steering=1,0,Sideways,0,0.05,1,1;Throttle=1,1,WholeRange,0,0.9,2,0.2;Warp=1;Sticks=x");
        Assert.Null(damaged.Binding(DrivingAxis.Steering));
        // A response out of range is brought into it rather than dropped.
        var kept = damaged.Binding(DrivingAxis.Throttle)!.Value.Response;
        Assert.Equal((0.5f, 2f, 0.6f), (kept.DeadZone, kept.Curve, MathF.Round(kept.Saturation, 4)));
        Assert.Equal(AxisResponse.Stick, damaged.StickResponse);
        Assert.Equal(3, s.Host.Logs.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("Saved axis binding")));
    }

    [Fact]
    public void TheSticksFollowTheirResponseAndAnUnpluggedWheelHandsSteeringBack()
    {
        using var s = new SettingsHost();
        s.Host.Input.GamepadConnected = true;
        AxisBindings.Current.SetStickResponse(new AxisResponse(0.2f, 2f, 0.8f));
        AxisBindings.Current.Bind(DrivingAxis.Steering, new AxisBinding(Wheel, 0, AxisTravel.Centred, false, Response));
        s.Host.Input.SetAxis(GamepadAxis.LeftX, 0.5f);
        ConnectWheel(s, 0f);
        // The wheel is plugged in and centred: it holds the steering.
        Assert.Equal(0f, PlayerDriveInput.Read().steer);

        s.Host.Input.Joysticks.SetDevice(Wheel, null, 0);
        s.Host.Frames(1);
        var input = PlayerDriveInput.Read();
        // (0.5 − 0.2) / (0.8 − 0.2) = 0.5, squared by the curve.
        Assert.Equal(0.25f, input.steer, 4);
        Assert.False(input.steerProportional);
    }

    [Fact]
    public void AWheelTurnsTheTrucksSteeringAtOnceWhereKeysRampIt()
    {
        using var rig = new TruckRig(0);
        AxisBindings.Current.Bind(DrivingAxis.Steering, new AxisBinding(Wheel, 0, AxisTravel.Centred, false, new AxisResponse(0f, 1f, 1f)));
        rig.Host.Input.Joysticks.SetDevice(Wheel, "Wheel", 1);
        rig.Host.Input.Joysticks.Set(Wheel, 0, 0.6f);
        rig.Host.Frames(2);
        Assert.Equal(0.6f, rig.Controller.SteerInput, 4);

        rig.Host.Input.Joysticks.SetDevice(Wheel, null, 0);
        rig.Host.Frames(1);
        rig.Host.Input.Press(KeyCode.A);
        rig.Host.Frames(1);
        // One frame of the key moves the steering only part of the way from where the wheel left it.
        Assert.InRange(rig.Controller.SteerInput, 0f, 0.59f);
    }
}
