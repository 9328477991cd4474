namespace Roadhaul.Engine.Persistence;

/// <summary>Where saved data, the log and captures live.</summary>
public static class DataFolder
{
    /// <summary>The given folder, else $XDG_DATA_HOME/roadhaul, else ~/.local/share/roadhaul.</summary>
    public static string Resolve(string? explicitFolder)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return Path.GetFullPath(explicitFolder);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "roadhaul");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "roadhaul");
    }
}
