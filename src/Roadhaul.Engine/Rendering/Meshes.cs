using System.Numerics;

namespace Roadhaul.Engine;

/// <summary>
/// Procedural meshes: box, cylinder, sphere, plane, capsule and cone, centred on the origin with
/// +Y up, outward normals and closed surfaces (the plane excepted), and <see cref="Combine"/>
/// to merge many placed meshes into one.
/// </summary>
public static class Meshes
{
    /// <summary>A box of the given size with flat faces.</summary>
    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Span<(Vector3 n, Vector3 u, Vector3 v)> faces = stackalloc (Vector3, Vector3, Vector3)[]
        {
            (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        };
        foreach (var (n, u, v) in faces)
        {
            var c = n * h;
            var uh = u * h;
            var vh = v * h;
            int i0 = b.Vertex(c - uh - vh, n, new Vector2(0, 0));
            int i1 = b.Vertex(c + uh - vh, n, new Vector2(1, 0));
            int i2 = b.Vertex(c + uh + vh, n, new Vector2(1, 1));
            int i3 = b.Vertex(c - uh + vh, n, new Vector2(0, 1));
            b.Quad(i0, i1, i2, i3, n);
        }
        return b.ToMesh("Box");
    }

    public static Mesh Box(float size = 1f) => Box(new Vector3(size));

    /// <summary>A flat plane in X and Z facing +Y, split into <paramref name="divisions"/>² cells (texture repeats once).</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int divisions = 1)
    {
        divisions = Math.Max(1, divisions);
        var b = new MeshBuilder();
        for (int z = 0; z <= divisions; z++)
            for (int x = 0; x <= divisions; x++)
            {
                float u = x / (float)divisions, v = z / (float)divisions;
                b.Vertex(new Vector3((u - 0.5f) * width, 0, (0.5f - v) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        int row = divisions + 1;
        for (int z = 0; z < divisions; z++)
            for (int x = 0; x < divisions; x++)
            {
                int i = z * row + x;
                b.Quad(i, i + 1, i + row + 1, i + row, Vector3.UnitY);
            }
        return b.ToMesh("Plane");
    }

    /// <summary>An upright cylinder with flat caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float y0 = -height / 2, y1 = height / 2;
        int start = b.VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            float t = i / (float)segments, a = t * MathF.Tau;
            var n = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            b.Vertex(n * radius + new Vector3(0, y0, 0), n, new Vector2(t, 0));
            b.Vertex(n * radius + new Vector3(0, y1, 0), n, new Vector2(t, 1));
        }
        for (int i = 0; i < segments; i++)
        {
            int k = start + i * 2;
            float a = (i + 0.5f) / segments * MathF.Tau;
            b.Quad(k, k + 1, k + 3, k + 2, new Vector3(MathF.Cos(a), 0, MathF.Sin(a)));
        }
        Cap(b, radius, y1, Vector3.UnitY, segments);
        Cap(b, radius, y0, -Vector3.UnitY, segments);
        return b.ToMesh("Cylinder");
    }

    /// <summary>A cone standing on its base, apex up.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float y0 = -height / 2, y1 = height / 2;
        for (int i = 0; i < segments; i++)
        {
            float a0 = i / (float)segments * MathF.Tau, a1 = (i + 1) / (float)segments * MathF.Tau, am = (a0 + a1) / 2;
            var p0 = new Vector3(MathF.Cos(a0) * radius, y0, MathF.Sin(a0) * radius);
            var p1 = new Vector3(MathF.Cos(a1) * radius, y0, MathF.Sin(a1) * radius);
            var apex = new Vector3(0, y1, 0);
            int i0 = b.Vertex(p0, SlopeNormal(a0, radius, height), new Vector2(i / (float)segments, 0));
            int i1 = b.Vertex(p1, SlopeNormal(a1, radius, height), new Vector2((i + 1) / (float)segments, 0));
            int ia = b.Vertex(apex, SlopeNormal(am, radius, height), new Vector2((i + 0.5f) / segments, 1));
            b.Triangle(i0, i1, ia, SlopeNormal(am, radius, height));
        }
        Cap(b, radius, y0, -Vector3.UnitY, segments);
        return b.ToMesh("Cone");
    }

    /// <summary>A sphere of latitude rings and longitude segments.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        var b = new MeshBuilder();
        AddSphereBand(b, radius, 0, Math.Max(3, segments), Math.Max(2, rings), 0, MathF.PI);
        return b.ToMesh("Sphere");
    }

    /// <summary>A capsule: a cylinder of <paramref name="height"/> overall (caps included) with half-sphere ends.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int rings = 8)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        float half = Math.Max(0, height / 2 - radius);
        var b = new MeshBuilder();
        AddSphereBand(b, radius, half, segments, rings, 0, MathF.PI / 2);
        AddSphereBand(b, radius, -half, segments, rings, MathF.PI / 2, MathF.PI);
        if (half > 0)
        {
            int start = b.VertexCount;
            for (int i = 0; i <= segments; i++)
            {
                float t = i / (float)segments, a = t * MathF.Tau;
                var n = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                b.Vertex(n * radius + new Vector3(0, -half, 0), n, new Vector2(t, 0.25f));
                b.Vertex(n * radius + new Vector3(0, half, 0), n, new Vector2(t, 0.75f));
            }
            for (int i = 0; i < segments; i++)
            {
                int k = start + i * 2;
                float a = (i + 0.5f) / segments * MathF.Tau;
                b.Quad(k, k + 1, k + 3, k + 2, new Vector3(MathF.Cos(a), 0, MathF.Sin(a)));
            }
        }
        return b.ToMesh("Capsule");
    }

    /// <summary>
    /// Merges placed meshes into one (positions and normals moved by each part's matrix, colours
    /// multiplied by its tint), so many static props draw as one mesh.
    /// </summary>
    public static Mesh Combine(IReadOnlyList<MeshPart> parts, string name = "Combined")
    {
        var mesh = new Mesh(name);
        Fill(mesh, parts);
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>
    /// The mesh <see cref="Combine"/> makes, made only when something first reads it (a static batch
    /// of a level nobody plays is never made). The parts' meshes must not change afterwards.
    /// </summary>
    public static Mesh CombineLater(IReadOnlyList<MeshPart> parts, string name = "Combined")
    {
        var kept = parts.ToArray();
        return Mesh.Later(name, mesh =>
        {
            Fill(mesh, kept);
            mesh.RecalculateBounds();
        });
    }

    private static void Fill(Mesh mesh, IReadOnlyList<MeshPart> parts)
    {
        int vertexTotal = 0, indexTotal = 0;
        bool anyColor = false;
        foreach (var p in parts)
        {
            vertexTotal += p.mesh.vertexCount;
            indexTotal += p.mesh.triangles.Length;
            anyColor |= p.tint.HasValue || p.mesh.colors.Length > 0;
        }
        var vertices = new Vector3[vertexTotal];
        var normals = new Vector3[vertexTotal];
        var uv = new Vector2[vertexTotal];
        var colors = anyColor ? new Color32[vertexTotal] : Array.Empty<Color32>();
        var triangles = new int[indexTotal];
        int vo = 0, io = 0;
        foreach (var p in parts)
        {
            var src = p.mesh;
            var srcVertices = src.vertices;
            var srcNormals = src.normals;
            var srcUv = src.uv;
            var srcColors = src.colors;
            var srcTriangles = src.triangles;
            Matrix4x4.Invert(p.transform, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            bool flip = p.transform.GetDeterminant() < 0;
            for (int i = 0; i < srcVertices.Length; i++)
            {
                vertices[vo + i] = Vector3.Transform(srcVertices[i], p.transform);
                var n = i < srcNormals.Length ? Vector3.TransformNormal(srcNormals[i], normalMatrix) : Vector3.UnitY;
                normals[vo + i] = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
                uv[vo + i] = i < srcUv.Length ? srcUv[i] : Vector2.Zero;
                if (anyColor)
                {
                    var c = i < srcColors.Length ? srcColors[i] : new Color32(255, 255, 255, 255);
                    if (p.tint is { } t) c = new Color32((byte)(c.r * t.r / 255), (byte)(c.g * t.g / 255), (byte)(c.b * t.b / 255), (byte)(c.a * t.a / 255));
                    colors[vo + i] = c;
                }
            }
            for (int i = 0; i + 2 < srcTriangles.Length; i += 3)
            {
                triangles[io + i] = srcTriangles[i] + vo;
                triangles[io + i + 1] = srcTriangles[flip ? i + 2 : i + 1] + vo;
                triangles[io + i + 2] = srcTriangles[flip ? i + 1 : i + 2] + vo;
            }
            vo += srcVertices.Length;
            io += srcTriangles.Length;
        }
        mesh.vertices = vertices;
        mesh.normals = normals;
        mesh.uv = uv;
        mesh.colors = colors;
        mesh.triangles = triangles;
    }

    private static Vector3 SlopeNormal(float angle, float radius, float height) =>
        Vector3.Normalize(new Vector3(MathF.Cos(angle) * height, radius, MathF.Sin(angle) * height));

    private static void Cap(MeshBuilder b, float radius, float y, Vector3 normal, int segments)
    {
        int centre = b.Vertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            float a = i / (float)segments * MathF.Tau;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            b.Vertex(new Vector3(c * radius, y, s * radius), normal, new Vector2(0.5f + c * 0.5f, 0.5f + s * 0.5f));
        }
        for (int i = 0; i < segments; i++) b.Triangle(centre, first + i, first + i + 1, normal);
    }

    // Rings from polar angle theta0 to theta1 (0 = top) of a sphere centred at (0, centreY, 0).
    private static void AddSphereBand(MeshBuilder b, float radius, float centreY, int segments, int rings, float theta0, float theta1)
    {
        int start = b.VertexCount;
        var centre = new Vector3(0, centreY, 0);
        for (int r = 0; r <= rings; r++)
        {
            float theta = theta0 + (theta1 - theta0) * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float phi = s / (float)segments * MathF.Tau;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                b.Vertex(centre + n * radius, n, new Vector2(s / (float)segments, 1 - theta / MathF.PI));
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int i = start + r * row + s;
                float theta = theta0 + (theta1 - theta0) * (r + 0.5f) / rings;
                float phi = (s + 0.5f) / segments * MathF.Tau;
                var outward = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                // Rings at the poles collapse to a point: one triangle of each quad is empty there.
                if (r > 0 || theta0 > 0) b.Triangle(i, i + 1, i + row, outward);
                if (r < rings - 1 || theta1 < MathF.PI) b.Triangle(i + 1, i + row + 1, i + row, outward);
            }
    }
}
