using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// What stands beside a course, by its landscape: houses, shops and blocks in town, sheds, silos and
/// containers by works and quays, farms, fences, woods and firs in the country (buildings with colliders),
/// street lamps, and the skyline or forests towards the horizon. Everything keeps well clear of the road,
/// so a long truck's swinging nose and cutting trailer never touch it, and out of the bridge's channel
/// and the traffic's loop.
/// </summary>
internal static class CourseScenery
{
    public static void Build(CourseContext c)
    {
        var line = c.Line;
        var colliders = c.Child("Scenery Colliders", Vector3.Zero, Quaternion.Identity);
        var land = c.Plan.Landscape;
        bool built = land is Landscape.Town or Landscape.Industrial or Landscape.Harbour;
        for (float s = line.Begin + 6f; s < line.End - 4f; s += 13f + (float)c.Rng.NextDouble() * 6f)
            foreach (float side in new[] { -1f, 1f })
            {
                float edge = side < 0 ? c.RightEdge : (c.Plan.Traffic ? c.ReturnCentre + 2.8f : c.LeftEdge);
                float roll = (float)c.Rng.NextDouble();
                if (built ? roll < 0.55f : roll < 0.1f) Building(c, colliders, s, side, edge);
                else Trees(c, colliders, s, side, edge);
            }
        CourseLamps.Build(c);
        if (land is Landscape.Farmland or Landscape.Hills) CourseFences.Build(c, colliders);
        CourseHorizon.Build(c);
    }

    public static bool Clear(CourseContext c, Vector3 p, float radius)
    {
        float right = -c.RightEdge, left = c.Plan.Traffic ? c.ReturnCentre + 2.8f : c.LeftEdge;
        float need = radius + 11f;
        // Far from every part of the road, on whichever side of it the point lies (bends bring other parts close).
        foreach (var (point, leftward) in c.ClearanceSamples)
        {
            var d = p - point;
            d.Y = 0;
            float reach = Vector3.Dot(d, leftward) >= 0 ? left : right;
            if (d.Length() < reach + need) return false;
        }
        if (c.InChannel(p, radius + 6f)) return false;
        foreach (var (centre, r) in c.Keepout)
            if (Vector3.Distance(new Vector3(p.X, 0, p.Z), new Vector3(centre.X, 0, centre.Z)) < r + radius) return false;
        return true;
    }

    private static void Building(CourseContext c, SceneObject colliders, float s, float side, float edge)
    {
        const float radius = 13f;
        var p = c.Line.At(s, edge + side * (13f + radius + (float)c.Rng.NextDouble() * 4f));
        if (!Clear(c, p, radius)) return;
        float yaw = c.Line.YawAt(s);
        float roll = (float)c.Rng.NextDouble();
        Vector3 size = c.Plan.Landscape switch
        {
            Landscape.Town => roll < 0.35f ? CourseBuildings.House(c, p, yaw) : roll < 0.55f ? CourseBuildings.Shop(c, p, yaw) : CourseBuildings.Block(c, p, yaw, c.LevelIndex % 2 == 0 ? 24f : 14f),
            Landscape.Industrial => roll < 0.55f ? CourseBuildings.Shed(c, p, yaw) : roll < 0.75f ? CourseBuildings.Silos(c, p, yaw) : CourseBuildings.Containers(c, p, yaw),
            Landscape.Harbour => roll < 0.45f ? CourseBuildings.Containers(c, p, yaw, 2 + c.Rng.Next(3)) : roll < 0.75f ? CourseBuildings.Shed(c, p, yaw) : CourseBuildings.House(c, p, yaw),
            _ => roll < 0.6f ? CourseBuildings.House(c, p, yaw) : CourseBuildings.House(c, p, yaw, barn: true),
        };
        CourseBuildings.Collider(c, colliders, "Building", p, size, yaw);
        c.Keepout.Add((p, MathF.Max(size.X, size.Z) * 0.72f));
    }

    /// <summary>Four walls with storeys of windows (4 m wide, 3.2 m tall each) around a box on the ground.</summary>
    public static Mesh BuildingMesh(Vector3 centre, Vector3 size, float yaw, Color32 tint)
    {
        var b = new MeshBuilder();
        var rot = Matrix4x4.CreateRotationY(yaw);
        float hx = size.X / 2, hz = size.Z / 2;
        (Vector3 a, Vector3 d, Vector3 n, float w)[] walls =
        {
            (new(-hx, 0, hz), new(hx, 0, hz), Vector3.UnitZ, size.X),
            (new(hx, 0, hz), new(hx, 0, -hz), Vector3.UnitX, size.Z),
            (new(hx, 0, -hz), new(-hx, 0, -hz), -Vector3.UnitZ, size.X),
            (new(-hx, 0, -hz), new(-hx, 0, hz), -Vector3.UnitX, size.Z),
        };
        float storeys = MathF.Max(1f, MathF.Round(size.Y / 3.2f));
        foreach (var (a, d, n, w) in walls)
        {
            var wa = Vector3.Transform(a, rot) + centre;
            var wd = Vector3.Transform(d, rot) + centre;
            var wn = Vector3.TransformNormal(n, rot);
            float columns = MathF.Max(1f, MathF.Round(w / 4f));
            var up = Vector3.UnitY * size.Y;
            int i0 = b.Vertex(wa, wn, new Vector2(0, 0), tint);
            int i1 = b.Vertex(wd, wn, new Vector2(columns, 0), tint);
            int i2 = b.Vertex(wd + up, wn, new Vector2(columns, storeys), tint);
            int i3 = b.Vertex(wa + up, wn, new Vector2(0, storeys), tint);
            b.Quad(i0, i1, i2, i3, wn);
        }
        return b.ToMesh("Building");
    }

    private static void Trees(CourseContext c, SceneObject colliders, float s, float side, float edge)
    {
        int count = 1 + c.Rng.Next(3);
        bool firs = c.Plan.Landscape is Landscape.Hills or Landscape.Mountains;
        for (int i = 0; i < count; i++)
        {
            float h = 5f + (float)c.Rng.NextDouble() * 5f;
            var p = c.Line.At(s + i * 4f, edge + side * (12f + (float)c.Rng.NextDouble() * 14f));
            if (!Clear(c, p, 2.5f)) continue;
            bool fir = firs && c.Rng.NextDouble() < 0.6;
            if (fir) CourseBuildings.Fir(c, p, h * 1.4f);
            else CourseBuildings.Tree(c, p, h);
            // A solid trunk, and a crown that only keeps the chase camera out of the leaves.
            var tree = c.Child("Tree", p, Quaternion.Identity, colliders);
            var trunk = tree.AddComponent<BoxCollider>();
            trunk.size = new Vector3(0.44f, h * 0.5f, 0.44f);
            trunk.center = new Vector3(0, h * 0.25f, 0);
            // Placed in the tree's own space, over its trunk.
            var crown = c.Child("Tree Crown", Vector3.UnitY * h * (fir ? 0.8f : 0.66f), Quaternion.Identity, tree);
            crown.layer = VehicleCamera.BlockerLayer;
            var sphere = crown.AddComponent<SphereCollider>();
            sphere.radius = h * (fir ? 0.4f : 0.55f);
            sphere.isTrigger = true;
        }
    }
}
