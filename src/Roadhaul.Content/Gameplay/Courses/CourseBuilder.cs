using System.Numerics;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Content.Gameplay.Environment;
using Roadhaul.Engine;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// Builds a level's course in the current world from its <see cref="CoursePlan"/>: ground, road,
/// kerbs and scenery as a few merged static meshes, the obstacles and moving hazards, the goal, the
/// traffic, the start and the path its autopilot drives.
/// </summary>
public static class CourseBuilder
{
    /// <summary>Road behind the start, metres (room for a long trailer).</summary>
    public const float Lead = 30f;

    public static BuiltCourse Build(CoursePlan plan, int levelIndex)
    {
        bool bay = plan.Goal == CourseGoal.ParkingBay;
        var line = new CourseLine(plan.Road, Lead, bay ? 8f : 45f);
        var root = new SceneObject($"Level {levelIndex + 1} - {plan.Name}");
        var c = new CourseContext
        {
            Plan = plan,
            LevelIndex = levelIndex,
            Line = line,
            Root = root,
            Assets = CourseAssets.ForRun(),
            Rng = new Random(9100 + levelIndex * 31),
            Batch = new CourseBatch(CourseMeshCache.Find(plan, levelIndex)),
        };
        var problems = new List<string>();
        foreach (var h in plan.Hazards)
        {
            if (!h.IsBridge) continue;
            if (c.Bridge is null) c.Bridge = h;
            else problems.Add($"{plan.Name}: only one bridge per course is built; the one at {h.Distance} m is left out");
        }
        if (plan.Traffic && c.Bridge is not null)
            problems.Add($"{plan.Name}: traffic levels have no bridge over the return road; its cars would fall in");

        CourseEnvironment.Build(root, plan.Night, levelIndex);
        var start = c.Child("Start", line.PointAt(0f) + Vector3.UnitY * 0.05f, line.RotationAt(0f));
        c.Keepout.Add((line.PointAt(0f), 0f));

        var built = new BuiltCourse
        {
            Root = root,
            Start = start.transform,
            Path = null!,
            Goal = plan.Goal,
            GoalTrigger = null!,
        };
        CourseGround.Build(c, built);
        CourseRoad.Build(c);
        CourseObstacles.Build(c);
        CourseFeatures.Build(c);
        built.GoalTrigger = CourseGoals.Build(c);
        built.RoadEdges = CourseRoadEdges.Build(c);
        CourseScenery.Build(c);
        if (plan.Traffic) CourseTraffic.Build(c, built);

        var pathObj = c.Child(CoursePath.ObjectName, Vector3.Zero, Quaternion.Identity);
        var path = pathObj.AddComponent<DrivingPath>();
        float end = bay ? c.GoalDistance + 2f : c.GoalDistance + 22f;
        path.waypoints = CoursePathPlanner.Waypoints(line, plan, end, problems);
        built.Path = path;

        built.Footprints = c.Footprints;
        built.Line = line;
        var meshes = c.Batch.Flush(root, "Static");
        if (c.Batch.MakesMeshes) CourseMeshCache.Keep(plan, levelIndex, meshes);
        foreach (var p in problems) Log.Warning($"Course '{plan.Name}': {p}");
        return built;
    }
}
