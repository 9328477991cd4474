using System.Diagnostics;

namespace Roadhaul.Engine;

/// <summary>
/// Opt-in marks of a cold start, timed from the start of the process: with the environment
/// variable ROADHAUL_STARTUP_TIMELINE set, each <see cref="Mark"/> writes an information line
/// "start-up: 1.234 s (+0.056) what" to the engine log. Marks made before a run exists wait and
/// are written with the first one after it. Off, a mark costs one bool test.
/// </summary>
public static class StartupTimeline
{
    public const string Variable = "ROADHAUL_STARTUP_TIMELINE";

    /// <summary>True when the timeline was asked for in the process's environment.</summary>
    public static bool Enabled { get; } = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } v && v != "0";

    private static readonly object gate = new();
    private static readonly List<(double seconds, string what)> waiting = new();
    private static readonly long watchStart = Stopwatch.GetTimestamp();
    // How long the process had run when this class first loaded; the stopwatch counts on from there.
    private static readonly double offset = Enabled ? SecondsSinceProcessStart() : 0;
    private static double last;

    /// <summary>Seconds from the start of the process to now.</summary>
    public static double Seconds => offset + Stopwatch.GetElapsedTime(watchStart).TotalSeconds;

    /// <summary>Notes that <paramref name="step"/> of the scene named <paramref name="scene"/> is done now; the line is made only when on.</summary>
    public static void MarkScene(string scene, string step)
    {
        if (Enabled) Mark($"scene '{scene}' {step}");
    }

    /// <summary>Notes that <paramref name="what"/> is done now.</summary>
    public static void Mark(string what)
    {
        if (!Enabled) return;
        double now = Seconds;
        lock (gate)
        {
            waiting.Add((now, what));
            if (EngineRun.CurrentOrNull is not { } run) return;
            foreach (var (seconds, name) in waiting)
            {
                run.Log.Write(LogLevel.Info, $"start-up: {seconds:0.000} s (+{seconds - last:0.000}) {name}");
                last = seconds;
            }
            waiting.Clear();
        }
    }

    private static double SecondsSinceProcessStart()
    {
        try { return Math.Max(0, (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds); }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception) { return 0; }
    }
}
