namespace Roadhaul.Engine.Raylib.Benchmarks;

/// <summary>
/// The card work of one frame, read from GPU queries: the triangles submitted, the draw calls, the
/// fragment-shader invocations per pixel of the on-screen 3D views (their overdraw; the shadow map
/// and the overlays left out) and the milliseconds of each <see cref="FrameStage"/>. A figure the
/// driver cannot give is null.
/// </summary>
public sealed record FrameWork(long? Triangles, int DrawCalls, double? Overdraw, string OverdrawSource, double[]? StageMilliseconds)
{
    /// <summary>The stage's share of the frame's timed card work, 0–1; null without timer queries.</summary>
    public double? Share(FrameStage stage)
    {
        if (StageMilliseconds is null) return null;
        double total = 0;
        foreach (var ms in StageMilliseconds) total += ms;
        return total > 0 ? StageMilliseconds[(int)stage] / total : 0;
    }
}
