using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// The HUD's minimap: the course line from start to goal, its checkpoints, the goal, its hazards (toll gates,
/// boom gates, cones and barriers, fail zones) and the traffic, round the player's truck at the middle. It turns
/// with the truck (heading up) or stays north-up, as "MinimapNorthUp" says. The marks are laid once when the level
/// starts, copied from one hidden template per <see cref="MinimapMark"/>; each frame only the map's offset and turn,
/// the truck's arrow and the cars move.
/// </summary>
public class Minimap : Behaviour
{
    public GameplayController? controller;
    /// <summary>Turns the map about the middle of the minimap.</summary>
    public RectTransform? pivot;
    /// <summary>Holds every mark at its world place; moved so the truck sits at the pivot.</summary>
    public RectTransform? content;
    /// <summary>The truck's arrow at the middle, pointing up.</summary>
    public RectTransform? truckMark;
    /// <summary>One hidden template per <see cref="MinimapMark"/>, in its order.</summary>
    public SceneObject[] templates = [];
    /// <summary>Metres of the world per reference pixel of the minimap.</summary>
    public float metresPerPixel = 0.9f;
    /// <summary>Metres between the course line's dashes.</summary>
    public float dashSpacing = 6f;

    private readonly List<(Transform car, RectTransform mark)> cars = [];
    private bool laid;

    /// <summary>How many marks of each kind the map holds (for the course, once laid).</summary>
    public int[] MarkCounts { get; } = new int[Enum.GetValues<MinimapMark>().Length];

    /// <summary>Whether the map keeps north up (else it turns with the truck).</summary>
    public static bool NorthUp => PlayerData.GetInt(PlayerDataKeys.MinimapNorthUp) == 1;

    /// <summary>A world point on the map's content, reference pixels: east right, north (world −Z) up.</summary>
    public Vector2 MapPoint(Vector3 world) => new Vector2(world.X, -world.Z) / MathF.Max(0.01f, metresPerPixel);

    protected override void LateUpdate()
    {
        var truck = controller.Exists() ? controller!.currentVehicle : null;
        if (!truck.Exists() || !content.Exists() || !pivot.Exists()) return;
        if (!laid) Lay(truck!);
        var t = truck!.transform;
        content!.anchoredPosition = -MapPoint(t.position);
        var f = t.forward;
        // The heading's angle on the map, counter-clockwise from east.
        float heading = new Vector2(f.X, -f.Z).LengthSquared() > 1e-6f ? MathF.Atan2(-f.Z, f.X) : MathF.PI / 2;
        bool northUp = NorthUp;
        pivot!.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, northUp ? 0f : MathF.PI / 2 - heading);
        if (truckMark.Exists()) truckMark!.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, northUp ? heading - MathF.PI / 2 : 0f);
        for (int i = 0; i < cars.Count; i++)
            if (cars[i].car.Exists()) cars[i].mark.anchoredPosition = MapPoint(cars[i].car.position);
    }

    private void Lay(SceneObject truck)
    {
        laid = true;
        var levels = controller!.Levels;
        int level = controller.SelectedLevel;
        if (level < 0 || level >= levels.Length || levels[level].LevelItem is not { } course) return;

        if (CoursePath.Of(course) is { } path && path.Count >= 2)
            for (float s = dashSpacing / 2; s < path.Length; s += dashSpacing)
            {
                var a = MapPoint(path.PointAt(s - dashSpacing / 2));
                var b = MapPoint(path.PointAt(MathF.Min(path.Length, s + dashSpacing / 2)));
                var dash = Mark(MinimapMark.Road, (a + b) / 2);
                if (dash is null) continue;
                var along = b - a;
                dash.sizeDelta = new Vector2(dash.sizeDelta.X, along.Length() + 1f);
                dash.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(along.Y, along.X) - MathF.PI / 2);
            }
        foreach (var zone in course.GetComponentsInChildren<CollisionAndTriggerHandler>())
            if (zone.gameObject.name == CheckpointZoneName) Mark(MinimapMark.Checkpoint, MapPoint(zone.transform.position));
        foreach (var bay in course.GetComponentsInChildren<PerfectParking>()) Mark(MinimapMark.Goal, MapPoint(bay.transform.position));
        foreach (var line in course.GetComponentsInChildren<Collider>())
            if (line.gameObject.CompareTag(GameTags.Finish)) Mark(MinimapMark.Goal, MapPoint(line.transform.position));
        // A gate's zones (one per lane) lie before it; the gate itself is their parent, marked once.
        var gates = new HashSet<Transform>();
        foreach (var zone in course.GetComponentsInChildren<TollPlaza>()) MarkGate(zone.transform, gates);
        foreach (var zone in course.GetComponentsInChildren<Barrier>()) MarkGate(zone.transform, gates);
        // The traffic is marked as cars.
        foreach (var obstacle in course.GetComponentsInChildren<ColDetector>())
            if (obstacle.GetComponentInParent<VehicleController>() is null) Mark(MinimapMark.Hazard, MapPoint(obstacle.transform.position));
        foreach (var zone in course.GetComponentsInChildren<gamefail>()) Mark(MinimapMark.FailZone, MapPoint(zone.transform.position));
        foreach (var car in Objects.FindObjectsOfType<VehicleController>())
        {
            if (car.gameObject == truck || !car.gameObject.CompareTag(GameTags.AI)) continue;
            if (Mark(MinimapMark.Car, MapPoint(car.transform.position)) is { } mark) cars.Add((car.transform, mark));
        }
    }

    private void MarkGate(Transform zone, HashSet<Transform> gates)
    {
        var gate = zone.parent ?? zone;
        if (gates.Add(gate)) Mark(MinimapMark.Hazard, MapPoint(gate.position));
    }

    /// <summary>The name the course gives a checkpoint's trigger.</summary>
    public const string CheckpointZoneName = "Checkpoint Zone";

    private RectTransform? Mark(MinimapMark kind, Vector2 at)
    {
        int k = (int)kind;
        if (k >= templates.Length || !templates[k].Exists()) return null;
        var mark = Objects.Instantiate(templates[k], content);
        mark.SetActive(true);
        var rect = (RectTransform)mark.transform;
        rect.anchoredPosition = at;
        MarkCounts[k]++;
        return rect;
    }
}
