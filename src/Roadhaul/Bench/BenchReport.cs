using System.Diagnostics;
using System.Globalization;

namespace Roadhaul.Cli;

/// <summary>Timing helpers and the report line every benchmark prints.</summary>
public static class BenchReport
{
    /// <summary>Times <paramref name="action"/> <paramref name="samples"/> times (after <paramref name="warmup"/> unmeasured runs), in milliseconds.</summary>
    public static double[] Measure(Action action, int samples, int warmup = 3)
    {
        for (int i = 0; i < warmup; i++) action();
        var results = new double[samples];
        for (int i = 0; i < samples; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            results[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return results;
    }

    /// <summary>The median of <paramref name="samples"/> (NaN for none).</summary>
    public static double Median(IEnumerable<double> samples) => MedianOfSorted(samples.OrderBy(v => v).ToArray());

    private static double MedianOfSorted(double[] sorted) =>
        sorted.Length == 0 ? double.NaN : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;

    /// <summary>
    /// Prints "label: median M unit (min m, max x), target T unit, ratio R" where ratio is median/target
    /// (at most 1 meets the target). A null target prints no ratio. Returns the median.
    /// </summary>
    public static double Print(TextWriter output, string label, IReadOnlyList<double> samples, string unit, double? target, bool higherIsBetter = false)
    {
        var sorted = samples.OrderBy(v => v).ToArray();
        double median = MedianOfSorted(sorted);
        var c = CultureInfo.InvariantCulture;
        var line = $"{label}: median {median.ToString("0.####", c)} {unit} (min {sorted.FirstOrDefault().ToString("0.####", c)}, max {sorted.LastOrDefault().ToString("0.####", c)})";
        if (target is { } t)
        {
            double ratio = higherIsBetter ? t / median : median / t;
            line += $", target {(higherIsBetter ? ">= " : "<= ")}{t.ToString("0.####", c)} {unit}, ratio {ratio.ToString("0.###", c)}{(ratio <= 1 ? " (met)" : " (missed)")}";
        }
        output.WriteLine(line);
        return median;
    }
}
