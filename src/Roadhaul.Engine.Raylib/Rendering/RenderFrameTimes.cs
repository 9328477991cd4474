using System.Diagnostics;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>Where one frame's drawing went, in stopwatch ticks: all of it, inside the graphics driver, and painting overlays.</summary>
public readonly record struct RenderFrameTimes(long Total, long Driver, long Overlays)
{
    /// <summary>Milliseconds of our own work outside the driver, overlays left out: culling, sorting, uniforms, draw set-up.</summary>
    public double WorldCpuMilliseconds => (Total - Driver - Overlays) * 1000.0 / Stopwatch.Frequency;

    public double TotalMilliseconds => Total * 1000.0 / Stopwatch.Frequency;

    public double OverlayMilliseconds => Overlays * 1000.0 / Stopwatch.Frequency;
}
