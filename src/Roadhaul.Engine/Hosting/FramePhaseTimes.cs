using System.Diagnostics;

namespace Roadhaul.Engine.Hosting;

/// <summary>
/// Wall time a host's frames spent in each <see cref="FramePhase"/>, and in each run system's
/// fixed-step and before-Update hooks, while the host carries it (<see cref="EngineHost.PhaseTimes"/>).
/// Each lap adds the time since the previous one; nothing is allocated per frame.
/// </summary>
public sealed class FramePhaseTimes
{
    private static readonly FramePhase[] phases = Enum.GetValues<FramePhase>();
    private readonly long[] ticks = new long[phases.Length];
    private readonly Dictionary<Type, long> systemTicks = new();
    private long last;

    /// <summary>Starts the next lap now.</summary>
    public void Start() => last = Stopwatch.GetTimestamp();

    /// <summary>Adds the time since the last lap to <paramref name="phase"/>.</summary>
    public void Lap(FramePhase phase)
    {
        long now = Stopwatch.GetTimestamp();
        ticks[(int)phase] += now - last;
        last = now;
    }

    /// <summary>Adds the time since the last lap to <paramref name="phase"/> and to <paramref name="system"/>'s own row.</summary>
    public void Lap(FramePhase phase, IFrameSystem system)
    {
        long now = Stopwatch.GetTimestamp();
        ticks[(int)phase] += now - last;
        ref long row = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(systemTicks, system.GetType(), out _);
        row += now - last;
        last = now;
    }

    /// <summary>Seconds spent in <paramref name="phase"/>.</summary>
    public double Seconds(FramePhase phase) => ticks[(int)phase] / (double)Stopwatch.Frequency;

    /// <summary>Seconds in every phase together.</summary>
    public double TotalSeconds => ticks.Sum() / (double)Stopwatch.Frequency;

    /// <summary>Each system's seconds, largest first.</summary>
    public IEnumerable<(string system, double seconds)> Systems()
        => systemTicks.OrderByDescending(p => p.Value).Select(p => (p.Key.Name, p.Value / (double)Stopwatch.Frequency));

    /// <summary>Every phase with its seconds, in frame order.</summary>
    public IEnumerable<(FramePhase phase, double seconds)> Phases() => phases.Select(p => (p, Seconds(p)));
}
