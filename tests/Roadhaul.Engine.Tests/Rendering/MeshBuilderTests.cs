using System.Numerics;

namespace Roadhaul.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    public static TheoryData<string, float> ClosedShapes => new()
    {
        // name, expected volume (the polygonal shapes come out a little under the round ones)
        { "box", 2f * 3f * 4f },
        { "cylinder", MathF.PI * 0.5f * 0.5f * 2f },
        { "cone", MathF.PI * 0.5f * 0.5f * 2f / 3f },
        { "sphere", 4f / 3f * MathF.PI * 0.125f },
        { "capsule", MathF.PI * 0.25f * 1f + 4f / 3f * MathF.PI * 0.125f },
    };

    private static Mesh Make(string name) => name switch
    {
        "box" => Meshes.Box(new Vector3(2, 3, 4)),
        "cylinder" => Meshes.Cylinder(0.5f, 2f, 48),
        "cone" => Meshes.Cone(0.5f, 2f, 48),
        "sphere" => Meshes.Sphere(0.5f, 48, 32),
        "capsule" => Meshes.Capsule(0.5f, 2f, 48, 16),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void BuiltShapesAreClosedWithOutwardFacesAndNormals(string shape, float volume)
    {
        var mesh = Make(shape);
        Assert.Null(mesh.Validate());
        Assert.Equal(0, OpenEdges(mesh));
        var centre = mesh.bounds.center;
        for (int t = 0; t < mesh.triangles.Length; t += 3)
        {
            var (a, b, c) = (mesh.triangles[t], mesh.triangles[t + 1], mesh.triangles[t + 2]);
            var face = Vector3.Cross(mesh.vertices[b] - mesh.vertices[a], mesh.vertices[c] - mesh.vertices[a]);
            if (face.LengthSquared() < 1e-12f) continue;
            var mid = (mesh.vertices[a] + mesh.vertices[b] + mesh.vertices[c]) / 3;
            Assert.True(Vector3.Dot(face, mid - centre) > 0, $"{shape}: triangle {t / 3} faces inwards");
            foreach (var v in new[] { a, b, c })
                Assert.True(Vector3.Dot(mesh.normals[v], face) > 0, $"{shape}: vertex {v} normal points against its face");
        }
        Assert.InRange(SignedVolume(mesh), volume * 0.97f, volume * 1.001f);
    }

    [Fact]
    public void PlaneFacesUpAndSpansItsSize()
    {
        var plane = Meshes.Plane(10, 6, 4);
        Assert.Equal(25, plane.vertexCount);
        Assert.Equal(32, plane.triangleCount);
        Assert.Equal(new Vector3(10, 0, 6), plane.bounds.size);
        for (int t = 0; t < plane.triangles.Length; t += 3)
        {
            var v = plane.vertices;
            var face = Vector3.Cross(v[plane.triangles[t + 1]] - v[plane.triangles[t]], v[plane.triangles[t + 2]] - v[plane.triangles[t]]);
            Assert.True(face.Y > 0);
        }
    }

    [Fact]
    public void CombineMovesPartsAndKeepsMirroredPartsOutward()
    {
        var box = Meshes.Box(1f);
        var mirrored = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(10, 0, 0);
        var combined = Meshes.Combine(new[]
        {
            new MeshPart(box, Matrix4x4.CreateTranslation(0, 5, 0), new Color32(255, 0, 0, 255)),
            new MeshPart(box, mirrored),
        });
        Assert.Equal(box.vertexCount * 2, combined.vertexCount);
        Assert.Equal(box.triangles.Length * 2, combined.triangles.Length);
        Assert.Equal(Bounds.MinMax(new Vector3(-0.5f, -0.5f, -0.5f), new Vector3(10.5f, 5.5f, 0.5f)), combined.bounds);
        Assert.Equal(new Color32(255, 0, 0, 255), combined.colors[0]);
        Assert.Equal(new Color32(255, 255, 255, 255), combined.colors[^1]);
        Assert.Equal(0, OpenEdges(combined));
        Assert.Equal(2f, SignedVolume(combined), 3);
    }

    [Fact]
    public void MarkChangedGrowsTheVersionAndRefreshesBounds()
    {
        var mesh = Meshes.Box(1f);
        int before = mesh.version;
        mesh.vertices[0] = new Vector3(0, 9, 0);
        mesh.MarkChanged();
        Assert.True(mesh.version > before);
        Assert.Equal(9f, mesh.bounds.max.Y);
    }

    // Edges whose reverse does not appear exactly once, with vertices at the same place counted as one.
    private static int OpenEdges(Mesh mesh)
    {
        var ids = new Dictionary<(int, int, int), int>();
        int Weld(Vector3 p)
        {
            var key = ((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
            if (!ids.TryGetValue(key, out int id)) ids[key] = id = ids.Count;
            return id;
        }
        var edges = new Dictionary<(int, int), int>();
        for (int t = 0; t < mesh.triangles.Length; t += 3)
        {
            int a = Weld(mesh.vertices[mesh.triangles[t]]), b = Weld(mesh.vertices[mesh.triangles[t + 1]]), c = Weld(mesh.vertices[mesh.triangles[t + 2]]);
            if (a == b || b == c || a == c) continue;
            foreach (var e in new[] { (a, b), (b, c), (c, a) }) edges[e] = edges.GetValueOrDefault(e) + 1;
        }
        int open = 0;
        foreach (var ((a, b), count) in edges)
            if (count != 1 || edges.GetValueOrDefault((b, a)) != 1) open++;
        return open;
    }

    private static float SignedVolume(Mesh mesh)
    {
        double v = 0;
        for (int t = 0; t < mesh.triangles.Length; t += 3)
        {
            var a = mesh.vertices[mesh.triangles[t]];
            var b = mesh.vertices[mesh.triangles[t + 1]];
            var c = mesh.vertices[mesh.triangles[t + 2]];
            v += Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
        }
        return (float)v;
    }
}
