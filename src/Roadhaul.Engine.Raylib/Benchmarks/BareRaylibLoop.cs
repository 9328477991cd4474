/*
 * Times plain raylib drawing so that another renderer's frame times can be compared with it.
 * Measure draws one unit cube at many matrices, and MeasureMeshes draws engine meshes that Upload
 * has converted. Both prepare meshes, matrices and camera before the loop, so that work stays out
 * of the timings, then draw unrecorded warm-up frames followed by the measured ones. A window must
 * already be open, because uploading and drawing need its graphics context.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineMesh = Roadhaul.Engine.Mesh;

namespace Roadhaul.Engine.Raylib.Benchmarks;

/// <summary>
/// The yardstick for the renderer benchmark: plain raylib drawing the same unit boxes with its
/// default shader and one DrawMesh per box, in the window that is already open.
/// </summary>
public static class BareRaylibLoop
{
    /// <summary>Draws <paramref name="frames"/> frames of the boxes seen from <paramref name="camera"/>; returns each frame's milliseconds.</summary>
    public static double[] Measure(IReadOnlyList<Matrix4x4> boxes, Camera camera, int frames, int warmup)
    {
        var mesh = RL.GenMeshCube(1, 1, 1);
        var material = RL.LoadMaterialDefault();
        // The camera is read once, so moving it during the run has no effect. raylib wants a
        // target point instead of a direction, hence position plus forward.
        var view = new Camera3D(camera.transform.position, camera.transform.position + camera.transform.forward, camera.transform.up, camera.fieldOfView, CameraProjection.Perspective);
        // System.Numerics keeps translation in the fourth row, while raylib expects it in the
        // fourth column. Without the transpose the boxes would be drawn in the wrong places.
        var transposed = new Matrix4x4[boxes.Count];
        for (int i = 0; i < boxes.Count; i++) transposed[i] = Matrix4x4.Transpose(boxes[i]);
        var colors = new Raylib_cs.Color[] { Raylib_cs.Color.Red, Raylib_cs.Color.Orange, Raylib_cs.Color.Gold, Raylib_cs.Color.Green, Raylib_cs.Color.Blue, Raylib_cs.Color.Purple };
        var results = new double[frames];
        // Warm-up frames have negative numbers: with warmup 3 the loop starts at -3, and frame 0
        // is the first one stored.
        for (int f = -warmup; f < frames; f++)
        {
            long start = Stopwatch.GetTimestamp();
            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.SkyBlue);
            RL.BeginMode3D(view);
            for (int i = 0; i < transposed.Length; i++)
            {
                // Maps is a pointer, so this changes the material's shared map just before the
                // draw that uses it. The colours repeat after six: box 6 is red again, like box 0.
                unsafe { material.Maps[0].Color = colors[i % colors.Length]; }
                RL.DrawMesh(mesh, material, transposed[i]);
            }
            RL.EndMode3D();
            RL.EndDrawing();
            // Read after EndDrawing, so the time includes the buffer swap and any wait for
            // vertical sync or a frame rate limit.
            if (f >= 0) results[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        RL.UnloadMesh(mesh);
        return results;
    }

    /// <summary>
    /// Draws <paramref name="frames"/> frames of the given meshes at their world matrices with raylib's
    /// default shader and one DrawMesh each, seen from <paramref name="camera"/>; returns each frame's milliseconds.
    /// </summary>
    public static unsafe double[] MeasureMeshes(IReadOnlyList<(EngineMesh Mesh, Matrix4x4 World)> items, Camera camera, int frames, int warmup)
    {
        // Keyed by object identity, so a mesh used by many items is uploaded once: 100 items
        // sharing 3 meshes make 3 uploads but still 100 draw calls.
        var uploaded = new Dictionary<EngineMesh, Raylib_cs.Mesh>(ReferenceEqualityComparer.Instance);
        var draws = new (Raylib_cs.Mesh Mesh, Matrix4x4 World)[items.Count];
        for (int i = 0; i < items.Count; i++)
        {
            var (source, world) = items[i];
            if (!uploaded.TryGetValue(source, out var mesh)) uploaded[source] = mesh = Upload(source);
            draws[i] = (mesh, Matrix4x4.Transpose(world));
        }
        var material = RL.LoadMaterialDefault();
        var view = new Camera3D(camera.transform.position, camera.transform.position + camera.transform.forward, camera.transform.up, camera.fieldOfView, CameraProjection.Perspective);
        var results = new double[frames];
        for (int f = -warmup; f < frames; f++)
        {
            long start = Stopwatch.GetTimestamp();
            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.DarkBlue);
            RL.BeginMode3D(view);
            for (int i = 0; i < draws.Length; i++) RL.DrawMesh(draws[i].Mesh, material, draws[i].World);
            RL.EndMode3D();
            RL.EndDrawing();
            if (f >= 0) results[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // Goes through the distinct uploads and not through draws, where a shared mesh appears
        // repeatedly and would be freed more than once.
        foreach (var mesh in uploaded.Values) RL.UnloadMesh(mesh);
        return results;
    }

    // One raylib mesh without indices (three vertices per triangle), so any size fits.
    private static unsafe Raylib_cs.Mesh Upload(EngineMesh source)
    {
        // Indices are unrolled into separate vertices: a quad with 4 vertices and 6 indices
        // becomes 6 vertices and 2 triangles.
        int n = source.triangles.Length;
        var mesh = new Raylib_cs.Mesh { VertexCount = n, TriangleCount = n / 3 };
        // Ownership of these arrays passes to raylib, whose UnloadMesh frees them, so they must
        // not be freed here. Alloc does not clear memory; the loop below has to write each
        // element.
        mesh.Vertices = (float*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)(n * 3 * sizeof(float)));
        mesh.Normals = (float*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)(n * 3 * sizeof(float)));
        mesh.Colors = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)(n * 4));
        for (int i = 0; i < n; i++)
        {
            int v = source.triangles[i];
            var p = source.vertices[v];
            // Normals and colours may be shorter than the vertex list or empty; vertices beyond
            // their end get an upward normal and opaque white.
            var nn = v < source.normals.Length ? source.normals[v] : Vector3.UnitY;
            var c = v < source.colors.Length ? source.colors[v] : new Color32(255, 255, 255, 255);
            mesh.Vertices[i * 3] = p.X; mesh.Vertices[i * 3 + 1] = p.Y; mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = nn.X; mesh.Normals[i * 3 + 1] = nn.Y; mesh.Normals[i * 3 + 2] = nn.Z;
            mesh.Colors[i * 4] = c.r; mesh.Colors[i * 4 + 1] = c.g; mesh.Colors[i * 4 + 2] = c.b; mesh.Colors[i * 4 + 3] = c.a;
        }
        // Writes the graphics buffer ids into the struct, so it must come before the struct is
        // returned and copied.
        RL.UploadMesh(ref mesh, false);
        return mesh;
    }
}
