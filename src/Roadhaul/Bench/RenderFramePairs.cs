using System.Diagnostics;
using Roadhaul.Engine.Raylib;
using Roadhaul.Engine.Raylib.Benchmarks;

namespace Roadhaul.Cli;

/// <summary>
/// The game's frames and the bare raylib replay of its view (<see cref="BareRaylibLoop"/>), measured
/// in turn, one of each at a time, so both see the same load on a shared machine.
/// </summary>
internal static class RenderFramePairs
{
    /// <summary>
    /// Milliseconds per frame: ours in all, our drawing's CPU time outside the driver, our overlays'
    /// painting, the rest of our frame outside drawing (the game's step); the replay's in all, outside
    /// the driver (overlays left out, as in ours) and its overlays' painting. The draw calls and lights
    /// of our last frame.
    /// </summary>
    public sealed record Result(double[] Ours, double[] OursCpu, double[] Overlays, double[] Step, double[] Bare, double[] BareCpu, double[] BareOverlays)
    {
        public int DrawCalls { get; set; }
        public int LightsShaded { get; set; }
    }

    public static Result Measure(WindowHost host, int frames, int warmup)
    {
        BareRaylibLoop.RecordNextFrame(host.Renderer);
        host.StepFixed(1, 1.0 / 60);
        var result = new Result(new double[frames], new double[frames], new double[frames], new double[frames], new double[frames], new double[frames], new double[frames]);
        for (int i = -warmup; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.StepFixed(1, 1.0 / 60);
            double ours = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var drawing = host.Renderer.LastFrameTimes;
            result.DrawCalls = host.Renderer.DrawCalls;
            result.LightsShaded = host.Renderer.LocalLightsShaded;
            host.Run.Enter();
            var (bare, driver, overlays) = BareRaylibLoop.DrawFrame(host.Renderer);
            if (i < 0) continue;
            result.Ours[i] = ours;
            result.OursCpu[i] = drawing.WorldCpuMilliseconds;
            result.Overlays[i] = drawing.OverlayMilliseconds;
            result.Step[i] = ours - drawing.TotalMilliseconds;
            result.Bare[i] = bare;
            result.BareCpu[i] = bare - driver - overlays;
            result.BareOverlays[i] = overlays;
        }
        return result;
    }
}
