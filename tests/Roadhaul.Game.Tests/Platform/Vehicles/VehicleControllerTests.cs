using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Platform.Vehicles;

public class VehicleControllerTests
{
    [Fact]
    public void SpeedIsTheBodySpeedInKmhAndNeverNegativeInReverse()
    {
        using var rig = new VehicleRig();
        rig.Hold(3, KeyCode.W);
        Assert.Equal(rig.Body.velocity.Length() * 3.6f, rig.Controller.Speed, 3);
        Assert.True(rig.Controller.Speed > 20, $"forward at {rig.Controller.Speed} km/h");

        rig.HoldUntil(() => rig.Controller.ForwardSpeed < -2f, 15, KeyCode.S);
        Assert.Equal(-1, rig.Controller.Gear);
        Assert.True(rig.Controller.Speed > 0);
        Assert.Equal(rig.Body.velocity.Length() * 3.6f, rig.Controller.Speed, 3);
    }

    [Fact]
    public void KeyboardDrivesForwardThenBrakesAndReverses()
    {
        using var rig = new VehicleRig();
        var start = rig.Position;
        rig.Hold(4, KeyCode.W);
        // Forward is −Z.
        Assert.True(rig.Position.Z < start.Z - 15, $"went forward to {rig.Position}");
        Assert.True(MathF.Abs(rig.Position.X - start.X) < 0.5f, $"drifted sideways to {rig.Position}");

        var before = rig.Position;
        rig.Hold(8, KeyCode.DownArrow);
        Assert.True(rig.Controller.ForwardSpeed < -1f, "reversing after stopping");
        Assert.True(rig.Controller.Speed <= rig.Controller.reverseTopSpeedKmh + 1f);
        rig.Hold(3, KeyCode.Space);
        Assert.True(rig.Controller.Speed < 1f, "the handbrake stops it");
        Assert.True(rig.Position.Z > before.Z - 60, "it stopped before going backwards");
    }

    [Theory]
    [InlineData(KeyCode.D, 1)]
    [InlineData(KeyCode.RightArrow, 1)]
    [InlineData(KeyCode.A, -1)]
    [InlineData(KeyCode.LeftArrow, -1)]
    public void SteeringInputFollowsTheKeysWithinItsRangeAndTurnsThatWay(KeyCode key, int sign)
    {
        using var rig = new VehicleRig();
        Assert.Equal(0f, rig.Controller.SteerInput);
        rig.Host.Input.Press(KeyCode.W);
        rig.Host.Input.Press(key);
        float extreme = 0;
        for (int i = 0; i < 150; i++)
        {
            rig.Host.Frames(1);
            float s = rig.Controller.SteerInput;
            Assert.InRange(s, -1f, 1f);
            if (MathF.Abs(s) > MathF.Abs(extreme)) extreme = s;
        }
        Assert.Equal(sign, extreme);
        // Facing −Z, right is +X.
        Assert.Equal(sign, MathF.Sign(rig.Position.X));
        rig.Host.Input.Release(key);
        rig.Host.Seconds(1);
        Assert.Equal(0f, rig.Controller.SteerInput);
    }

    [Fact]
    public void GamepadStickAndTriggersDrive()
    {
        using var rig = new VehicleRig();
        rig.Host.Input.SetAxis(GamepadAxis.RightTrigger, 1f);
        rig.Host.Input.SetAxis(GamepadAxis.LeftX, -1f);
        rig.Host.Seconds(3);
        Assert.True(rig.Controller.Speed > 15);
        Assert.Equal(-1f, rig.Controller.SteerInput);
        rig.Host.Input.SetAxis(GamepadAxis.RightTrigger, 0f);
        rig.Host.Input.SetAxis(GamepadAxis.LeftX, 0f);
        rig.Host.Input.PressButton(GamepadButton.South);
        rig.Host.Seconds(4);
        Assert.True(rig.Controller.Speed < 1f);
    }

    [Fact]
    public void EngineOffGivesNoDriveButTheBrakesStillHold()
    {
        using var rig = new VehicleRig();
        rig.Controller.engineOn = false;
        var start = rig.Position;
        rig.Hold(3, KeyCode.W);
        Assert.True(rig.Controller.Speed < 0.5f, $"crept to {rig.Controller.Speed} km/h");
        rig.Hold(3, KeyCode.S);
        Assert.True(Vector3.Distance(start, rig.Position) < 0.2f);

        rig.Controller.engineOn = true;
        rig.Hold(2, KeyCode.W);
        Assert.True(rig.Controller.Speed > 10f);
    }

    [Fact]
    public void WheelsRideSmoothlyOverTriangleEdgesAtSpeed()
    {
        using var rig = new VehicleRig("Van", meshGround: true, groundSize: 1600);
        rig.HoldUntil(() => rig.Controller.Speed >= 90f, 30, KeyCode.W);
        float lowest = float.MaxValue, highest = float.MinValue, worst = 0;
        rig.HoldUntil(() =>
        {
            lowest = MathF.Min(lowest, rig.Position.Y);
            highest = MathF.Max(highest, rig.Position.Y);
            worst = MathF.Max(worst, rig.TiltDegrees);
            return false;
        }, 6, KeyCode.W);
        Assert.True(highest - lowest < 0.05f, $"bounced {highest - lowest:F3} m");
        Assert.True(worst < 1f);
    }

    [Fact]
    public void AThinWallStopsTheTruckAtTopSpeed()
    {
        using var rig = new VehicleRig("Pickup", groundSize: 3000);
        var wall = new SceneObject("Wall");
        wall.transform.position = new Vector3(0, 1.5f, -700f);
        wall.AddComponent<BoxCollider>().size = new Vector3(20f, 3f, 0.2f);
        rig.HoldUntil(() => rig.Position.Z < -720f || (rig.Position.Z < -600f && rig.Controller.Speed < 5f), 60, KeyCode.W);
        Assert.True(rig.Position.Z > -700f, $"passed the wall to {rig.Position}");
    }

    [Theory]
    [InlineData("Pickup")]
    [InlineData("Tanker")]
    public void OnASlopeTheTruckHoldsStillThenClimbs(string truck)
    {
        // A ground a few hundred metres wide: a tilted box two kilometres across makes the contacts jitter.
        using var rig = new VehicleRig(truck, slopeDegrees: 8f, groundSize: 300f);
        var parked = rig.Position;
        rig.Host.Seconds(5);
        Assert.True(Vector3.Distance(parked, rig.Position) < 0.1f, $"rolled from {parked} to {rig.Position}");
        rig.Hold(6, KeyCode.W);
        Assert.True(rig.Position.Y > parked.Y + 2f, $"climbed to {rig.Position}");
        for (int i = 0; i < rig.Controller.WheelCount; i++) Assert.True(rig.Controller.IsWheelGrounded(i));
    }
}
