using Roadhaul.Engine.Raylib.Rendering;

namespace Roadhaul.Engine.Raylib.Benchmarks;

/// <summary>
/// The yardstick for the renderer benchmarks: the renderer's last view sent to the card again as a
/// flat list of raylib calls made once. The same programs, materials, meshes (static batches
/// included), matrices, instanced uploads, shadow pass, sky, lights, resolution, multisampling and
/// UI overlay quads, so the gap to the renderer's own frame is what the renderer and the UI's layout
/// add: culling, sorting and bookkeeping.
/// </summary>
public static class BareRaylibLoop
{
    /// <summary>Records the views of the next frame <paramref name="renderer"/> draws.</summary>
    public static void RecordNextFrame(RaylibRenderer renderer) => renderer.RecordNextFrame();

    /// <summary>
    /// Draws one frame of the recorded view and UI overlay; returns its milliseconds, the part spent
    /// inside the graphics driver, and the overlay's painting.
    /// </summary>
    public static (double Total, double Driver, double Overlays) DrawFrame(RaylibRenderer renderer) => renderer.ReplayRecorded();
}
