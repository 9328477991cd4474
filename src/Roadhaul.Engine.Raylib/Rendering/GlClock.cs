using System.Diagnostics;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>
/// Stopwatch time spent inside the graphics driver's heavy calls (draws, clears, buffer uploads, the
/// frame's swap), so a benchmark can tell our own work per frame from the driver's. One window, one clock.
/// </summary>
internal static class GlClock
{
    /// <summary>Stopwatch ticks spent in timed driver calls since the process started.</summary>
    public static long Ticks;

    public static long Start() => Stopwatch.GetTimestamp();

    public static void Stop(long start) => Ticks += Stopwatch.GetTimestamp() - start;
}
