namespace Roadhaul.Engine;

/// <summary>The engine log of the current run (standard error when no run is active).</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception that a callback threw, with where it happened.</summary>
    public static void Exception(Exception e, string where) => Write(LogLevel.Error, $"{where} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    public static void Write(LogLevel level, string message)
    {
        var run = EngineRun.CurrentOrNull;
        if (run is null) Console.Error.WriteLine($"[{level}] {message}");
        else run.Log.Write(level, message);
    }
}
