using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Platform.Vehicles;

public class VehicleAutopilotTests
{
    private static readonly DrivingWaypoint[] Bend =
    {
        new(new Vector3(0, 0, 0), 50),
        new(new Vector3(0, 0, -40), 50),
        new(new Vector3(20, 0, -75), 40),
        new(new Vector3(60, 0, -85), 40),
    };

    [Theory]
    // The articulated truck is driven by the autopilot on a real course instead (CourseBuilderTests):
    // this bend is tighter than any road it is given.
    [InlineData("Pickup")]
    [InlineData("Box Truck")]
    [InlineData("Tanker")]
    public void DrivesToTheEndOfThePathAndStopsThere(string truck)
    {
        using var rig = new VehicleRig(truck);
        var autopilot = rig.AddAutopilot(Bend);
        float length = autopilot.path!.Length;
        Assert.InRange(length, 100f, 125f);
        Assert.True(rig.Host.Until(() => autopilot.IsFinished, 60), $"finished ({autopilot.DistanceToEnd:F1} m to go, at {rig.Position})");
        var end = Bend[^1].position;
        var rear = rig.Truck.transform.TransformPoint(rig.Controller.RearAxleCentre);
        Assert.True(Vector2.Distance(new(rear.X, rear.Z), new(end.X, end.Z)) < 3f, $"stopped at {rear}");
        Assert.InRange(autopilot.DistanceToEnd, 0f, autopilot.arrivalDistance);

        // It holds the brakes once there.
        var stopped = rig.Position;
        rig.Host.Seconds(3);
        Assert.True(Vector3.Distance(stopped, rig.Position) < 0.05f);
        Assert.True(rig.Controller.Speed < 0.5f);
    }

    [Fact]
    public void SlowsForASharpCornerAndKeepsToThePath()
    {
        using var rig = new VehicleRig();
        var square = new DrivingWaypoint[]
        {
            new(new Vector3(0, 0, 0), 70), new(new Vector3(0, 0, -120), 70),
            new(new Vector3(80, 0, -120), 70), new(new Vector3(80, 0, 0), 70),
        };
        var autopilot = rig.AddAutopilot(square, loop: true);
        autopilot.laps = 1;
        float fastest = 0, cornerSpeed = float.MaxValue, furthestOff = 0;
        rig.Host.Until(() =>
        {
            var p = rig.Position;
            fastest = MathF.Max(fastest, rig.Controller.Speed);
            if (Vector2.Distance(new(p.X, p.Z), new(0, -120)) < 6f) cornerSpeed = MathF.Min(cornerSpeed, rig.Controller.Speed);
            float off = MathF.Min(MathF.Min(MathF.Abs(p.X), MathF.Abs(p.X - 80)), MathF.Min(MathF.Abs(p.Z), MathF.Abs(p.Z + 120)));
            furthestOff = MathF.Max(furthestOff, off);
            return autopilot.IsFinished;
        }, 120);
        Assert.True(autopilot.IsFinished);
        Assert.Equal(1, autopilot.LapsCompleted);
        Assert.True(fastest > 55, $"top {fastest}");
        Assert.True(cornerSpeed < 40, $"took the corner at {cornerSpeed}");
        Assert.True(furthestOff < 12, $"strayed {furthestOff} m");
    }

    [Fact]
    public void TwoRunsOfTheSameDriveEndInTheSamePose()
    {
        (Vector3, Quaternion) Run()
        {
            using var rig = new VehicleRig("Van");
            rig.AddAutopilot(Bend);
            rig.Host.Seconds(12);
            return (rig.Body.position, rig.Body.rotation);
        }
        var a = Run();
        var b = Run();
        Assert.Equal(a, b);
    }

    [Fact]
    public void ADisabledAutopilotHandsBackToThePlayer()
    {
        using var rig = new VehicleRig();
        var autopilot = rig.AddAutopilot(Bend);
        rig.Host.Input.Press(KeyCode.S);
        rig.Host.Seconds(2);
        Assert.True(rig.Controller.ForwardSpeed > 2f, "the autopilot drives, the keys do not");
        autopilot.enabled = false;
        rig.Host.Seconds(6);
        Assert.True(rig.Controller.ForwardSpeed < -1f, "the player reverses");
    }

    [Fact]
    public void PathDistancesPointsAndProjectionAgree()
    {
        using var host = new Roadhaul.Engine.Testing.TestHost().Enter();
        var path = new SceneObject("Path").AddComponent<DrivingPath>();
        path.waypoints = new DrivingWaypoint[] { new(new Vector3(0, 0, 0), 10), new(new Vector3(0, 0, -10), 30), new(new Vector3(10, 0, -10), 30) };
        Assert.Equal(20f, path.Length, 3);
        Assert.Equal(new Vector3(0, 0, -5), path.PointAt(5));
        Assert.Equal(20f, path.SpeedAt(5));
        Assert.Equal(new Vector3(10, 0, -10), path.PointAt(99));
        Assert.Equal(15f, path.Project(new Vector3(5, 3, -12)), 3);
        path.loop = true;
        Assert.Equal(20f + MathF.Sqrt(200), path.Length, 3);
        Assert.Equal(path.PointAt(1), path.PointAt(path.Length + 1));
    }
}
