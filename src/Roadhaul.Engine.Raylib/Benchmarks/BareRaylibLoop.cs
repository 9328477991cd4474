using System.Runtime.CompilerServices;
using Roadhaul.Engine.Raylib.Rendering;

namespace Roadhaul.Engine.Raylib.Benchmarks;

/// <summary>
/// The yardstick for the renderer benchmarks: the renderer's last frame sent to the card again as
/// the flat list of draw commands it issued. The same programs, materials, meshes (static batches
/// included), matrices, instanced uploads, shadow pass, sky, lights, resolution, multisampling and
/// UI overlay quads, so the gap to the renderer's own frame is what the renderer and the UI's layout
/// add: culling, sorting and bookkeeping.
/// </summary>
public static class BareRaylibLoop
{
    private static readonly ConditionalWeakTable<RaylibRenderer, DrawRecorder> recorded = new();

    /// <summary>Records the draw commands of the next frame <paramref name="renderer"/> draws.</summary>
    public static void RecordNextFrame(RaylibRenderer renderer)
    {
        if (recorded.TryGetValue(renderer, out var earlier) && !earlier.Complete) return;
        recorded.AddOrUpdate(renderer, new DrawRecorder(renderer));
    }

    /// <summary>
    /// Draws one frame of the recorded view and UI overlay; returns its milliseconds, the part spent
    /// inside the graphics driver, and the overlay's painting.
    /// </summary>
    public static (double Total, double Driver, double Overlays) DrawFrame(RaylibRenderer renderer) =>
        recorded.TryGetValue(renderer, out var recorder) ? recorder.Replay() : throw new InvalidOperationException("No frame was recorded.");
}
