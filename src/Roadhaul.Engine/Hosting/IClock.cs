using System.Diagnostics;

namespace Roadhaul.Engine.Hosting;

/// <summary>A source of real time in seconds; the host asks it once per frame.</summary>
public interface IClock
{
    double Seconds { get; }
}

/// <summary>Wall-clock time from a stopwatch.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public double Seconds => watch.Elapsed.TotalSeconds;
}

/// <summary>A clock that moves only when told to (headless runs and tests).</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; set; }

    public void Advance(double seconds) => Seconds += seconds;
}
