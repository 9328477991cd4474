using System.Numerics;

namespace Roadhaul.Engine.Tests.Rendering;

/// <summary>A merged mesh made on first read is the mesh a merge at once makes, also when made again after letting its arrays go.</summary>
public class MeshesMadeLaterTests
{
    // Tinted and untinted parts, one mirrored (its triangles turn round), so every array and branch of the merge is used.
    private static MeshPart[] Parts() =>
    [
        new(Meshes.Box(new Vector3(1, 2, 3)), Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(5, 0, -2)),
        new(Meshes.Cylinder(0.5f, 2f, 12), Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(-3, 1, 4), new Color32(200, 100, 50, 255)),
        new(Meshes.Sphere(0.5f, 10, 8), Matrix4x4.CreateScale(2f)),
    ];

    private static void AssertSameMesh(Mesh expected, Mesh actual)
    {
        Assert.Equal(expected.vertices, actual.vertices);
        Assert.Equal(expected.normals, actual.normals);
        Assert.Equal(expected.uv, actual.uv);
        Assert.Equal(expected.colors, actual.colors);
        Assert.Equal(expected.triangles, actual.triangles);
        Assert.Equal(expected.bounds, actual.bounds);
    }

    [Fact]
    public void MeshMadeOnFirstReadEqualsTheMergeMadeAtOnce()
    {
        var parts = Parts();
        var later = Meshes.CombineLater(parts, "Later");
        Assert.False(later.IsMade);
        // Reading the bounds, as a renderer's culling does first, makes the whole mesh.
        var bounds = later.bounds;
        Assert.True(later.IsMade);
        var now = Meshes.Combine(parts, "Now");
        Assert.Equal(now.bounds, bounds);
        AssertSameMesh(now, later);
    }

    [Fact]
    public void LettingTheArraysGoMakesThemAgainAlikeWithTheSameVersion()
    {
        var later = Meshes.CombineLater(Parts(), "Later");
        var first = Meshes.Combine(Parts(), "Copy");
        int vertices = later.vertexCount;
        int version = later.version;
        Assert.True(later.ReleaseArrays());
        Assert.False(later.IsMade);
        Assert.Equal(vertices, later.vertexCount);
        Assert.Equal(version, later.version);
        AssertSameMesh(first, later);
        // A mesh made at once has nothing to make its arrays again from, so it keeps them.
        Assert.False(first.ReleaseArrays());
        Assert.Equal(vertices, first.vertexCount);
    }
}
