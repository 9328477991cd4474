/*
 * Adds up the CPU-side size of a run's assets from element counts, not from measured memory. Of
 * makes a census, passes it the resource store's assets and then those the scene's components
 * refer to, and returns it filled. Count sorts each asset by type into the totals, following
 * materials and sprites to their textures. Assets whose data is not there yet raise only a waiting
 * or empty count, never the bytes.
 */
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Cli;

/// <summary>
/// The managed bytes that a run's meshes, textures and sounds hold on the CPU: every asset in the
/// resource store and every mesh, texture and sprite the loaded scene's objects refer to, each
/// counted once. Course meshes (registered under "Course/Level …") are counted apart.
/// </summary>
public sealed class AssetCensus
{
    /// <summary>
    /// Compares by reference, so two separate assets with equal contents both count.
    /// </summary>
    private readonly HashSet<Asset> seen = new(ReferenceEqualityComparer.Instance);

    public long CourseMeshBytes { get; private set; }
    public int CourseMeshes { get; private set; }
    public long OtherMeshBytes { get; private set; }
    public int OtherMeshes { get; private set; }
    public int MeshesWaiting { get; private set; }
    public long TextureBytes { get; private set; }
    public int Textures { get; private set; }
    public int TexturesEmpty { get; private set; }
    public long SoundBytes { get; private set; }
    public int SoundsMade { get; private set; }
    public int SoundsWaiting { get; private set; }

    public long TotalBytes => CourseMeshBytes + OtherMeshBytes + TextureBytes + SoundBytes;

    public static AssetCensus Of(EngineRun run)
    {
        var census = new AssetCensus();
        // Iterates over a copy of the paths, so a load that changes the store cannot upset the
        // loop.
        foreach (var path in run.Resources.Paths.ToArray())
            if (run.Resources.Load(path, typeof(Asset)) is { } asset) census.Count(asset);
        foreach (var obj in run.World.Objects)
            foreach (var component in obj.Components)
                switch (component)
                {
                    case MeshFilter { mesh: { } mesh }: census.Count(mesh); break;
                    case MeshRenderer renderer:
                        foreach (var material in renderer.materials) if (material is not null) census.Count(material);
                        break;
                    case Image { sprite: { } sprite }: census.Count(sprite.texture); break;
                }
        return census;
    }

    private void Count(Asset asset)
    {
        // Store and scene can reach the same asset; only the first visit gets past here.
        if (!seen.Add(asset)) return;
        switch (asset)
        {
            // Tested ahead of the general mesh case, so an unmade mesh is tallied without reading
            // its arrays.
            case Mesh { IsMade: false }:
                MeshesWaiting++;
                break;
            case Mesh mesh:
                // Four vertices with normals, uvs and colours plus six indices give 48 + 48 + 32 +
                // 16 + 24 = 168 bytes.
                long bytes = (long)mesh.vertices.Length * 12 + (long)mesh.normals.Length * 12 + (long)mesh.uv.Length * 8
                    + (long)mesh.colors.Length * 4 + (long)mesh.triangles.Length * 4;
                if (mesh.resourcePath?.StartsWith("Course/Level ", StringComparison.Ordinal) == true) { CourseMeshBytes += bytes; CourseMeshes++; }
                else { OtherMeshBytes += bytes; OtherMeshes++; }
                break;
            case Texture2D { HoldsPixels: false }:
                TexturesEmpty++;
                break;
            case Texture2D texture:
                // Widened to long before multiplying, so large sizes cannot overflow int;
                // 1024×1024 gives 4,194,304 bytes.
                TextureBytes += (long)texture.width * texture.height * 4;
                Textures++;
                break;
            case Material material:
                // A material adds no bytes itself, and a texture shared by several materials is
                // still added once.
                if (material.mainTexture is { } main) Count(main);
                break;
            case Sprite sprite:
                Count(sprite.texture);
                break;
            case AudioClip clip when clip.IsMade:
                SoundBytes += (long)clip.samples * clip.channels * 4;
                SoundsMade++;
                break;
            case AudioClip:
                SoundsWaiting++;
                break;
        }
    }
}
