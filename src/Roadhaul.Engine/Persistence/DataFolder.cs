namespace Roadhaul.Engine.Persistence;

/// <summary>
/// Where saved data, the log and captures live, and where the start-up cache goes: the folder each
/// system keeps for a program's data. Linux: $XDG_DATA_HOME/roadhaul, else ~/.local/share/roadhaul
/// (cache: $XDG_CACHE_HOME/roadhaul, else ~/.cache/roadhaul). Windows: %APPDATA%\Roadhaul (cache:
/// %LOCALAPPDATA%\Roadhaul\Cache). macOS: ~/Library/Application Support/Roadhaul (cache:
/// ~/Library/Caches/Roadhaul).
/// </summary>
public static class DataFolder
{
    /// <summary>The given folder, else this system's data folder (see <see cref="Native"/>).</summary>
    public static string Resolve(string? explicitFolder)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return Path.GetFullPath(explicitFolder);
        return Native(SystemFolders.Current(), File.Exists)
            ?? Path.GetFullPath(Path.Combine(".local", "share", "roadhaul"));
    }

    /// <summary>
    /// The data folder <paramref name="folders"/> give, or null when they name no rooted folder at all.
    /// Builds before this one kept saves in the Linux folder on every system: on Windows and macOS,
    /// while the system's own folder holds no saved data and that older one does, the older one stays
    /// in use, so a player's company is never left behind.
    /// </summary>
    public static string? Native(SystemFolders folders, Func<string, bool> fileExists)
    {
        var linux = LinuxData(folders);
        if (folders.System == DesktopSystem.Linux) return linux;
        var native = folders.System == DesktopSystem.Windows
            ? Under(folders.AppData, "Roadhaul")
            : Under(folders.Home, "Library", "Application Support", "Roadhaul");
        if (linux is not null && !Holds(native, fileExists) && Holds(linux, fileExists)) return linux;
        // A system that names no folder of its own still has a home folder to keep saves in.
        return native ?? linux;
    }

    /// <summary>The cache folder <paramref name="folders"/> give (the start-up profile), or null without one.</summary>
    public static string? Cache(SystemFolders folders) => folders.System switch
    {
        DesktopSystem.Windows => Under(folders.LocalAppData, "Roadhaul", "Cache"),
        DesktopSystem.MacOS => Under(folders.Home, "Library", "Caches", "Roadhaul"),
        _ => Under(folders.XdgCacheHome, "roadhaul") ?? Under(folders.Home, ".cache", "roadhaul"),
    };

    /// <summary>This process's cache folder, or null (then nothing is cached).</summary>
    public static string? Cache() => Cache(SystemFolders.Current());

    private static string? LinuxData(SystemFolders folders) =>
        Under(folders.XdgDataHome, "roadhaul") ?? Under(folders.Home, ".local", "share", "roadhaul");

    private static bool Holds(string? folder, Func<string, bool> fileExists) =>
        folder is not null && fileExists(Path.Combine(folder, PlayerDataStore.FileName));

    private static string? Under(string? root, params string[] parts) =>
        SystemFolders.Rooted(root) is { } rooted ? Path.Combine([rooted, .. parts]) : null;
}
