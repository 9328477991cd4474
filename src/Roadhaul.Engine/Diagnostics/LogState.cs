namespace Roadhaul.Engine;

/// <summary>The sinks of one run's log. Every run keeps an in-memory sink.</summary>
public sealed class LogState : IDisposable
{
    private readonly List<ILogSink> sinks = new();

    public LogState() => sinks.Add(Memory);

    public MemoryLogSink Memory { get; } = new();

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(DateTime.Now, level, message);
        foreach (var s in sinks) s.Write(entry);
    }

    public void Dispose()
    {
        foreach (var s in sinks) s.Dispose();
    }
}
