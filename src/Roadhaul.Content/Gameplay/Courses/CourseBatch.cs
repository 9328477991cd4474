using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// Collects the static geometry of a course per material and merges each material's parts into
/// one mesh on one object, so a course draws in a few calls. A batch made with the meshes of an
/// earlier build of the same course ignores the parts it is given and flushes those meshes instead.
/// </summary>
public sealed class CourseBatch
{
    private readonly Dictionary<Material, List<MeshPart>> parts = new();
    private readonly List<Material> order = new();
    private readonly IReadOnlyList<(Material material, Mesh mesh)>? reuse;

    public CourseBatch() { }

    /// <summary>A batch that flushes <paramref name="reuse"/> (when not null) in place of the parts it is given.</summary>
    public CourseBatch(IReadOnlyList<(Material material, Mesh mesh)>? reuse) => this.reuse = reuse;

    /// <summary>False when the batch reuses earlier meshes: callers may skip making the parts.</summary>
    public bool MakesMeshes => reuse is null;

    /// <summary>Adds <paramref name="mesh"/> placed by <paramref name="transform"/>, tinted by <paramref name="tint"/>.</summary>
    public void Add(Material material, Mesh mesh, Matrix4x4 transform, Color32? tint = null)
    {
        if (reuse is not null) return;
        if (!parts.TryGetValue(material, out var list))
        {
            list = new List<MeshPart>();
            parts[material] = list;
            order.Add(material);
        }
        list.Add(new MeshPart(mesh, transform, tint));
    }

    /// <summary>Adds a box of <paramref name="size"/> centred at <paramref name="centre"/>, turned <paramref name="yaw"/> radians about +Y.</summary>
    public void Box(Material material, Vector3 centre, Vector3 size, float yaw, Color32? tint = null) =>
        Add(material, CourseAssets.ForRun().box, Placement(centre, size, yaw), tint);

    public void Cylinder(Material material, Vector3 centre, float radius, float height, Color32? tint = null) =>
        Add(material, CourseAssets.ForRun().cylinder, Placement(centre, new Vector3(radius * 2, height, radius * 2), 0f), tint);

    public void Sphere(Material material, Vector3 centre, Vector3 size, Color32? tint = null) =>
        Add(material, CourseAssets.ForRun().sphere, Placement(centre, size, 0f), tint);

    public static Matrix4x4 Placement(Vector3 centre, Vector3 size, float yaw) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(centre);

    /// <summary>Makes one static object per material under <paramref name="parent"/>; returns the merged meshes in order.</summary>
    public List<(Material material, Mesh mesh)> Flush(SceneObject parent, string name, bool castShadows = true)
    {
        var made = new List<(Material, Mesh)>();
        if (reuse is not null)
        {
            foreach (var (material, mesh) in reuse) Place(parent, name, material, mesh, castShadows);
            made.AddRange(reuse);
            return made;
        }
        foreach (var material in order)
        {
            var list = parts[material];
            if (list.Count == 0) continue;
            var mesh = Meshes.CombineLater(list, $"{name} {material.name}");
            Place(parent, name, material, mesh, castShadows);
            made.Add((material, mesh));
        }
        parts.Clear();
        order.Clear();
        return made;
    }

    private static void Place(SceneObject parent, string name, Material material, Mesh mesh, bool castShadows)
    {
        var obj = new SceneObject($"{name} ({material.name})");
        obj.transform.SetParent(parent.transform, false);
        obj.AddComponent<MeshFilter>().mesh = mesh;
        var r = obj.AddComponent<MeshRenderer>();
        r.material = material;
        r.isStatic = true;
        r.castShadows = castShadows;
    }

    public static Color32 Rgb(float r, float g, float b) => new((byte)(Math.Clamp(r, 0, 1) * 255), (byte)(Math.Clamp(g, 0, 1) * 255), (byte)(Math.Clamp(b, 0, 1) * 255), 255);
}
