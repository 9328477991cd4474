using System.Numerics;
using Roadhaul.Content.Gameplay;
using Roadhaul.Content.Gameplay.Courses;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.Testing;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Content;

public class CourseRoadEdgeTests
{
    private const float SharpBend = 1f / 250f;

    [Theory]
    [MemberData(nameof(CourseBuilderTests.LevelIndices), MemberType = typeof(CourseBuilderTests))]
    public void EveryBendHasChevronsAndARailOnItsOutsideAndPostsLineBothSides(int level)
    {
        using var host = new TestHost();
        host.Enter();
        var plan = LevelCatalog.Levels[level];
        var course = CourseBuilder.Build(plan, level);
        var line = course.Line;
        var edges = course.RoadEdges;

        foreach (var (start, end, k) in line.Bends())
        {
            if (MathF.Abs(k) < SharpBend) continue;
            // Metres of the bend clear of every feature's ground, where the edge must show.
            var clear = Enumerable.Range((int)MathF.Ceiling(start), (int)(end - start)).Where(s => !NearFeature(course, s)).ToArray();
            if (clear.Length < 10) continue;
            float outside = k > 0 ? -1f : 1f;
            var rails = edges.Where(e => e.Kind == RoadEdgeKind.Rail && e.Distance > start + 1 && e.Distance < end - 1).ToArray();
            Assert.True(rails.Length >= clear.Length - 4, $"{plan.Name}: bend {start:0}–{end:0} m has {rails.Length} m of rail over {clear.Length} clear m");
            Assert.All(rails, r => Assert.Equal(outside, MathF.Sign(r.Offset)));
            Assert.Contains(edges, e => e.Kind == RoadEdgeKind.Chevron && e.Distance >= start && e.Distance <= end && MathF.Sign(e.Offset) == outside);
        }
        // Nothing of a bend's outside stands on a straight or on the inside.
        foreach (var e in edges.Where(e => e.Kind != RoadEdgeKind.Post))
        {
            float k = line.CurvatureAt(e.Distance);
            Assert.True(MathF.Abs(k) >= SharpBend, $"{plan.Name}: a {e.Kind} at {e.Distance:0} m stands on a straight");
            Assert.Equal(k > 0 ? -1f : 1f, MathF.Sign(e.Offset));
        }

        var posts = edges.Where(e => e.Kind == RoadEdgeKind.Post).ToArray();
        var left = posts.Where(p => p.Offset > 0).Select(p => p.Distance).ToArray();
        Assert.NotEmpty(left);
        Assert.Equal(left, posts.Where(p => p.Offset < 0).Select(p => p.Distance).ToArray());
        // Along each side every 25 m, except where a feature's ground breaks the row.
        for (int i = 1; i < left.Length; i++)
            if (!Enumerable.Range((int)left[i - 1], (int)(left[i] - left[i - 1])).Any(s => NearFeature(course, s)))
                Assert.InRange(left[i] - left[i - 1], 24f, 26f);
    }

    [Theory]
    [MemberData(nameof(CourseBuilderTests.LevelIndices), MemberType = typeof(CourseBuilderTests))]
    public void NoEdgePieceOrRailColliderStandsOnTheRoadOrReachesAcrossTheCourseLine(int level)
    {
        using var host = new TestHost();
        host.Enter();
        var plan = LevelCatalog.Levels[level];
        var course = CourseBuilder.Build(plan, level);
        var line = course.Line;
        // The paved road with its kerbs: the player's lane, and the oncoming lane beside it on traffic levels.
        float right = -plan.RoadWidth / 2 - 0.75f;
        float left = plan.RoadWidth / 2 + (plan.Traffic ? 6f : 0f) + 0.75f;

        void OffTheRoad(Vector3 p, string what)
        {
            var (_, offset) = line.Project(p);
            Assert.False(offset > right && offset < left, $"{plan.Name}: {what} at {p} stands {offset:0.00} m off the course line, on the road");
        }

        Assert.NotEmpty(course.RoadEdges);
        foreach (var e in course.RoadEdges) OffTheRoad(e.Position, e.Kind.ToString());

        var rails = course.Root.GetComponentsInChildren<BoxCollider>().Where(b => b.gameObject.name == "Guard Rail").ToArray();
        Assert.Equal(course.RoadEdges.Any(e => e.Kind == RoadEdgeKind.Rail), rails.Length > 0);
        foreach (var rail in rails)
        {
            Assert.False(rail.isTrigger);
            // A rail is a barrier, not an obstacle: the truck meets it without losing a chance.
            Assert.Null(rail.GetComponent<ColDetector>());
            Assert.Null(rail.GetComponent<CollisionAndTriggerHandler>());
            var t = rail.transform;
            float side = MathF.Sign(line.Project(t.position).offset);
            foreach (var corner in new[] { new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 0, -0.5f), new Vector3(-0.5f, 0, 0.5f), new Vector3(0.5f, 0, 0.5f) })
            {
                var p = t.TransformPoint(corner * rail.size);
                OffTheRoad(p, "a guard rail's end");
                Assert.Equal(side, MathF.Sign(line.Project(p).offset));
            }
        }
        // The autopilot's path keeps the truck's width clear of every rail.
        foreach (var w in course.Path.waypoints)
            foreach (var rail in rails)
            {
                var local = rail.transform.InverseTransformPoint(w.position);
                bool beside = MathF.Abs(local.Z) < rail.size.Z / 2 + 1f;
                Assert.False(beside && MathF.Abs(local.X) < rail.size.X / 2 + CoursePathPlanner.TruckHalfWidth + 0.5f, $"{plan.Name}: the path at {w.position} brushes a guard rail at {rail.transform.position}");
            }
    }

    [Theory]
    // Head on and at a glancing angle, at a town speed and at a fast one.
    [InlineData(30f, 90f)]
    [InlineData(70f, 90f)]
    [InlineData(70f, 25f)]
    [InlineData(75f, 30f)]
    [InlineData(100f, 40f)]
    public void ATruckDrivenAtAGuardRailIsStoppedOrTurnedAsideByIt(float kmh, float degreesToRoad)
    {
        using var host = new TestHost(frameTime: 0.02f);
        host.Enter();
        int level = Array.FindIndex(LevelCatalog.Levels, l => CourseLineOf(l).Bends().Any(b => MathF.Abs(b.curvature) > 1f / 40f));
        Assert.True(level >= 0);
        var course = CourseBuilder.Build(LevelCatalog.Levels[level], level);
        var line = course.Line;
        var rail = course.RoadEdges.Where(e => e.Kind == RoadEdgeKind.Rail).OrderByDescending(e => MathF.Abs(line.CurvatureAt(e.Distance))).ElementAt(5);
        float side = MathF.Sign(rail.Offset);
        // On the lane's outer half, heading out at the rail.
        float s = rail.Distance - (degreesToRoad < 90f ? 6f : 0f);
        var from = line.At(s, side * LevelCatalog.Levels[level].RoadWidth / 4) + Vector3.UnitY * 0.3f;
        float angle = degreesToRoad * MathF.PI / 180f;
        var heading = Vector3.Normalize(line.LeftAt(s) * (side * MathF.Sin(angle)) + line.ForwardAt(s) * MathF.Cos(angle));
        var truck = Objects.Instantiate(TruckBuilder.Build(TruckCatalog.All[0], 0), from, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-heading.X, -heading.Z)));
        truck.SetActive(true);
        var body = truck.GetComponent<Rigidbody>()!;
        host.Seconds(1.0);
        foreach (var rb in truck.GetComponentsInChildren<Rigidbody>()) rb.velocity = heading * (kmh / 3.6f);
        // Foot down all the way in, as a driver who missed the bend would.
        truck.GetComponent<VehicleController>()!.engineOn = true;
        host.Input.Press(KeyCode.W);

        // Never beyond the rail, nor on its top, at any moment of the crash.
        float furthest = 0f, highest = 0f;
        for (int i = 0; i < 150; i++)
        {
            host.Frames(1);
            furthest = MathF.Max(furthest, line.Project(body.position).offset * side);
            highest = MathF.Max(highest, body.position.Y - from.Y);
        }
        host.Input.Release(KeyCode.W);
        Assert.True(furthest < MathF.Abs(rail.Offset), $"the truck went through or over the rail: {furthest:0.0} m out, the rail at {MathF.Abs(rail.Offset):0.0} m");
        Assert.True(highest < 1f, $"the truck rose {highest:0.0} m at the rail");
    }

    private static CourseLine CourseLineOf(CoursePlan plan) => new(plan.Road, CourseBuilder.Lead, 45f);

    private static bool NearFeature(BuiltCourse course, float s) => course.Footprints.Any(f => s > f.From - 7f && s < f.To + 7f);
}
