using System.Numerics;

namespace Roadhaul.Engine;

/// <summary>
/// Triangles in memory: positions, normals, texture coordinates, vertex colours and indices
/// (three per triangle, counter-clockwise seen from the front). The window backend uploads the
/// mesh once and again whenever <see cref="version"/> changes (after <see cref="MarkChanged"/>).
/// A mesh made by <see cref="Later"/> fills its arrays the first time anything reads them, and may
/// let them go again (<see cref="ReleaseArrays"/>), since it can make the same arrays again.
/// Meshes are read and made on the main thread.
/// </summary>
public sealed class Mesh : Asset
{
    private Vector3[] vertexArray = Array.Empty<Vector3>();
    private Vector3[] normalArray = Array.Empty<Vector3>();
    private Vector2[] uvArray = Array.Empty<Vector2>();
    private Color32[] colorArray = Array.Empty<Color32>();
    private int[] triangleArray = Array.Empty<int>();
    private Bounds box;
    private Action<Mesh>? make;
    private bool pending;

    public Vector3[] vertices { get { if (pending) Make(); return vertexArray; } set { if (pending) Make(); vertexArray = value; } }
    public Vector3[] normals { get { if (pending) Make(); return normalArray; } set { if (pending) Make(); normalArray = value; } }
    public Vector2[] uv { get { if (pending) Make(); return uvArray; } set { if (pending) Make(); uvArray = value; } }

    /// <summary>Per-vertex colours multiplied with the material colour; empty means white.</summary>
    public Color32[] colors { get { if (pending) Make(); return colorArray; } set { if (pending) Make(); colorArray = value; } }
    public int[] triangles { get { if (pending) Make(); return triangleArray; } set { if (pending) Make(); triangleArray = value; } }
    public Bounds bounds { get { if (pending) Make(); return box; } set { if (pending) Make(); box = value; } }

    public Mesh() { }

    public Mesh(string name) => this.name = name;

    /// <summary>
    /// A mesh whose arrays <paramref name="fill"/> sets the first time anything reads them (the same
    /// arrays on every call: it may be called again after <see cref="ReleaseArrays"/>).
    /// </summary>
    public static Mesh Later(string name, Action<Mesh> fill) => new(name) { make = fill, pending = true, version = 1 };

    /// <summary>A mesh made later from the mesh <paramref name="make"/> builds (its arrays and bounds taken over).</summary>
    public static Mesh LaterFrom(string name, Func<Mesh> make) => Later(name, mesh =>
    {
        var made = make();
        mesh.vertexArray = made.vertices;
        mesh.normalArray = made.normals;
        mesh.uvArray = made.uv;
        mesh.colorArray = made.colors;
        mesh.triangleArray = made.triangles;
        mesh.box = made.bounds;
    });

    /// <summary>False while a mesh made later has not made its arrays (reading any of them makes them).</summary>
    public bool IsMade => !pending;

    /// <summary>
    /// Lets a mesh made later drop its arrays (a renderer that has uploaded them); they are made again
    /// when next read, and <see cref="version"/> stays. False, and nothing dropped, for other meshes.
    /// </summary>
    public bool ReleaseArrays()
    {
        if (make is null) return false;
        if (pending) return true;
        vertexArray = Array.Empty<Vector3>();
        normalArray = Array.Empty<Vector3>();
        uvArray = Array.Empty<Vector2>();
        colorArray = Array.Empty<Color32>();
        triangleArray = Array.Empty<int>();
        pending = true;
        return true;
    }

    private void Make()
    {
        pending = false;
        make!(this);
    }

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
