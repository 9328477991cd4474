using System.Numerics;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Xunit.Abstractions;

namespace Roadhaul.Game.Tests.Content;

/// <summary>
/// The fleet against the rules trucks are built to, measured in the physics: every truck turns a full circle at a
/// crawl within a 12.5 m outer swept radius, stops from 60 km/h in a distance that grows with its mass (the
/// articulated truck's at least 1.3 times the pickup's), and the heavy trucks keep to a 90 km/h limiter.
/// </summary>
public class TruckManoeuvrabilityTests(ITestOutputHelper output)
{
    public const float OuterSweptLimit = 12.5f;
    public const float HeavyLimiterKmh = 90f;

    private readonly record struct Figures(float OuterSweptRadius, float StoppingDistance, float TopSpeed);

    private static Figures Measure(int index)
    {
        float swept;
        using (var rig = new TruckRig(index)) swept = OuterSweptRadius(rig);
        using var run = new TruckRig(index);
        run.HoldUntil(() => run.SpeedKmh >= 60f, 30, KeyCode.W);
        var start = run.Body.position;
        run.HoldUntil(() => run.SpeedKmh < 0.5f, 20, KeyCode.S);
        float stop = Vector3.Distance(start, run.Body.position);
        run.HoldUntil(() => false, 45, KeyCode.W);
        return new Figures(swept, stop, run.SpeedKmh);
    }

    // A full circle at full lock at a crawl: the circle's centre is the mean of the body's positions over one turn, and
    // the outer swept radius the furthest any corner of the body comes from it.
    private static float OuterSweptRadius(TruckRig rig)
    {
        var size = rig.Design.BodySize;
        var corners = new[] { new Vector3(-size.X / 2, 0, rig.Design.Front), new Vector3(size.X / 2, 0, rig.Design.Front), new Vector3(-size.X / 2, 0, rig.Design.Front + size.Z), new Vector3(size.X / 2, 0, rig.Design.Front + size.Z) };
        rig.Host.Input.Press(KeyCode.D);
        CrawlFor(rig, 4.0);
        var positions = new List<Vector3>();
        var swept = new List<Vector3>();
        float turned = 0;
        var last = Forward(rig);
        for (int frame = 0; frame < 6000 && turned < MathF.Tau; frame++)
        {
            Crawl(rig);
            rig.Host.Frames(1);
            var heading = Forward(rig);
            turned += MathF.Acos(Math.Clamp(Vector3.Dot(last, heading), -1f, 1f));
            last = heading;
            positions.Add(rig.Body.position);
            foreach (var c in corners) swept.Add(Vector3.Transform(c, Matrix4x4.CreateFromQuaternion(rig.Body.rotation)) + rig.Body.position);
        }
        rig.Host.Input.Release(KeyCode.D);
        Assert.True(turned >= MathF.Tau, $"{rig.Design.Name} did not turn a full circle at a crawl.");
        var centre = positions.Aggregate(Vector3.Zero, (a, p) => a + p) / positions.Count;
        return swept.Max(p => new Vector2(p.X - centre.X, p.Z - centre.Z).Length());
    }

    // Walking pace, so the circle is the steering's, not the tyres' slip.
    private static void Crawl(TruckRig rig)
    {
        if (rig.SpeedKmh > 7f) rig.Host.Input.Release(KeyCode.W);
        else rig.Host.Input.Press(KeyCode.W);
    }

    private static void CrawlFor(TruckRig rig, double seconds)
    {
        for (int i = 0; i < seconds / TruckRig.FrameTime; i++)
        {
            Crawl(rig);
            rig.Host.Frames(1);
        }
    }

    private static Vector3 Forward(TruckRig rig) => Vector3.Transform(-Vector3.UnitZ, rig.Body.rotation);

    [Fact]
    public void EveryTruckTurnsInsideTheRingStopsLongerTheHeavierItIsAndHeavyTrucksKeepTheLimiter()
    {
        var fleet = TruckCatalog.All;
        var figures = new Figures[fleet.Count];
        Parallel.For(0, figures.Length, i => figures[i] = Measure(i));
        output.WriteLine("truck                  mass  outer swept m  stop 60-0 m  top km/h");
        for (int i = 0; i < figures.Length; i++)
            output.WriteLine($"{fleet[i].Name,-20} {fleet[i].Handling.Mass,6:0}  {figures[i].OuterSweptRadius,13:0.0}  {figures[i].StoppingDistance,11:0.0}  {figures[i].TopSpeed,8:0}");
        for (int i = 0; i < figures.Length; i++)
        {
            var (truck, f) = (fleet[i], figures[i]);
            Assert.True(f.OuterSweptRadius <= OuterSweptLimit, $"{truck.Name} sweeps {f.OuterSweptRadius:0.0} m turning at full lock.");
            if (truck.Handling.Mass > 3500f)
                Assert.True(f.TopSpeed <= HeavyLimiterKmh + 1f, $"{truck.Name} runs to {f.TopSpeed:0} km/h past its limiter.");
            if (i > 0)
                Assert.True(f.StoppingDistance > figures[i - 1].StoppingDistance, $"{truck.Name} stops in {f.StoppingDistance:0.0} m, no longer than the lighter {fleet[i - 1].Name} ({figures[i - 1].StoppingDistance:0.0} m).");
        }
        Assert.True(figures[^1].StoppingDistance >= 1.3f * figures[0].StoppingDistance,
            $"the {fleet[^1].Name} stops in {figures[^1].StoppingDistance:0.0} m, under 1.3 times the {fleet[0].Name}'s {figures[0].StoppingDistance:0.0} m.");
    }
}
