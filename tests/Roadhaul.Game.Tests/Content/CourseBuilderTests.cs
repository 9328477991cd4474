using System.Numerics;
using Roadhaul.Content.Gameplay;
using Roadhaul.Content.Gameplay.Courses;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.Testing;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.Vehicles;
using Barrier = Roadhaul.Game.LevelPlay.Barrier;

namespace Roadhaul.Game.Tests.Content;

public class CourseBuilderTests
{
    public static TheoryData<int> LevelIndices()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < LevelCatalog.Levels.Length; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void EveryCourseHasAStartAGoalTriggerAndAPathFromTheStartIntoTheGoal(int level)
    {
        using var host = new TestHost();
        host.Enter();
        var course = CourseBuilder.Build(LevelCatalog.Levels[level], level);

        Assert.True(course.Root.activeSelf);
        Assert.Equal("Start", course.Start.gameObject.name);
        Assert.True(course.GoalTrigger.isTrigger);
        if (course.Goal == CourseGoal.ParkingBay) Assert.NotNull(course.GoalTrigger.GetComponent<PerfectParking>());
        else Assert.Equal("Finish", course.GoalTrigger.gameObject.tag);

        var points = course.Path.waypoints;
        Assert.True(points.Length > 10);
        Assert.InRange(Flat(points[0].position - course.Start.position).Length(), 0f, 1f);
        // The start faces along the path.
        Assert.True(Vector3.Dot(course.Start.forward, Vector3.Normalize(Flat(points[3].position - points[0].position))) > 0.95f);
        Assert.True(Inside(course.GoalTrigger, points[^1].position), $"the path ends at {points[^1].position}, outside the goal");
        if (course.Goal == CourseGoal.FinishLine)
            Assert.Contains(points, p => Inside(course.GoalTrigger, p.position));
        Assert.DoesNotContain(host.Logs.Entries, e => e.Message.Contains("Course '"));
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void ThePathKeepsTheWidestTruckClearOfEveryConeAndBarrier(int level)
    {
        using var host = new TestHost();
        host.Enter();
        var course = CourseBuilder.Build(LevelCatalog.Levels[level], level);
        var obstacles = course.Root.GetComponentsInChildren<ColDetector>();
        Assert.NotEmpty(obstacles);
        foreach (var o in obstacles)
        {
            var at = o.transform.position;
            // Sideways gap between the truck's centre line and the obstacle wherever the truck's body is level with it.
            foreach (var p in course.Path.waypoints)
            {
                var d = Flat(at - p.position);
                if (d.Length() > 14f) continue;
                float along = Vector3.Dot(d, Vector3.Normalize(Flat(PathDirection(course.Path, p.position))));
                if (MathF.Abs(along) > 8f) continue;
                float side = MathF.Sqrt(MathF.Max(0, d.LengthSquared() - along * along));
                Assert.True(side >= CoursePathPlanner.TruckHalfWidth + 0.5f, $"{o.name} at {at} is {side:0.00} m from the path at {p.position}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void ARebuiltCourseReusesItsStaticMeshesAndTheyMatchAFreshBuild(int level)
    {
        var plan = LevelCatalog.Levels[level];
        Mesh[] first, again, fresh;
        int objects;
        using (var host = new TestHost())
        {
            host.Enter();
            var built = CourseBuilder.Build(plan, level);
            first = StaticMeshes(built.Root);
            objects = built.Root.GetComponentsInChildren<Transform>(true).Length;
            var rebuilt = CourseBuilder.Build(plan, level);
            again = StaticMeshes(rebuilt.Root);
            Assert.Equal(objects, rebuilt.Root.GetComponentsInChildren<Transform>(true).Length);
        }
        using (var host = new TestHost())
        {
            host.Enter();
            fresh = StaticMeshes(CourseBuilder.Build(plan, level).Root);
        }

        Assert.NotEmpty(first);
        Assert.Equal(first, again);
        // Reuse is sound only because a course's geometry follows from its plan alone.
        Assert.Equal(first.Length, fresh.Length);
        for (int i = 0; i < first.Length; i++)
        {
            Assert.Equal(first[i].name, fresh[i].name);
            Assert.Equal(first[i].vertices, fresh[i].vertices);
            Assert.Equal(first[i].colors, fresh[i].colors);
            Assert.Equal(first[i].triangles, fresh[i].triangles);
        }
    }

    private static Mesh[] StaticMeshes(SceneObject root) =>
        root.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.isStatic && r.gameObject.name.StartsWith("Static (", StringComparison.Ordinal)).Select(r => r.GetComponent<MeshFilter>()!.mesh!).ToArray();

    [Fact]
    public void EveryHazardKindAppearsAndAtLeastTwoLevelsHaveTraffic()
    {
        using var host = new TestHost();
        host.Enter();
        var kinds = new HashSet<Type>();
        int trafficLevels = 0;
        for (int i = 0; i < LevelCatalog.Levels.Length; i++)
        {
            var course = CourseBuilder.Build(LevelCatalog.Levels[i], i);
            foreach (var t in new[] { typeof(ColDetector), typeof(gamefail), typeof(UnderwaterCol), typeof(Barrier), typeof(Lifting), typeof(TollPlaza), typeof(CollisionAndTriggerHandler) })
                if (course.Root.GetComponentsInChildren<Component>().Any(c => c.GetType() == t)) kinds.Add(t);
            var cars = course.Root.GetComponentsInChildren<VehicleAutopilot>().Where(a => a.gameObject.CompareTag("AI")).ToList();
            if (cars.Count > 0)
            {
                trafficLevels++;
                Assert.All(cars, a => Assert.True(a.path!.loop));
            }
            course.Root.SetActive(false);
        }
        Assert.Equal(7, kinds.Count);
        Assert.True(trafficLevels >= 2);
    }

    [Fact]
    public void LevelsGrowHarder()
    {
        var levels = LevelCatalog.Levels;
        for (int i = 1; i < levels.Length; i++)
        {
            Assert.True(levels[i].Chances <= levels[i - 1].Chances);
            Assert.True(levels[i].RoadWidth <= levels[i - 1].RoadWidth);
            Assert.True(levels[i].CashReward > levels[i - 1].CashReward);
            float Spare(CoursePlan p) => p.TimeUnits / 60f / (p.Length / 8f + 18f);
            Assert.True(Spare(levels[i]) < Spare(levels[i - 1]) + 0.05f, $"level {i} has more spare time than level {i - 1}");
        }
        Assert.All(levels, p =>
        {
            Assert.True(p.RoadWidth >= 6.5f);
            Assert.All(p.Road, r => Assert.True(!r.IsBend || r.Radius >= 15f));
        });
    }

    [Fact]
    public void TheArticulatedTruckOnAutopilotDrivesLevel0IntoTheBay()
    {
        using var host = new TestHost(frameTime: 0.02f);
        host.Enter();
        var course = CourseBuilder.Build(LevelCatalog.Levels[0], 0);
        var truck = TruckBuilder.Build(TruckCatalog.All[4], 4);
        truck.transform.SetPositionAndRotation(course.Start.position, course.Start.rotation);
        truck.SetActive(true);
        truck.AddComponent<VehicleAutopilot>().path = course.Path;
        var autopilot = truck.GetComponent<VehicleAutopilot>()!;
        for (int i = 0; i < 120 && !autopilot.IsFinished; i++) host.Seconds(1);
        Assert.True(autopilot.IsFinished, $"the truck is at {truck.transform.position}, {autopilot.DistanceToEnd:0.0} m from the end");
        var body = truck.GetComponent<Rigidbody>()!.position;
        Assert.True(Inside(course.GoalTrigger, body + Vector3.UnitY * 0.5f), $"the truck stopped at {body}, the bay is at {course.GoalTrigger.transform.position}; {Time.time} s");
    }

    private static Vector3 PathDirection(DrivingPath path, Vector3 at)
    {
        float d = path.Project(at);
        return path.PointAt(d + 1f) - path.PointAt(d - 1f);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    private static bool Inside(BoxCollider box, Vector3 world)
    {
        var local = box.transform.InverseTransformPoint(world) - box.center;
        var h = box.size / 2;
        return MathF.Abs(local.X) <= h.X && MathF.Abs(local.Z) <= h.Z && local.Y <= h.Y;
    }
}
