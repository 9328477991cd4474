using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// The arrow that shows a newcomer the way: it hovers just ahead of the player's truck and points
/// along the course's path toward the goal (through the checkpoints to the parking bay or the
/// finish), turning to the goal itself in the last stretch and changing colour there. It hides
/// once the level has ended or when the course has no path.
/// </summary>
public class GoalGuide : Behaviour
{
    public GameplayController? controller;

    /// <summary>The driving camera: from the cab the arrow floats further down the road, below the eye.</summary>
    public VehicleCamera? view;

    /// <summary>The arrow's renderer; its material's colour shows how near the goal is.</summary>
    public MeshRenderer? arrow;

    /// <summary>How far along the path ahead of the truck the arrow points, metres.</summary>
    public float lookAhead = 22f;
    /// <summary>Gap between the truck's nose and the arrow, metres.</summary>
    public float leadDistance = 3.5f;
    /// <summary>Height of the arrow above the truck's roof, metres.</summary>
    public float hoverHeight = 0.6f;
    /// <summary>From the cab: how far ahead of the nose the arrow floats, and its height above the ground, metres.</summary>
    public float cabLeadDistance = 16f, cabHeight = 1.2f;
    /// <summary>Within this many metres of the goal the arrow points at the goal and turns <see cref="nearColor"/>.</summary>
    public float nearDistance = 40f;
    public Color farColor = new(1f, 0.72f, 0.1f);
    public Color nearColor = new(0.3f, 0.9f, 0.35f);
    /// <summary>How quickly the arrow turns to a new heading, per second.</summary>
    public float turnSharpness = 6f;
    /// <summary>Beyond this many metres from the course line the truck is off the road: the arrow points back to the line's nearest point.</summary>
    public float offRoadDistance = 9f;

    private DrivingPath? path;
    private SceneObject? pathOfCourse;
    private float progress;
    private bool tracking;
    private float yaw;

    /// <summary>Metres along the path from the truck to the goal (0 when there is no path).</summary>
    public float DistanceToGoal { get; private set; }

    /// <summary>The point the arrow points at this frame, in world space.</summary>
    public Vector3 Target { get; private set; }

    /// <summary>True while the truck is further than <see cref="offRoadDistance"/> from the course line.</summary>
    public bool OffRoad { get; private set; }

    /// <summary>How far the truck is from the course line, metres (on the ground plane).</summary>
    public float DistanceFromLine { get; private set; }

    protected override void LateUpdate()
    {
        var truck = controller.Exists() ? controller!.currentVehicle : null;
        bool show = truck.Exists() && !controller!.levelEnded && FindPath();
        if (arrow.Exists() && arrow!.enabled != show) arrow.enabled = show;
        if (!show)
        {
            OffRoad = false;
            DistanceFromLine = 0f;
            return;
        }

        var t = truck!.transform;
        var position = t.position;
        progress = path!.Project(position, progress, tracking ? 80f : 0f);
        tracking = true;
        float length = path.Length;
        DistanceToGoal = MathF.Max(0f, length - progress);
        bool near = DistanceToGoal <= nearDistance;
        var nearest = path.PointAt(progress);
        DistanceFromLine = new Vector2(position.X - nearest.X, position.Z - nearest.Z).Length();
        OffRoad = DistanceFromLine > offRoadDistance;
        // Off the road the way back comes first: the line's nearest point, a little on toward the goal.
        Target = OffRoad ? path.PointAt(MathF.Min(length, progress + 4f)) : path.PointAt(near ? length : MathF.Min(length, progress + lookAhead));
        if (view.Exists()) view!.topFocus = OffRoad ? Target : null;

        var forward = t.forward;
        forward.Y = 0;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : -Vector3.UnitZ;
        var size = truck.GetComponent<VehicleController>()?.size ?? new Vector3(2f, 2f, 5f);
        bool fromCab = view.Exists() && view!.mode == VehicleCameraMode.Cab;
        var at = fromCab
            ? position + forward * (size.Z / 2 + cabLeadDistance) + Vector3.UnitY * cabHeight
            : position + forward * (size.Z / 2 + leadDistance) + Vector3.UnitY * (size.Y + hoverHeight);
        var to = Target - at;
        to.Y = 0;
        if (to.LengthSquared() > 0.01f)
        {
            float wanted = MathF.Atan2(-to.X, -to.Z);
            float step = MathF.IEEERemainder(wanted - yaw, MathF.Tau);
            yaw += step * (1f - MathF.Exp(-turnSharpness * Time.deltaTime));
        }
        // A gentle bob keeps the arrow noticeable without distracting.
        at.Y += 0.12f * MathF.Sin(Time.time * 3f);
        transform.SetPositionAndRotation(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        if (arrow.Exists() && arrow!.material is { } m)
        {
            var colour = near ? nearColor : farColor;
            m.color = colour;
            m.emissionColor = colour * 0.45f;
        }
    }

    private bool FindPath()
    {
        var levels = controller!.Levels;
        int level = controller.SelectedLevel;
        if (levels is null || level < 0 || level >= levels.Length || levels[level].LevelItem is not { } course) return false;
        if (pathOfCourse != course)
        {
            pathOfCourse = course;
            path = CoursePath.Of(course);
            tracking = false;
        }
        return path.Exists() && path!.Count >= 2;
    }
}
