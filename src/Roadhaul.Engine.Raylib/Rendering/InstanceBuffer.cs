using Raylib_cs;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>
/// A vertex buffer of <see cref="InstanceData"/> filled once per pass: each instanced draw writes its
/// slice and points the per-instance attributes at it. Grows when a pass needs more.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private InstanceData[] staging = new InstanceData[256];
    private uint vbo;
    private int capacity;
    private int used;

    public uint Id => vbo;

    /// <summary>Starts a pass that writes at most <paramref name="instances"/> copies.</summary>
    public void Begin(int instances)
    {
        used = 0;
        if (staging.Length < instances) staging = new InstanceData[Math.Max(instances, staging.Length * 2)];
        if (capacity >= instances && vbo != 0) return;
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        capacity = Math.Max(instances, Math.Max(256, capacity * 2));
        long t = GlClock.Start();
        vbo = Rlgl.LoadVertexBuffer(null, capacity * InstanceData.Size, true);
        GlClock.Stop(t);
    }

    /// <summary>Room for the next draw's copies; <see cref="Commit"/> uploads them.</summary>
    public Span<InstanceData> Next(int count) => staging.AsSpan(used, count);

    /// <summary>Uploads the <paramref name="count"/> copies just written; returns their byte offset in the buffer.</summary>
    public int Commit(int count)
    {
        int offset = used * InstanceData.Size;
        long t = GlClock.Start();
        fixed (InstanceData* p = &staging[used]) Rlgl.UpdateVertexBuffer(vbo, p, count * InstanceData.Size, offset);
        GlClock.Stop(t);
        used += count;
        return offset;
    }

    public void Dispose()
    {
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        vbo = 0;
        capacity = 0;
    }
}
