namespace Roadhaul.Engine.Persistence;

/// <summary>
/// Symbolic links in the data folder. A link there may point anywhere (another program's database, a system file,
/// a path that does not exist yet), so the game reads through one at most and never writes through it.
/// </summary>
public static class FileLinks
{
    /// <summary>The target of <paramref name="path"/> when it is a symbolic link (a dangling one too), else null.</summary>
    public static string? TargetOf(string path)
    {
        try { return new FileInfo(path).LinkTarget; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>The first of <paramref name="path"/> and its side files (path + suffix) that is a link, or null.</summary>
    public static FileLink? Among(string path, params string[] suffixes)
    {
        if (TargetOf(path) is { } target) return new FileLink(path, target);
        foreach (var suffix in suffixes)
            if (TargetOf(path + suffix) is { } sideTarget) return new FileLink(path + suffix, sideTarget);
        return null;
    }

    /// <summary>The first link on the way from inside <paramref name="folder"/> down to <paramref name="path"/> (itself included), or null.</summary>
    public static FileLink? OnTheWay(string folder, string path)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var full = Path.GetFullPath(path);
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        var at = root;
        foreach (var part in full[(root.Length + 1)..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            at = Path.Combine(at, part);
            if (TargetOf(at) is { } target) return new FileLink(at, target);
        }
        return null;
    }
}
