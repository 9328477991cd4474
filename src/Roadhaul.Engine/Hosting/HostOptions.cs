
namespace Roadhaul.Engine.Hosting;

/// <summary>How a host starts: where saved data lives, which scenes exist, how the log is written.</summary>
public sealed class HostOptions
{
    /// <summary>The data folder; null means the default (see <see cref="Persistence.DataFolder"/>).</summary>
    public string? DataFolder { get; set; }

    public SceneBuildList BuildList { get; set; } = new();

    /// <summary>Write the log to standard error as well as the log file.</summary>
    public bool LogToConsole { get; set; }

    public LogLevel ConsoleLogLevel { get; set; } = LogLevel.Warning;

    /// <summary>Write the log file roadhaul.log in the data folder.</summary>
    public bool LogToFile { get; set; } = true;

    /// <summary>Open the saved data in the data folder; when false the run keeps an empty store in memory and writes no file.</summary>
    public bool OpenPlayerData { get; set; } = true;

    /// <summary>
    /// Take the data folder's lock, so no second game runs on it (the host's constructor throws
    /// <see cref="Persistence.DataFolderInUseException"/> when one does).
    /// </summary>
    public bool LockDataFolder { get; set; }

    /// <summary>
    /// With <see cref="LockDataFolder"/>: when another game holds the lock, read its saved data and save nothing this
    /// run (logged once) instead of refusing to start. For runs that only look (screenshots, editing).
    /// </summary>
    public bool ReadOnlyWhenFolderInUse { get; set; }

    /// <summary>
    /// The scene the host is going to load first, when known. A window host builds it on another core
    /// while its window opens; <see cref="EngineHost.LoadScene"/> of that name then uses what was built.
    /// </summary>
    public string? FirstScene { get; set; }

    /// <summary>Called once the run exists and before the first scene loads: register assets, services, settings.</summary>
    public Action<EngineRun>? Setup { get; set; }
}
