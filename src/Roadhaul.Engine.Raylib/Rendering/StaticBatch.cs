using System.Numerics;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>
/// Static renderers of one material in one cell of the world, merged into one mesh. Batches of one
/// cell share its centre, so sorting by distance to it keeps their own order among themselves.
/// </summary>
internal sealed class StaticBatch(Material material, GpuMesh mesh, Bounds bounds, bool castShadows, bool receiveShadows, int layer, Vector3 cellCentre, int index)
{
    public Material Material { get; } = material;
    public GpuMesh Mesh { get; } = mesh;
    public Bounds Bounds { get; } = bounds;
    public bool CastShadows { get; } = castShadows;
    public bool ReceiveShadows { get; } = receiveShadows;
    public int Layer { get; } = layer;
    public Vector3 CellCentre { get; } = cellCentre;

    /// <summary>The batch's place in the order they were built in.</summary>
    public int Index { get; } = index;
}
