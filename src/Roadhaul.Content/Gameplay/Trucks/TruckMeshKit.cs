using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Trucks;

/// <summary>The surfaces a truck model is painted with; each becomes one merged mesh with one material.</summary>
public enum TruckSurface { Paint, Trim, Chrome, Glass }

/// <summary>
/// Collects the pieces of a truck model (boxes, cylinders, side-profile prisms, flat panels) per
/// surface, each with its own colour in the vertex tint, and merges every surface into one mesh.
/// Coordinates are the truck's own: +X right, +Y up, forward −Z, metres.
/// </summary>
public sealed class TruckMeshKit
{
    private static readonly Mesh unitBox = Meshes.Box(1f);
    private static readonly Mesh unitCylinder = Meshes.Cylinder(0.5f, 1f, 24);
    private static readonly Mesh unitSphere = Meshes.Sphere(0.5f, 20, 12);
    private readonly List<MeshPart>[] parts = { new(), new(), new(), new() };

    public void Box(TruckSurface surface, Vector3 centre, Vector3 size, Color color) =>
        Add(surface, unitBox, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), color);

    /// <summary>A box turned by <paramref name="rotation"/> about its centre.</summary>
    public void Box(TruckSurface surface, Vector3 centre, Vector3 size, Quaternion rotation, Color color) =>
        Add(surface, unitBox, Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(centre), color);

    /// <summary>A box spanning the segment <paramref name="from"/>–<paramref name="to"/> (its length axis), <paramref name="width"/> across in X and <paramref name="depth"/> thick.</summary>
    public void Beam(TruckSurface surface, Vector3 from, Vector3 to, float width, float depth, Color color)
    {
        var along = to - from;
        float length = along.Length();
        if (length < 1e-4f) return;
        // Local Y follows the beam; the beam's width stays along the truck's X axis.
        var y = along / length;
        var x = Vector3.UnitX - y * Vector3.Dot(Vector3.UnitX, y);
        x = x.LengthSquared() > 1e-6f ? Vector3.Normalize(x) : Vector3.UnitZ;
        var z = Vector3.Cross(x, y);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        Add(surface, unitBox, Matrix4x4.CreateScale(width, length, depth) * basis * Matrix4x4.CreateTranslation((from + to) / 2), color);
    }

    /// <summary>A cylinder of <paramref name="radius"/> whose axis runs along X (wheels, axles).</summary>
    public void CylinderX(TruckSurface surface, Vector3 centre, float radius, float length, Color color) =>
        Cylinder(surface, centre, new Vector3(radius * 2, length, radius * 2), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), color);

    /// <summary>A cylinder whose axis runs along Z, <paramref name="radiusX"/> wide and <paramref name="radiusY"/> tall (tanks, fuel tanks).</summary>
    public void CylinderZ(TruckSurface surface, Vector3 centre, float radiusX, float radiusY, float length, Color color) =>
        Cylinder(surface, centre, new Vector3(radiusX * 2, length, radiusY * 2), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2), color);

    /// <summary>An upright cylinder (exhaust stacks, posts).</summary>
    public void CylinderY(TruckSurface surface, Vector3 centre, float radius, float height, Color color) =>
        Cylinder(surface, centre, new Vector3(radius * 2, height, radius * 2), Quaternion.Identity, color);

    private void Cylinder(TruckSurface surface, Vector3 centre, Vector3 scale, Quaternion rotation, Color color) =>
        Add(surface, unitCylinder, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(centre), color);

    /// <summary>An ellipsoid of the given full size (domed tank ends, lamp lenses).</summary>
    public void Ellipsoid(TruckSurface surface, Vector3 centre, Vector3 size, Color color) =>
        Add(surface, unitSphere, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), color);

    /// <summary>
    /// A solid made by pushing a convex side profile (points in Z, Y, in order around the edge)
    /// across the truck from <paramref name="x0"/> to <paramref name="x1"/>: bonnets, cabs, van bodies.
    /// </summary>
    public void Prism(TruckSurface surface, ReadOnlySpan<Vector2> profile, float x0, float x1, Color color)
    {
        int n = profile.Length;
        if (n < 3) return;
        var b = new MeshBuilder();
        var centre = Vector2.Zero;
        foreach (var p in profile) centre += p;
        centre /= n;
        foreach (float x in stackalloc[] { x0, x1 })
        {
            var normal = new Vector3(x == x0 ? -1 : 1, 0, 0);
            int first = b.VertexCount;
            foreach (var p in profile) b.Vertex(new Vector3(x, p.Y, p.X), normal, new Vector2(p.X, p.Y));
            for (int i = 1; i < n - 1; i++) b.Triangle(first, first + i, first + i + 1, normal);
        }
        for (int i = 0; i < n; i++)
        {
            var p = profile[i];
            var q = profile[(i + 1) % n];
            var edge = q - p;
            var outward2 = new Vector2(edge.Y, -edge.X);
            if (Vector2.Dot(outward2, (p + q) / 2 - centre) < 0) outward2 = -outward2;
            var normal = Vector3.Normalize(new Vector3(0, outward2.Y, outward2.X));
            int a = b.Vertex(new Vector3(x0, p.Y, p.X), normal, new Vector2(0, 0));
            int c = b.Vertex(new Vector3(x1, p.Y, p.X), normal, new Vector2(1, 0));
            int d = b.Vertex(new Vector3(x1, q.Y, q.X), normal, new Vector2(1, 1));
            int e = b.Vertex(new Vector3(x0, q.Y, q.X), normal, new Vector2(0, 1));
            b.Quad(a, c, d, e, normal);
        }
        Add(surface, b.ToMesh("Prism"), Matrix4x4.Identity, color);
    }

    /// <summary>A flat convex panel through <paramref name="corners"/> (in order around its edge), facing <paramref name="outward"/>: windows, signs.</summary>
    public void Panel(TruckSurface surface, ReadOnlySpan<Vector3> corners, Vector3 outward, Color color)
    {
        if (corners.Length < 3) return;
        var b = new MeshBuilder();
        var n = Vector3.Normalize(outward);
        int first = b.VertexCount;
        foreach (var c in corners) b.Vertex(c, n, new Vector2(c.X + c.Z, c.Y));
        for (int i = 1; i < corners.Length - 1; i++) b.Triangle(first, first + i, first + i + 1, n);
        Add(surface, b.ToMesh("Panel"), Matrix4x4.Identity, color);
    }

    /// <summary>A ring lying in the XZ plane around +Y (a steering wheel's rim).</summary>
    public void Torus(TruckSurface surface, Vector3 centre, float radius, float tube, Color color, int segments = 28, int sides = 8)
    {
        var b = new MeshBuilder();
        for (int i = 0; i <= segments; i++)
        {
            float a = i / (float)segments * MathF.Tau;
            var ring = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            for (int j = 0; j <= sides; j++)
            {
                float t = j / (float)sides * MathF.Tau;
                var normal = ring * MathF.Cos(t) + Vector3.UnitY * MathF.Sin(t);
                b.Vertex(centre + ring * radius + normal * tube, normal, new Vector2(i / (float)segments, j / (float)sides));
            }
        }
        int row = sides + 1;
        for (int i = 0; i < segments; i++)
            for (int j = 0; j < sides; j++)
            {
                int k = i * row + j;
                float a = (i + 0.5f) / segments * MathF.Tau, t = (j + 0.5f) / sides * MathF.Tau;
                var outward = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * MathF.Cos(t) + Vector3.UnitY * MathF.Sin(t);
                b.Quad(k, k + 1, k + row + 1, k + row, outward);
            }
        Add(surface, b.ToMesh("Torus"), Matrix4x4.Identity, color);
    }

    /// <summary>Whether anything was added on that surface.</summary>
    public bool Has(TruckSurface surface) => parts[(int)surface].Count > 0;

    /// <summary>The merged mesh of one surface, or null when it holds nothing.</summary>
    public Mesh? Build(TruckSurface surface, string name) =>
        Has(surface) ? Meshes.Combine(parts[(int)surface], name) : null;

    private void Add(TruckSurface surface, Mesh mesh, Matrix4x4 transform, Color color) =>
        parts[(int)surface].Add(new MeshPart(mesh, transform, color.ToColor32()));
}
