using System.Numerics;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Xunit.Abstractions;

namespace Roadhaul.Game.Tests.Gameplay;

/// <summary>The fleet on flat ground: every truck gets to 60 km/h, brakes, turns without tipping, and the heavier ones are slower.</summary>
public class TruckHandlingTests(ITestOutputHelper output)
{
    private readonly record struct Run(double ZeroToSixty, float TopSpeed, float BrakingDistance, float MaxTilt, float TurnDegrees);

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
        var heading = Vector3.Transform(-Vector3.UnitZ, rig.Body.rotation);
        rig.Host.Input.Press(KeyCode.D);
        for (int i = 0; i < 250; i++)
        {
            if (rig.SpeedKmh < MathF.Min(80f, top - 5f)) rig.Host.Input.Press(KeyCode.W);
            else rig.Host.Input.Release(KeyCode.W);
            rig.Host.Frames(1);
            tilt = MathF.Max(tilt, rig.TiltDegrees);
        }
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(heading, Vector3.Transform(-Vector3.UnitZ, rig.Body.rotation)), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(rig.BrokenParts == 0, $"{rig.Design.Name} lost parts in ordinary driving.");
        Assert.True(turned > 30f, $"{rig.Design.Name} turned only {turned:0} degrees in 5 s at full lock.");
        return new Run(t60.Value, top, braking, tilt, turned);
    }

    [Fact]
    public void Every_truck_reaches_60_brakes_and_stays_upright_and_heavier_trucks_are_slower()
    {
        var runs = new Run[TruckCatalog.All.Count];
        Parallel.For(0, runs.Length, i => runs[i] = Measure(i));
        output.WriteLine("truck                mass    0-60 s  top km/h  brake 60-0 m  max tilt  turn in 5 s");
        for (int i = 0; i < runs.Length; i++)
        {
            var s = TruckCatalog.All[i];
            var r = runs[i];
            output.WriteLine($"{s.Name,-20} {s.Handling.Mass,6:0}  {r.ZeroToSixty,6:0.0}  {r.TopSpeed,8:0}  {r.BrakingDistance,12:0.0}  {r.MaxTilt,8:0.0}  {r.TurnDegrees,11:0}");
        }
        for (int i = 0; i < runs.Length; i++)
        {
            var name = TruckCatalog.All[i].Name;
            Assert.True(runs[i].ZeroToSixty < 25, $"{name}: 0-60 km/h took {runs[i].ZeroToSixty:0.0} s.");
            Assert.True(runs[i].TopSpeed >= 85f, $"{name} tops out at {runs[i].TopSpeed:0} km/h.");
            Assert.InRange(runs[i].BrakingDistance, 10f, 40f);
            Assert.True(runs[i].MaxTilt < 25f, $"{name} leaned {runs[i].MaxTilt:0} degrees in a full-lock turn at top speed.");
            if (i > 0) Assert.True(runs[i].ZeroToSixty > runs[i - 1].ZeroToSixty, $"{name} accelerates faster than the lighter {TruckCatalog.All[i - 1].Name}.");
        }
    }
}
