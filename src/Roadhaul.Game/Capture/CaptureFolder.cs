using Roadhaul.Engine;

namespace Roadhaul.Game.Capture;

/// <summary>Where captures are written: a folder inside the data folder, "Screenshots" unless the scene names another.</summary>
public static class CaptureFolder
{
    public const string Default = "Screenshots";

    /// <summary>
    /// The full path of <paramref name="relative"/> inside the data folder. A rooted path or one that climbs out
    /// with ".." is refused with a log line, and the default folder is used.
    /// </summary>
    public static string Resolve(string? relative)
    {
        var dataFolder = Path.GetFullPath(Application.persistentDataPath);
        if (string.IsNullOrWhiteSpace(relative)) relative = Default;
        else if (Path.IsPathRooted(relative) || relative.Split('/', '\\').Contains(".."))
        {
            Log.Warning($"Screenshot folder \"{relative}\" must be a relative path inside the data folder; using \"{Default}\".");
            relative = Default;
        }
        return Path.Combine(dataFolder, relative);
    }
}
