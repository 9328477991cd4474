using System.Numerics;
using Roadhaul.Cli;
using Roadhaul.Content.Gameplay;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.LevelPlay;

/// <summary>
/// The chase camera driven along every course behind the bot: in no frame does it sit inside a camera blocker
/// (gantry, arch, canopy, sign, tree crown), a solid part of the course (a building, a wall) or its own truck.
/// </summary>
public class ChaseCameraClearanceTests
{
    public static TheoryData<int, int> LevelsWithTheLongestAndShortestTrucks()
    {
        var data = new TheoryData<int, int>();
        for (int level = 0; level < LevelCatalog.Levels.Length; level++)
        {
            data.Add(level, 4);
            data.Add(level, 0);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsWithTheLongestAndShortestTrucks))]
    public void TheChaseCameraIsNeverInsideABlockerAlongTheWholeCourse(int level, int truck)
    {
        using var folder = new TempDataFolder();
        // The bot's own frame time, so the drive is the one the bot results record.
        const double frame = 0.1;
        using var host = new HeadlessHost(GameHosts.Options(folder.Path, logToConsole: false), frame);
        List<(Collider shape, string what)>? shapes = null;
        var passed = new HashSet<Collider>();
        var inside = new List<string>();
        int frames = 0;

        void Step(double dt)
        {
            host.StepFrame(dt);
            var controller = GameplayController.instance;
            var camera = Objects.FindObjectOfType<VehicleCamera>();
            if (controller?.currentVehicle is not { } vehicle || camera is null || controller.levelEnded) return;
            shapes ??= Shapes(controller.Levels[controller.SelectedLevel].LevelItem!, vehicle);
            var eye = camera.transform.position;
            frames++;
            foreach (var (shape, what) in shapes)
            {
                if (Inside(shape, eye, 0f) && inside.Count < 10) inside.Add($"{what} at t={frames * frame:0.0}s, camera {eye} truck {vehicle.transform.position}, {what} {shape.transform.position}");
                if (shape.gameObject.layer == VehicleCamera.BlockerLayer && Inside(shape, eye, 12f)) passed.Add(shape);
            }
        }

        var result = LevelBot.Drive(host, Step, frame, level, truck, maxSeconds: 400);
        Assert.Equal(LevelOutcome.Completed, result.Outcome);
        Assert.True(inside.Count == 0, "the camera was inside:\n" + string.Join("\n", inside));
        // Every overhead feature of the course blocks the camera, and the drive really went by each.
        var plan = LevelCatalog.Levels[level];
        var overhead = shapes!.Where(s => s.what is "Gantry Camera Blocker" or "Finish Arch Camera Blocker" or "Toll Canopy Camera Blocker").ToList();
        int expected = plan.Hazards.Count(h => h.Kind is HazardKind.Checkpoint or HazardKind.TollGate) + (plan.Goal == CourseGoal.FinishLine ? 1 : 0);
        Assert.Equal(expected, overhead.Count);
        foreach (var (shape, what) in overhead) Assert.True(passed.Contains(shape), $"the drive never came near the {what}");
    }

    // The course's solid boxes and its blockers, and the truck's own body boxes.
    private static List<(Collider, string)> Shapes(SceneObject course, SceneObject vehicle)
    {
        var list = new List<(Collider, string)>();
        foreach (var c in course.GetComponentsInChildren<Collider>(false))
            if (c is BoxCollider or SphereCollider && (!c.isTrigger || c.gameObject.layer == VehicleCamera.BlockerLayer))
                list.Add((c, c.gameObject.name));
        foreach (var c in vehicle.GetComponentsInChildren<BoxCollider>(false))
            if (!c.isTrigger && c.gameObject.layer != global::Roadhaul.Content.Gameplay.Trucks.TruckBuilder.PartsLayer) list.Add((c, "own truck: " + c.gameObject.name));
        return list;
    }

    // Whether <paramref name="p"/> lies within the shape grown by <paramref name="margin"/> metres.
    private static bool Inside(Collider shape, Vector3 p, float margin)
    {
        var t = shape.transform;
        switch (shape)
        {
            case BoxCollider box:
                var local = t.InverseTransformPoint(p) - box.center;
                var half = box.size / 2 + new Vector3(margin);
                return MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z;
            case SphereCollider sphere:
                return Vector3.Distance(t.TransformPoint(sphere.center), p) < sphere.radius + margin;
            default:
                return false;
        }
    }
}
