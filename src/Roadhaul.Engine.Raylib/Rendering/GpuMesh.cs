using System.Numerics;
using Raylib_cs;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>
/// A mesh on the graphics card: one vertex array per part, because indices are 16-bit and a part
/// holds at most 65,535 vertices. Big meshes (merged static geometry) are split into parts.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int MaxPartVertices = 65535;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    // Two mat4 per instance (model, normal matrix): eight vec4 attributes from location 4.
    private const int FirstInstanceAttribute = 4, InstanceAttributes = 8;
    private readonly List<Part> parts = new();

    public GpuMesh(Mesh mesh)
    {
        // Records which state of the mesh was copied; the buffers do not follow later changes to
        // it.
        Version = mesh.version;
        Upload(mesh);
    }

    public int Version { get; }

    /// <summary>A small number that groups draws of the same mesh.</summary>
    public int Id { get; set; }

    /// <summary>The renderer's frame in which this mesh was last drawn.</summary>
    public long LastUsed { get; set; }

    /// <summary>
    /// Counts the source mesh's vertices, so one shared by two parts counts once though it is
    /// uploaded twice. It stays 0 when validation fails.
    /// </summary>
    public int VertexCount { get; private set; }

    public int PartCount => parts.Count;

    public void Draw()
    {
        long t = GlClock.Start();
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            Rlgl.EnableVertexArray(p.vao);
            Rlgl.DrawVertexArrayElements(0, p.indexCount, null);
        }
        GlClock.Stop(t);
    }

    /// <summary>
    /// Draws <paramref name="count"/> copies whose <see cref="InstanceData"/> start at
    /// <paramref name="byteOffset"/> in <paramref name="instances"/>. The per-instance attributes are
    /// switched off again afterwards, so single draws of the same vertex arrays never read them.
    /// </summary>
    public void DrawInstanced(uint instances, int byteOffset, int count)
    {
        long t = GlClock.Start();
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            Rlgl.EnableVertexArray(p.vao);
            Rlgl.EnableVertexBuffer(instances);
            for (int c = 0; c < InstanceAttributes; c++)
            {
                uint index = (uint)(FirstInstanceAttribute + c);
                Rlgl.SetVertexAttribute(index, 4, GlFloat, false, InstanceData.Size, byteOffset + c * 16);
                Rlgl.EnableVertexAttribute(index);
                Rlgl.SetVertexAttributeDivisor(index, 1);
            }
            Rlgl.DrawVertexArrayElementsInstanced(0, p.indexCount, null, count);
            for (int c = 0; c < InstanceAttributes; c++) Rlgl.DisableVertexAttribute((uint)(FirstInstanceAttribute + c));
        }
        Rlgl.DisableVertexBuffer();
        GlClock.Stop(t);
    }

    public void Dispose()
    {
        foreach (var p in parts)
        {
            Rlgl.UnloadVertexArray(p.vao);
            foreach (var vbo in p.buffers) Rlgl.UnloadVertexBuffer(vbo);
        }
        parts.Clear();
    }

    private void Upload(Mesh mesh)
    {
        var problem = mesh.Validate();
        if (problem is not null)
        {
            Log.Error($"Mesh '{mesh.name}' cannot be drawn: {problem}.");
            return;
        }
        VertexCount = mesh.vertexCount;
        if (mesh.vertexCount <= MaxPartVertices)
        {
            UploadPart(mesh, null, mesh.triangles);
            return;
        }
        // Split by triangles into parts of at most 65,535 distinct vertices each.
        var remap = new Dictionary<int, int>();
        var used = new List<int>();
        var indices = new List<int>();
        for (int t = 0; t < mesh.triangles.Length; t += 3)
        {
            // A triangle can add three new vertices, so the part is closed before one that might
            // not fit: at 65,532 used there is still room, at 65,533 a new part starts. No
            // triangle is ever spread over two parts.
            if (used.Count + 3 > MaxPartVertices)
            {
                UploadPart(mesh, used.ToArray(), indices.ToArray());
                remap.Clear();
                used.Clear();
                indices.Clear();
            }
            for (int k = 0; k < 3; k++)
            {
                int v = mesh.triangles[t + k];
                if (!remap.TryGetValue(v, out int local))
                {
                    // Part indices count from 0 in order of first use, and used remembers which
                    // mesh vertex each one stands for.
                    local = used.Count;
                    remap[v] = local;
                    used.Add(v);
                }
                indices.Add(local);
            }
        }
        if (indices.Count > 0) UploadPart(mesh, used.ToArray(), indices.ToArray());
    }

    // vertexMap: the mesh's vertex index for each part vertex (null: all vertices in order).
    private void UploadPart(Mesh mesh, int[]? vertexMap, int[] indices)
    {
        int n = vertexMap?.Length ?? mesh.vertexCount;
        var positions = new Vector3[n];
        var normals = new Vector3[n];
        var uvs = new Vector2[n];
        var colors = new Color32[n];
        for (int i = 0; i < n; i++)
        {
            int v = vertexMap is null ? i : vertexMap[i];
            positions[i] = mesh.vertices[v];
            // Missing attributes get neutral values: an upward normal, a zero texture coordinate,
            // and white.
            normals[i] = v < mesh.normals.Length ? mesh.normals[v] : Vector3.UnitY;
            uvs[i] = v < mesh.uv.Length ? mesh.uv[v] : Vector2.Zero;
            colors[i] = v < mesh.colors.Length ? mesh.colors[v] : new Color32(255, 255, 255, 255);
        }
        var shortIndices = new ushort[indices.Length];
        // Indices in a split part end at 65,534 at the latest, so the cast loses nothing.
        for (int i = 0; i < indices.Length; i++) shortIndices[i] = (ushort)indices[i];

        uint vao = Rlgl.LoadVertexArray();
        // The vertex array has to be bound first, because it records the attribute layouts and the
        // index buffer set below.
        Rlgl.EnableVertexArray(vao);
        var buffers = new uint[5];
        fixed (Vector3* p = positions) buffers[0] = Rlgl.LoadVertexBuffer(p, n * 12, false);
        Rlgl.SetVertexAttribute(0, 3, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(0);
        fixed (Vector2* p = uvs) buffers[1] = Rlgl.LoadVertexBuffer(p, n * 8, false);
        Rlgl.SetVertexAttribute(1, 2, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(1);
        fixed (Vector3* p = normals) buffers[2] = Rlgl.LoadVertexBuffer(p, n * 12, false);
        Rlgl.SetVertexAttribute(2, 3, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(2);
        fixed (Color32* p = colors) buffers[3] = Rlgl.LoadVertexBuffer(p, n * 4, false);
        // Normalised, so a colour byte of 255 reaches the shader as 1.0.
        Rlgl.SetVertexAttribute(3, 4, GlUnsignedByte, true, 0, 0);
        Rlgl.EnableVertexAttribute(3);
        fixed (ushort* p = shortIndices) buffers[4] = Rlgl.LoadVertexBufferElement(p, shortIndices.Length * 2, false);
        // Unbound before anything else binds an index buffer, which would otherwise replace this
        // part's.
        Rlgl.DisableVertexArray();
        parts.Add(new Part(vao, buffers, shortIndices.Length));
    }

    private readonly record struct Part(uint vao, uint[] buffers, int indexCount);
}
