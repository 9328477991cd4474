using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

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
        var view = new Camera3D(camera.transform.position, camera.transform.position + camera.transform.forward, camera.transform.up, camera.fieldOfView, CameraProjection.Perspective);
        var transposed = new Matrix4x4[boxes.Count];
        for (int i = 0; i < boxes.Count; i++) transposed[i] = Matrix4x4.Transpose(boxes[i]);
        var colors = new Raylib_cs.Color[] { Raylib_cs.Color.Red, Raylib_cs.Color.Orange, Raylib_cs.Color.Gold, Raylib_cs.Color.Green, Raylib_cs.Color.Blue, Raylib_cs.Color.Purple };
        var results = new double[frames];
        for (int f = -warmup; f < frames; f++)
        {
            long start = Stopwatch.GetTimestamp();
            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.SkyBlue);
            RL.BeginMode3D(view);
            for (int i = 0; i < transposed.Length; i++)
            {
                unsafe { material.Maps[0].Color = colors[i % colors.Length]; }
                RL.DrawMesh(mesh, material, transposed[i]);
            }
            RL.EndMode3D();
            RL.EndDrawing();
            if (f >= 0) results[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        RL.UnloadMesh(mesh);
        return results;
    }
}
