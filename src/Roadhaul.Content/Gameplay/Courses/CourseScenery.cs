using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// What stands beside a course: buildings and warehouses (with colliders), trees, street lamps and
/// a depot behind a parking bay. Everything keeps well clear of the road, so a long truck's swinging
/// nose and cutting trailer never touch it, and out of the bridge's channel and the traffic's loop.
/// </summary>
internal static class CourseScenery
{
    private static readonly Color32[] WallTints =
    {
        CourseContext.Tint(0.93f, 0.86f, 0.74f), CourseContext.Tint(0.82f, 0.55f, 0.45f), CourseContext.Tint(0.75f, 0.8f, 0.85f),
        CourseContext.Tint(0.9f, 0.9f, 0.88f), CourseContext.Tint(0.68f, 0.74f, 0.62f), CourseContext.Tint(0.95f, 0.78f, 0.55f),
    };

    public static void Build(CourseContext c)
    {
        var line = c.Line;
        var colliders = c.Child("Scenery Colliders", Vector3.Zero, Quaternion.Identity);
        bool town = c.LevelIndex % 3 != 1;
        for (float s = line.Begin + 6f; s < line.End - 4f; s += 13f + (float)c.Rng.NextDouble() * 6f)
            foreach (float side in new[] { -1f, 1f })
            {
                float edge = side < 0 ? c.RightEdge : (c.Plan.Traffic ? c.ReturnCentre + 2.8f : c.LeftEdge);
                float roll = (float)c.Rng.NextDouble();
                if (town && roll < 0.55f) Building(c, colliders, s, side, edge);
                else Trees(c, s, side, edge);
            }
        CourseLamps.Build(c);
    }

    private static bool Clear(CourseContext c, Vector3 p, float radius)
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
        var size = new Vector3(8f + (float)c.Rng.NextDouble() * 8f, 6f + (float)c.Rng.NextDouble() * (c.LevelIndex % 2 == 0 ? 18f : 8f), 8f + (float)c.Rng.NextDouble() * 6f);
        float radius = MathF.Max(size.X, size.Z) * 0.72f;
        var p = c.Line.At(s, edge + side * (13f + radius + (float)c.Rng.NextDouble() * 4f));
        if (!Clear(c, p, radius)) return;
        float yaw = c.Line.YawAt(s);
        var tint = WallTints[c.Rng.Next(WallTints.Length)];
        if (c.Batch.MakesMeshes) c.Batch.Add(c.Assets.facade, BuildingMesh(p, size, yaw, tint), Matrix4x4.Identity);
        c.Batch.Box(c.Assets.roof, p + Vector3.UnitY * (size.Y + 0.15f), new Vector3(size.X + 0.4f, 0.3f, size.Z + 0.4f), yaw, CourseContext.Tint(0.36f, 0.36f, 0.38f));
        if (c.Rng.NextDouble() < 0.5)
            c.Batch.Box(c.Assets.metal, p + Vector3.UnitY * (size.Y + 0.9f), new Vector3(1.6f, 1.2f, 1.6f), yaw, CourseContext.Tint(0.6f, 0.62f, 0.64f));
        var col = c.Child("Building", p + Vector3.UnitY * size.Y / 2, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw), colliders);
        col.AddComponent<BoxCollider>().size = size;
        c.Keepout.Add((p, radius));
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

    private static void Trees(CourseContext c, float s, float side, float edge)
    {
        int count = 1 + c.Rng.Next(3);
        for (int i = 0; i < count; i++)
        {
            float h = 5f + (float)c.Rng.NextDouble() * 5f;
            var p = c.Line.At(s + i * 4f, edge + side * (12f + (float)c.Rng.NextDouble() * 14f));
            if (!Clear(c, p, 2.5f)) continue;
            c.Batch.Cylinder(c.Assets.trunk, p + Vector3.UnitY * h * 0.25f, 0.22f, h * 0.5f);
            float g = 0.3f + (float)c.Rng.NextDouble() * 0.15f;
            var leaves = CourseContext.Tint(0.16f + g * 0.25f, 0.3f + g * 0.6f, 0.14f);
            c.Batch.Sphere(c.Assets.foliage, p + Vector3.UnitY * h * 0.62f, new Vector3(h * 0.55f, h * 0.6f, h * 0.55f), leaves);
            c.Batch.Sphere(c.Assets.foliage, p + Vector3.UnitY * h * 0.85f + new Vector3(0.4f, 0, 0.3f), new Vector3(h * 0.38f, h * 0.4f, h * 0.38f), leaves);
        }
    }

    /// <summary>The depot at the end of a parking level: a warehouse across the road's end with loading doors.</summary>
    public static void Depot(CourseContext c, float end)
    {
        var line = c.Line;
        float yaw = line.YawAt(end);
        var size = new Vector3(30f, 9f, 16f);
        var p = line.At(end, 0) + line.ForwardAt(end) * (size.Z / 2 + 3f);
        if (c.Batch.MakesMeshes) c.Batch.Add(c.Assets.facade, BuildingMesh(p, size, yaw, CourseContext.Tint(0.78f, 0.8f, 0.84f)), Matrix4x4.Identity);
        c.Batch.Box(c.Assets.roof, p + Vector3.UnitY * 9.2f, new Vector3(31f, 0.4f, 17f), yaw, CourseContext.Tint(0.3f, 0.42f, 0.6f));
        var front = p - line.ForwardAt(end) * (size.Z / 2 + 0.05f);
        foreach (float x in new[] { -8f, 0f, 8f })
        {
            var door = front + line.LeftAt(end) * x + Vector3.UnitY * 2.4f;
            c.Batch.Box(c.Assets.metal, door, new Vector3(5f, 4.8f, 0.1f), yaw, CourseContext.Tint(0.62f, 0.64f, 0.66f));
            c.Batch.Box(c.Assets.paint, door + Vector3.UnitY * 2.7f, new Vector3(5.4f, 0.5f, 0.14f), yaw, CourseContext.Tint(0.95f, 0.72f, 0.12f));
        }
        // A paved yard in front of the doors.
        if (c.Batch.MakesMeshes) c.Batch.Add(c.Assets.pavement, CourseMeshes.Strip(line, end - 30f, end + 3f, c.RightEdge - 9f, c.LeftEdge + 9f, 0.015f, 0.5f, "Depot Yard"), Matrix4x4.Identity);
        var col = c.Child("Depot", p + Vector3.UnitY * size.Y / 2, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        col.AddComponent<BoxCollider>().size = size;
        c.Keepout.Add((p, 22f));
    }
}
