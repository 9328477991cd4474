using System.Numerics;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>
/// Merges static renderers into a few large meshes, grouped by material, shadow flags, layer and
/// a 128 m grid cell (so distant cells are culled and near ones drawn first); a renderer spread over
/// several cells (a whole course's trees merged into one mesh) is split among them. Rebuilt when a
/// static renderer joins or leaves.
/// </summary>
internal sealed class StaticBatches(bool splitCells = true) : IDisposable
{
    public const float CellSize = 128f;
    private readonly List<StaticBatch> batches = new();
    private int builtVersion = -1;
    private RenderWorld? builtFor;

    public IReadOnlyList<StaticBatch> Batches => batches;

    /// <summary>The static version the batches were built from; renderers merged into them carry it.</summary>
    public int Version => builtVersion;

    public void Refresh(RenderWorld world)
    {
        if (builtFor == world && builtVersion == world.staticVersion) return;
        Dispose();
        builtFor = world;
        builtVersion = world.staticVersion;
        var groups = new Dictionary<(int, int, int, bool, bool, int), (Material material, List<MeshPart> parts)>();
        foreach (var r in world.Renderers)
        {
            if (!r.isStatic) continue;
            var mesh = r.mesh;
            var material = r.material;
            if (mesh is null || material is null || mesh.vertexCount == 0 || mesh.Validate() is not null) continue;
            var matrix = r.transform.localToWorldMatrix;
            var box = mesh.bounds.Transformed(matrix);
            if (!splitCells || box.size.X <= CellSize && box.size.Z <= CellSize)
                Add(groups, material, Cell(box.center.X), Cell(box.center.Z), r, new MeshPart(mesh, matrix));
            else
                foreach (var (x, z, part) in MeshCells.Split(mesh, matrix, CellSize))
                    Add(groups, material, x, z, r, new MeshPart(part, matrix));
            r.mergedStaticVersion = builtVersion;
        }
        foreach (var (key, group) in groups)
        {
            var merged = Meshes.Combine(group.parts, "Static " + group.material.name);
            var gpu = new GpuMesh(merged) { Id = -1 - batches.Count };
            var centre = new Vector3((key.Item2 + 0.5f) * CellSize, 0, (key.Item3 + 0.5f) * CellSize);
            batches.Add(new StaticBatch(group.material, gpu, merged.bounds, key.Item4, key.Item5, key.Item6, centre, batches.Count));
        }
    }

    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    private static void Add(Dictionary<(int, int, int, bool, bool, int), (Material material, List<MeshPart> parts)> groups, Material material, int x, int z, MeshRenderer r, MeshPart part)
    {
        var key = (material.id, x, z, r.castShadows, r.receiveShadows, r.gameObject.layer);
        if (!groups.TryGetValue(key, out var group))
        {
            group = (material, new List<MeshPart>());
            groups[key] = group;
        }
        group.parts.Add(part);
    }

    public void Dispose()
    {
        foreach (var b in batches) b.Mesh.Dispose();
        batches.Clear();
        builtVersion = -1;
        builtFor = null;
    }
}
