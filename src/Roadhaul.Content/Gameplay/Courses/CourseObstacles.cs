using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.LevelPlay;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>Cones (light bodies that get knocked over) and concrete barriers (static) at the plan's places; each contact costs a chance.</summary>
internal static class CourseObstacles
{
    /// <summary>Sideways room an obstacle takes from the lane centre of its position, metres (half its width).</summary>
    public const float ObstacleHalfWidth = 0.3f;

    private static readonly RunLocal<Mesh?> barrierMesh = new((Mesh?)null);

    public static void Build(CourseContext c)
    {
        var parent = c.Child("Obstacles", Vector3.Zero, Quaternion.Identity);
        int cones = 0, barriers = 0;
        foreach (var h in c.Plan.Hazards)
        {
            if (!h.IsObstacle) continue;
            var at = c.Line.At(h.Distance, h.Offset);
            var rot = c.Line.RotationAt(h.Distance);
            if (h.Kind == HazardKind.Cone)
            {
                var cone = c.Child($"Cone {++cones}", at + Vector3.UnitY * 0.01f, rot, parent);
                var body = cone.AddComponent<Rigidbody>();
                body.mass = 4f;
                var box = cone.AddComponent<BoxCollider>();
                box.center = new Vector3(0, 0.375f, 0);
                box.size = new Vector3(0.42f, 0.75f, 0.42f);
                cone.AddComponent<MeshFilter>().mesh = c.Assets.coneMesh;
                cone.AddComponent<MeshRenderer>().material = c.Assets.cone;
                cone.AddComponent<ColDetector>();
            }
            else
            {
                var barrier = c.Child($"Barrier {++barriers}", at, rot, parent);
                var box = barrier.AddComponent<BoxCollider>();
                box.center = new Vector3(0, 0.45f, 0);
                box.size = new Vector3(0.6f, 0.9f, 2.4f);
                barrier.AddComponent<MeshFilter>().mesh = barrierMesh.Value ??= PropMeshes.RoadBarrier();
                var r = barrier.AddComponent<MeshRenderer>();
                r.material = c.Assets.concrete;
                r.isStatic = true;
                barrier.AddComponent<ColDetector>();
            }
        }
    }
}
