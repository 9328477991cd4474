using System.Numerics;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>
/// One pass's renderers to draw, each with its world matrix, world box and uploaded mesh, sorted by a key so
/// copies of one mesh in one material sit side by side and go out as one instanced draw.
/// Reused every frame; it grows but never shrinks.
/// </summary>
internal sealed class DrawQueue
{
    private long[] keys = new long[256];
    private int[] items = new int[256];
    private Matrix4x4[] matrices = new Matrix4x4[256];
    private Bounds[] boxes = new Bounds[256];
    private MeshRenderer?[] renderers = new MeshRenderer?[256];
    private GpuMesh?[] meshes = new GpuMesh?[256];

    public int Count { get; private set; }

    /// <summary>Empties the queue and makes room for <paramref name="capacity"/> entries.</summary>
    public void Reset(int capacity)
    {
        Array.Clear(renderers, 0, Count);
        Array.Clear(meshes, 0, Count);
        Count = 0;
        if (keys.Length >= capacity) return;
        int size = Math.Max(capacity, keys.Length * 2);
        keys = new long[size];
        items = new int[size];
        matrices = new Matrix4x4[size];
        boxes = new Bounds[size];
        renderers = new MeshRenderer?[size];
        meshes = new GpuMesh?[size];
    }

    public void Add(long key, MeshRenderer renderer, in Matrix4x4 matrix, in Bounds box, GpuMesh mesh)
    {
        int n = Count++;
        keys[n] = key;
        items[n] = n;
        matrices[n] = matrix;
        boxes[n] = box;
        renderers[n] = renderer;
        meshes[n] = mesh;
    }

    public void Sort() => Array.Sort(keys, items, 0, Count);

    /// <summary>The sort key at sorted position <paramref name="k"/>.</summary>
    public long Key(int k) => keys[k];

    public MeshRenderer Renderer(int k) => renderers[items[k]]!;

    public GpuMesh Mesh(int k) => meshes[items[k]]!;

    public ref readonly Matrix4x4 Matrix(int k) => ref matrices[items[k]];

    /// <summary>The world box of the entry at sorted position <paramref name="k"/>, as worked out when it was queued.</summary>
    public ref readonly Bounds Box(int k) => ref boxes[items[k]];

    /// <summary>
    /// How many entries from sorted position <paramref name="k"/> on draw alike: the same key, mesh,
    /// material and (when <paramref name="sameShadows"/>) shadow receiving.
    /// </summary>
    public int RunLength(int k, bool sameShadows)
    {
        var first = renderers[items[k]]!;
        var mesh = meshes[items[k]];
        int end = k + 1;
        while (end < Count && keys[end] == keys[k])
        {
            var r = renderers[items[end]]!;
            if (!ReferenceEquals(meshes[items[end]], mesh) || !ReferenceEquals(r.material, first.material)) break;
            if (sameShadows && r.receiveShadows != first.receiveShadows) break;
            end++;
        }
        return end - k;
    }
}
