namespace Roadhaul.Engine;

/// <summary>The sinks of one run's log. Every run keeps an in-memory sink.</summary>
public sealed class LogState : IDisposable
{
    private readonly List<ILogSink> sinks = new();

    public LogState() => sinks.Add(Memory);

    public MemoryLogSink Memory { get; } = new();

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    // A scene may be built on another thread while the run's own thread logs (see EngineHost.FirstScene).
    private readonly object gate = new();

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(DateTime.Now, level, message);
        lock (gate)
            foreach (var s in sinks) s.Write(entry);
    }

    public void Dispose()
    {
        foreach (var s in sinks) s.Dispose();
    }
}
