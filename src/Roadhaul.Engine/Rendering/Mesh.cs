using System.Numerics;

namespace Roadhaul.Engine;

/// <summary>
/// Triangles in memory: positions, normals, texture coordinates, vertex colours and indices
/// (three per triangle, counter-clockwise seen from the front). The window backend uploads the
/// mesh once and again whenever <see cref="version"/> changes (after <see cref="MarkChanged"/>).
/// </summary>
public sealed class Mesh : Asset
{
    public Vector3[] vertices = Array.Empty<Vector3>();
    public Vector3[] normals = Array.Empty<Vector3>();
    public Vector2[] uv = Array.Empty<Vector2>();

    /// <summary>Per-vertex colours multiplied with the material colour; empty means white.</summary>
    public Color32[] colors = Array.Empty<Color32>();
    public int[] triangles = Array.Empty<int>();
    public Bounds bounds;

    public Mesh() { }

    public Mesh(string name) => this.name = name;

    /// <summary>Grows on every <see cref="MarkChanged"/>; the backend re-uploads when it changes.</summary>
    public int version { get; private set; }

    public int vertexCount => vertices.Length;

    public int triangleCount => triangles.Length / 3;

    /// <summary>Recomputes the bounds from the vertices.</summary>
    public void RecalculateBounds()
    {
        if (vertices.Length == 0) { bounds = default; return; }
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        bounds = Bounds.MinMax(min, max);
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' normals.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[vertices.Length];
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            result[a] += n;
            result[b] += n;
            result[c] += n;
        }
        for (int i = 0; i < result.Length; i++)
            result[i] = result[i].LengthSquared() > 0 ? Vector3.Normalize(result[i]) : Vector3.UnitY;
        normals = result;
    }

    /// <summary>Checks the arrays agree; returns a description of the first fault, or null.</summary>
    public string? Validate()
    {
        int n = vertices.Length;
        if (normals.Length != 0 && normals.Length != n) return $"{normals.Length} normals for {n} vertices";
        if (uv.Length != 0 && uv.Length != n) return $"{uv.Length} texture coordinates for {n} vertices";
        if (colors.Length != 0 && colors.Length != n) return $"{colors.Length} colours for {n} vertices";
        if (triangles.Length % 3 != 0) return $"{triangles.Length} indices is not a whole number of triangles";
        foreach (var t in triangles)
            if ((uint)t >= (uint)n) return $"index {t} is outside the {n} vertices";
        return null;
    }

    /// <summary>Marks the arrays as changed (bounds recomputed) so the backend uploads them again.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        version++;
    }
}
