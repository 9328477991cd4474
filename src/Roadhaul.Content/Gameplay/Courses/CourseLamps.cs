using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// Street lamps along the right-hand pavement. Their heads glow; on a night course each head holds
/// a spot light that throws a warm pool onto the pavement and the near lane.
/// </summary>
internal static class CourseLamps
{
    private const float PoleHeight = 7f, ArmReach = 1.2f;
    private static readonly Color Sodium = new(1f, 0.8f, 0.52f);

    public static void Build(CourseContext c)
    {
        var line = c.Line;
        float spacing = c.Plan.Night ? 24f : 40f;
        var pole = CourseContext.Tint(0.32f, 0.34f, 0.36f);
        var lights = c.Plan.Night ? c.Child("Street Lights", Vector3.Zero, Quaternion.Identity) : null;
        for (float s = line.Begin + 10f; s < line.End - 5f; s += spacing)
        {
            if (c.Bridge is { } b && s > b.Distance - 4f && s < b.Distance + b.Width + 4f) continue;
            float x = c.RightEdge - 2.6f;
            var p = line.At(s, x);
            float yaw = line.YawAt(s);
            c.Batch.Cylinder(c.Assets.metal, p + Vector3.UnitY * PoleHeight / 2, 0.09f, PoleHeight, pole);
            var arm = line.At(s, x + ArmReach) + Vector3.UnitY * PoleHeight;
            c.Batch.Box(c.Assets.metal, (p + Vector3.UnitY * PoleHeight + arm) / 2, new Vector3(2.4f, 0.12f, 0.12f), yaw, pole);
            c.Batch.Box(c.Assets.lamp, arm - Vector3.UnitY * 0.1f, new Vector3(0.7f, 0.14f, 0.35f), yaw);
            if (lights is not null) Light(c, lights, arm - Vector3.UnitY * 0.25f, line.LeftAt(s));
        }
    }

    private static void Light(CourseContext c, SceneObject parent, Vector3 position, Vector3 toRoad)
    {
        var aim = Vector3.Normalize(-Vector3.UnitY * 3f + toRoad);
        var obj = c.Child("Street Light", position, Quaternion.Identity, parent);
        obj.transform.forward = aim;
        var light = obj.AddComponent<Light>();
        light.type = LightType.Spot;
        light.shadows = LightShadows.None;
        light.color = Sodium;
        light.intensity = 3.2f;
        light.range = 15f;
        light.spotAngle = 115f;
    }
}
