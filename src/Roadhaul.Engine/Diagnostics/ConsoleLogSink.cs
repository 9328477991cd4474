namespace Roadhaul.Engine;

/// <summary>Writes log lines to standard error, so command output on standard output stays clean.</summary>
public sealed class ConsoleLogSink(LogLevel minimum = LogLevel.Info) : ILogSink
{
    public void Write(in LogEntry entry)
    {
        if (entry.Level < minimum) return;
        Console.Error.WriteLine($"[{entry.Level}] {entry.Message}");
    }

    public void Dispose() { }
}
