using System.Numerics;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Xunit.Abstractions;

namespace Roadhaul.Game.Tests.Content;

/// <summary>
/// The players' trucks on flat ground, as the level copies them: each reaches its top speed,
/// stops from 60 km/h in a short distance, takes a full-lock turn at speed on all its wheels, and
/// each heavier truck pulls away more slowly and (but for the self-steering articulated truck) turns wider than the one before.
/// </summary>
public class TruckHandlingTests(ITestOutputHelper output)
{
    /// <summary>What a player is promised of each truck, lightest first: its top speed on the flat, km/h.</summary>
    private static readonly (string Name, float TopSpeedKmh)[] Fleet =
    {
        ("Pickup", 137), ("Van", 121), ("Box Truck", 89), ("Tanker", 89), ("Articulated Truck", 89),
    };

    private readonly record struct Run(double ZeroToSixty, float TopSpeed, float BrakingDistance, float MaxTilt, float TurnDegrees, bool WheelsDown, float TurnRadius);

    private static Run Measure(int index)
    {
        using var rig = new TruckRig(index);
        double? t60 = rig.HoldUntil(() => rig.SpeedKmh >= 60f, 30, KeyCode.W);
        Assert.True(t60.HasValue, $"{rig.Design.Name} did not reach 60 km/h in 30 s (it got to {rig.SpeedKmh:0} km/h).");
        // Brake from 60 to a stop.
        var start = rig.Body.position;
        rig.HoldUntil(() => rig.SpeedKmh < 0.5f, 20, KeyCode.S);
        float braking = Vector3.Distance(start, rig.Body.position);
        // Full throttle for a long straight for the top speed; then from 80 km/h (or a little
        // under the top speed) a full-lock turn, keeping the speed with the throttle.
        rig.HoldUntil(() => false, 40, KeyCode.W);
        float top = rig.SpeedKmh;
        rig.HoldUntil(() => rig.SpeedKmh < MathF.Min(80f, top - 5f), 30, KeyCode.S);
        float tilt = 0;
        bool wheelsDown = true;
        var heading = Forward(rig);
        rig.Host.Input.Press(KeyCode.D);
        for (int i = 0; i < 250; i++)
        {
            if (rig.SpeedKmh < MathF.Min(80f, top - 5f)) rig.Host.Input.Press(KeyCode.W);
            else rig.Host.Input.Release(KeyCode.W);
            rig.Host.Frames(1);
            tilt = MathF.Max(tilt, rig.TiltDegrees);
            for (int w = 0; w < rig.Controller.WheelCount; w++) wheelsDown &= rig.Controller.IsWheelGrounded(w);
        }
        rig.Host.Input.Release(KeyCode.D);
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(heading, Forward(rig)), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(rig.BrokenParts == 0, $"{rig.Design.Name} lost parts in ordinary driving.");
        rig.HoldUntil(() => rig.SpeedKmh < 0.5f, 20, KeyCode.S);
        return new Run(t60.Value, top, braking, tilt, turned, wheelsDown, TurnRadius(rig));
    }

    /// <summary>Radius of a full-lock circle at walking pace, from the heading change over the distance.</summary>
    private static float TurnRadius(TruckRig rig)
    {
        rig.HoldUntil(() => rig.SpeedKmh >= 8f, 10, KeyCode.W);
        rig.Host.Input.Press(KeyCode.D);
        rig.Host.Seconds(2);
        var heading = Forward(rig);
        float travelled = 0, turned = 0;
        var last = rig.Body.position;
        var lastHeading = heading;
        for (int i = 0; i < 300; i++)
        {
            // Keep to a crawl so the radius is the steering's, not the tyres'.
            if (rig.SpeedKmh > 10f) rig.Host.Input.Release(KeyCode.W);
            else rig.Host.Input.Press(KeyCode.W);
            rig.Host.Frames(1);
            travelled += Vector3.Distance(last, rig.Body.position);
            turned += MathF.Acos(Math.Clamp(Vector3.Dot(lastHeading, Forward(rig)), -1f, 1f));
            last = rig.Body.position;
            lastHeading = Forward(rig);
        }
        rig.Host.Input.Release(KeyCode.D);
        rig.Host.Input.Release(KeyCode.W);
        return travelled / turned;
    }

    private static Vector3 Forward(TruckRig rig) => Vector3.Transform(-Vector3.UnitZ, rig.Body.rotation);

    [Fact]
    public void EveryTruckReachesItsTopSpeedStopsShortAndTurnsUprightAndHeavierTrucksAreSlowerAndTurnWider()
    {
        Assert.Equal(Fleet.Select(t => t.Name), TruckCatalog.All.Select(d => d.Name));
        var runs = new Run[Fleet.Length];
        Parallel.For(0, runs.Length, i => runs[i] = Measure(i));
        output.WriteLine("truck                mass    0-60 s  top km/h  brake 60-0 m  max tilt  turn in 5 s  wheels down  crawl radius m");
        for (int i = 0; i < runs.Length; i++)
        {
            var r = runs[i];
            output.WriteLine($"{Fleet[i].Name,-20} {TruckCatalog.All[i].Handling.Mass,6:0}  {r.ZeroToSixty,6:0.0}  {r.TopSpeed,8:0}  {r.BrakingDistance,12:0.0}  {r.MaxTilt,8:0.0}  {r.TurnDegrees,11:0}  {r.WheelsDown,11}  {r.TurnRadius,14:0.0}");
        }
        for (int i = 0; i < runs.Length; i++)
        {
            var (name, topSpeed) = Fleet[i];
            var r = runs[i];
            Assert.True(r.ZeroToSixty < 25, $"{name}: 0-60 km/h took {r.ZeroToSixty:0.0} s.");
            // The garage shows the pull-away figure from this measurement.
            Assert.True(Math.Abs(r.ZeroToSixty - TruckCatalog.All[i].ZeroToSixtySeconds) <= 0.6, $"{name}: 0-60 km/h takes {r.ZeroToSixty:0.0} s, the garage says {TruckCatalog.All[i].ZeroToSixtySeconds:0.0} s.");
            Assert.True(MathF.Abs(r.TopSpeed - topSpeed) <= 3f, $"{name} tops out at {r.TopSpeed:0} km/h, not {topSpeed:0}.");
            // Every truck stops from 60 km/h within 20–30 m (the heavier the longer; see the manoeuvrability table).
            Assert.True(r.BrakingDistance is >= 19.5f and <= 30f, $"{name} stopped from 60 km/h in {r.BrakingDistance:0.0} m.");
            Assert.True(r.MaxTilt < 12f, $"{name} leaned {r.MaxTilt:0} degrees in a full-lock turn at speed.");
            Assert.True(r.WheelsDown, $"{name} lifted a wheel in a full-lock turn at speed.");
            Assert.True(r.TurnDegrees > 30f, $"{name} turned only {r.TurnDegrees:0} degrees in 5 s at full lock.");
            // Even the longest truck turns round in a town street's junction, not a field.
            Assert.True(r.TurnRadius < 25f, $"{name} needs {r.TurnRadius:0.0} m to turn at full lock.");
            if (i == 0) continue;
            Assert.True(r.ZeroToSixty > runs[i - 1].ZeroToSixty, $"{name} accelerates faster than the lighter {Fleet[i - 1].Name}.");
            // The articulated truck's trailer axles steer with the front ones, so it turns tighter than its length suggests.
            if (TruckCatalog.All[i].FollowingAxles.Count(f => f) < 2)
                Assert.True(r.TurnRadius > runs[i - 1].TurnRadius, $"{name} turns tighter ({r.TurnRadius:0.0} m) than the lighter {Fleet[i - 1].Name} ({runs[i - 1].TurnRadius:0.0} m).");
        }
    }
}
