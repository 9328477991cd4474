namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>Static renderers of one material in one area of the world, merged into one mesh.</summary>
internal sealed class StaticBatch(Material material, GpuMesh mesh, Bounds bounds, bool castShadows, bool receiveShadows, int layer)
{
    public Material Material { get; } = material;
    public GpuMesh Mesh { get; } = mesh;
    public Bounds Bounds { get; } = bounds;
    public bool CastShadows { get; } = castShadows;
    public bool ReceiveShadows { get; } = receiveShadows;
    public int Layer { get; } = layer;
}
