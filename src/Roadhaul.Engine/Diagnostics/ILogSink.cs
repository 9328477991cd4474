namespace Roadhaul.Engine;

/// <summary>Somewhere log lines go: the console, a file, a list in memory.</summary>
public interface ILogSink : IDisposable
{
    void Write(in LogEntry entry);
}
