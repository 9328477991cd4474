using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>Unit meshes of movable course props, coloured by vertex colours.</summary>
public static class PropMeshes
{
    /// <summary>A traffic cone 0.75 m tall on a square base, orange with two white bands, standing on y = 0.</summary>
    public static Mesh TrafficCone()
    {
        var orange = new Color32(250, 110, 20, 255);
        var white = new Color32(240, 240, 235, 255);
        var dark = new Color32(40, 40, 42, 255);
        var parts = new List<MeshPart>
        {
            new(Meshes.Box(1f), Matrix4x4.CreateScale(0.5f, 0.04f, 0.5f) * Matrix4x4.CreateTranslation(0, 0.02f, 0), dark),
        };
        // Frustum rings stacked as short cones: orange, white, orange, white, orange tip.
        (float y0, float y1, Color32 c)[] rings = { (0.04f, 0.25f, orange), (0.25f, 0.36f, white), (0.36f, 0.48f, orange), (0.48f, 0.57f, white), (0.57f, 0.75f, orange) };
        foreach (var (y0, y1, c) in rings)
            parts.Add(new MeshPart(Frustum(Radius(y0), Radius(y1), y1 - y0), Matrix4x4.CreateTranslation(0, y0, 0), c));
        return Meshes.Combine(parts, "TrafficCone");
    }

    private static float Radius(float y) => 0.2f - y * 0.22f;

    /// <summary>An open-ended tapered tube from radius <paramref name="r0"/> at y = 0 to <paramref name="r1"/> at <paramref name="height"/>.</summary>
    public static Mesh Frustum(float r0, float r1, float height, int segments = 14)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < segments; i++)
        {
            float a0 = i / (float)segments * MathF.Tau, a1 = (i + 1) / (float)segments * MathF.Tau;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            float slope = (r0 - r1) / MathF.Max(height, 1e-3f);
            var n0 = Vector3.Normalize(d0 + Vector3.UnitY * slope);
            var n1 = Vector3.Normalize(d1 + Vector3.UnitY * slope);
            int i0 = b.Vertex(d0 * r0, n0, new Vector2(0, 0));
            int i1 = b.Vertex(d1 * r0, n1, new Vector2(1, 0));
            int i2 = b.Vertex(d1 * r1 + Vector3.UnitY * height, n1, new Vector2(1, 1));
            int i3 = b.Vertex(d0 * r1 + Vector3.UnitY * height, n0, new Vector2(0, 1));
            b.Quad(i0, i1, i2, i3, (n0 + n1) * 0.5f);
        }
        return b.ToMesh("Frustum");
    }

    /// <summary>A concrete road barrier 2.4 m long (along Z), 0.6 m wide, 0.9 m tall, with red and white stripes, on y = 0.</summary>
    public static Mesh RoadBarrier()
    {
        var grey = new Color32(200, 198, 192, 255);
        var red = new Color32(200, 40, 35, 255);
        var white = new Color32(240, 240, 236, 255);
        var box = Meshes.Box(1f);
        var parts = new List<MeshPart>
        {
            new(box, Matrix4x4.CreateScale(0.6f, 0.35f, 2.4f) * Matrix4x4.CreateTranslation(0, 0.175f, 0), grey),
            new(box, Matrix4x4.CreateScale(0.36f, 0.55f, 2.4f) * Matrix4x4.CreateTranslation(0, 0.62f, 0), grey),
        };
        for (int i = 0; i < 6; i++)
        {
            float z = -1.0f + i * 0.4f;
            parts.Add(new MeshPart(box, Matrix4x4.CreateScale(0.38f, 0.22f, 0.4f) * Matrix4x4.CreateTranslation(0, 0.72f, z), i % 2 == 0 ? red : white));
        }
        return Meshes.Combine(parts, "RoadBarrier");
    }

    /// <summary>A gable roof 1 m wide (X) and long (Z) whose ridge runs along Z 1 m above its eaves at y = 0, with closed ends.</summary>
    public static Mesh GableRoof()
    {
        var b = new MeshBuilder();
        var ridge = new Vector3(0, 1, 0);
        foreach (float side in new[] { -1f, 1f })
        {
            var n = Vector3.Normalize(new Vector3(side, 0.5f, 0));
            var e0 = new Vector3(side * 0.5f, 0, -0.5f);
            var e1 = new Vector3(side * 0.5f, 0, 0.5f);
            int a = b.Vertex(e0, n, new Vector2(0, 0)), c = b.Vertex(e1, n, new Vector2(1, 0));
            int d = b.Vertex(ridge + Vector3.UnitZ * 0.5f, n, new Vector2(1, 1)), f = b.Vertex(ridge - Vector3.UnitZ * 0.5f, n, new Vector2(0, 1));
            b.Quad(a, c, d, f, n);
        }
        foreach (float end in new[] { -0.5f, 0.5f })
        {
            var n = new Vector3(0, 0, MathF.Sign(end));
            int a = b.Vertex(new Vector3(-0.5f, 0, end), n, new Vector2(0, 0));
            int c = b.Vertex(new Vector3(0.5f, 0, end), n, new Vector2(1, 0));
            int d = b.Vertex(ridge + Vector3.UnitZ * end, n, new Vector2(0.5f, 1));
            b.Triangle(a, c, d, n);
        }
        return b.ToMesh("GableRoof");
    }
}
