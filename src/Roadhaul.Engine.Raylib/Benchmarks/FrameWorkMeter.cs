using System.Runtime.CompilerServices;
using Roadhaul.Engine.Raylib.Rendering;

namespace Roadhaul.Engine.Raylib.Benchmarks;

/// <summary>Measures the card work of one frame a renderer draws (see <see cref="FrameWork"/>).</summary>
public static class FrameWorkMeter
{
    private static readonly ConditionalWeakTable<RaylibRenderer, FrameWorkProbe> probes = new();

    /// <summary>Wraps the next frame <paramref name="renderer"/> draws in GPU queries.</summary>
    public static void MeasureNextFrame(RaylibRenderer renderer) => probes.AddOrUpdate(renderer, new FrameWorkProbe(renderer));

    /// <summary>The measured frame's work; null until that frame was drawn.</summary>
    public static FrameWork? LastMeasured(RaylibRenderer renderer) => probes.TryGetValue(renderer, out var probe) ? probe.Result : null;
}
