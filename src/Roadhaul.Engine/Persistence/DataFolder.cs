namespace Roadhaul.Engine.Persistence;

/// <summary>Where saved data, the log and captures live.</summary>
public static class DataFolder
{
    /// <summary>The given folder, else $XDG_DATA_HOME/roadhaul, else ~/.local/share/roadhaul.</summary>
    public static string Resolve(string? explicitFolder)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return Path.GetFullPath(explicitFolder);
        return UserFolder("XDG_DATA_HOME", Path.Combine(".local", "share"))
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "roadhaul");
    }

    /// <summary>
    /// The game's folder under $<paramref name="xdgVariable"/> when that is a rooted path, else under
    /// ~/<paramref name="homeSubfolder"/>; null when there is no rooted home folder either.
    /// </summary>
    public static string? UserFolder(string xdgVariable, string homeSubfolder)
    {
        var xdg = Environment.GetEnvironmentVariable(xdgVariable);
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "roadhaul");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.IsPathRooted(home) ? Path.Combine(home, homeSubfolder, "roadhaul") : null;
    }
}
