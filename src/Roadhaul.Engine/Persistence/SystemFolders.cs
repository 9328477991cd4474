namespace Roadhaul.Engine.Persistence;

/// <summary>
/// What the system says about a player's folders: the home folder, Windows' roaming and local
/// application data and the XDG variables. Each may be missing; an unrooted value counts as missing.
/// </summary>
public sealed record SystemFolders(
    DesktopSystem System,
    string? Home,
    string? AppData = null,
    string? LocalAppData = null,
    string? XdgDataHome = null,
    string? XdgCacheHome = null)
{
    /// <summary>This process's system and folders.</summary>
    public static SystemFolders Current()
    {
        var system = OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux;
        return new SystemFolders(
            system,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            // Off Windows the runtime maps these to XDG folders, which are not what they mean here.
            system == DesktopSystem.Windows ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData) : null,
            system == DesktopSystem.Windows ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData) : null,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetEnvironmentVariable("XDG_CACHE_HOME"));
    }

    /// <summary>The value when it is a rooted path, else null.</summary>
    public static string? Rooted(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathRooted(path) ? path : null;
}
