using System.Globalization;
using Roadhaul.Engine.Raylib.Benchmarks;

namespace Roadhaul.Cli;

/// <summary>
/// Prints the card work of measured frames: triangles, draw calls and overdraw, then each stage's
/// share of the card's time (medians over the frames); "n/a" for what the driver cannot measure.
/// </summary>
internal static class FrameWorkReport
{
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    public static void Print(TextWriter output, string label, List<FrameWork> frames, double? overdrawTarget)
    {
        if (frames.Count == 0)
        {
            output.WriteLine($"render: work, {label}: n/a (no frame measured)");
            return;
        }
        var last = frames[^1];
        string triangles = last.Triangles is { } t ? t.ToString("N0", C) : "n/a";
        string overdraw = last.Overdraw is { } o ? $"{o.ToString("0.00", C)} ({last.OverdrawSource} per pixel of the 3D view)" : "n/a";
        output.WriteLine($"render: work, {label}: {triangles} triangles submitted, {last.DrawCalls} draw calls, overdraw {overdraw}");
        if (last.StageMilliseconds is null) output.WriteLine($"render: card time by stage, {label}: n/a");
        else
        {
            var parts = new List<string>();
            double total = 0;
            foreach (var stage in Enum.GetValues<FrameStage>())
            {
                double ms = Median(frames, f => f.StageMilliseconds![(int)stage]);
                total += ms;
                parts.Add($"{stage.ToString().ToLowerInvariant()} {ms.ToString("0.0", C)} ms");
            }
            var shares = new List<string>();
            foreach (var stage in Enum.GetValues<FrameStage>())
                shares.Add($"{stage.ToString().ToLowerInvariant()} {(Median(frames, f => f.Share(stage) ?? 0) * 100).ToString("0", C)} %");
            output.WriteLine($"render: card time by stage, {label}: {string.Join(", ", shares)} (medians: {string.Join(", ", parts)})");
        }
        if (overdrawTarget is { } target)
        {
            if (last.Overdraw is null) output.WriteLine($"render: overdraw, {label}: n/a");
            else BenchReport.Print(output, $"render: overdraw, {label}", frames.Select(f => f.Overdraw ?? 0).ToArray(), "per pixel", target);
        }
    }

    private static double Median(List<FrameWork> frames, Func<FrameWork, double> value) => BenchReport.Median(frames.Select(value));
}
