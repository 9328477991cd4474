using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>What <see cref="CourseBuilder.Build"/> made: the course's root, where the truck starts, the path its autopilot drives and how it is won.</summary>
public sealed class BuiltCourse
{
    /// <summary>The course's root object (active), holding everything of the level.</summary>
    public required SceneObject Root;

    /// <summary>Where the truck is placed: on the lane centre at road level, facing along the road.</summary>
    public required Transform Start;

    /// <summary>The autopilot's path from the start into the parking bay or through the finish line.</summary>
    public required DrivingPath Path;

    public required CourseGoal Goal;

    /// <summary>The goal's trigger: the parking bay (with <see cref="PerfectParking"/>) or the finish line (tagged "Finish").</summary>
    public required BoxCollider GoalTrigger;

    /// <summary>The ground the course's features take up (gates, gantries, lifts, the bridge, the goal).</summary>
    public IReadOnlyList<FeatureFootprint> Footprints = Array.Empty<FeatureFootprint>();

    /// <summary>The line down the player's lane the course is laid along.</summary>
    public CourseLine Line = null!;

    /// <summary>The rails, chevron boards and reflector posts along the road's edges.</summary>
    public IReadOnlyList<RoadEdgePiece> RoadEdges = Array.Empty<RoadEdgePiece>();

    /// <summary>Water zones of the course; the scene sets their underwater overlay.</summary>
    public List<UnderwaterCol> WaterZones = new();

    /// <summary>Computer-driven cars of the course (tagged "AI").</summary>
    public List<SceneObject> Traffic = new();
}
