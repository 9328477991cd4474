namespace Roadhaul.Engine;

/// <summary>Keeps log lines in memory, for tests and the headless summary.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> entries = new();
    private readonly object gate = new();

    public void Write(in LogEntry entry)
    {
        lock (gate) entries.Add(entry);
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (gate) return entries.ToArray(); }
    }

    public int Count
    {
        get { lock (gate) return entries.Count; }
    }

    public bool Contains(string message, LogLevel? level = null)
    {
        lock (gate)
            foreach (var e in entries)
                if (e.Message == message && (level is null || e.Level == level)) return true;
        return false;
    }

    public void Clear()
    {
        lock (gate) entries.Clear();
    }

    public void Dispose() { }
}
