namespace Roadhaul.Engine.Persistence;

/// <summary>
/// Moves a database file and its WAL side files aside under a timestamped name; nothing is ever deleted.
/// Every store of the game's saved data (player data, analytics) sets a damaged file aside through here.
/// </summary>
public static class SavedDataFiles
{
    private static readonly string[] SideFileSuffixes = { "-wal", "-shm", "-journal", WalOwnership.StampSuffix };
    private static readonly string[] LogSuffixes = { "-wal", "-shm" };

    /// <summary>
    /// Renames <paramref name="path"/> to <c>path.LABEL-yyyyMMdd-HHmmss</c> (with a counter when taken) and its side
    /// files to match. Returns the new name, or null when there was no file. Throws IOException or
    /// UnauthorizedAccessException when the folder cannot be written.
    /// </summary>
    public static string? MoveAside(string path, string label)
    {
        if (!File.Exists(path) && !Directory.Exists(path)) return null;
        var target = FreeName($"{path}.{label}-{DateTime.Now:yyyyMMdd-HHmmss}");
        MoveSideFiles(path, target, SideFileSuffixes, () =>
        {
            if (Directory.Exists(path)) Directory.Move(path, target);
            else File.Move(path, target);
        });
        return target;
    }

    /// <summary>
    /// Renames only the write-ahead log of <paramref name="path"/> (and its index) to <c>path.LABEL-yyyyMMdd-HHmmss-wal</c>,
    /// leaving the database in place. Returns the new name of the log.
    /// </summary>
    public static string MoveLogAside(string path, string label)
    {
        var target = FreeName($"{path}.{label}-{DateTime.Now:yyyyMMdd-HHmmss}");
        MoveSideFiles(path, target, LogSuffixes, () => { });
        return target + "-wal";
    }

    private static void MoveSideFiles(string path, string target, string[] suffixes, Action then)
    {
        // Side files go first: a WAL left next to a fresh database would be replayed into it.
        var moved = new List<(string From, string To)>();
        try
        {
            foreach (var suffix in suffixes)
            {
                var side = path + suffix;
                if (!File.Exists(side)) continue;
                File.Move(side, target + suffix);
                moved.Add((side, target + suffix));
            }
            then();
        }
        catch
        {
            foreach (var (from, to) in moved)
            {
                try { File.Move(to, from); }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            }
            throw;
        }
    }

    private static string FreeName(string wanted)
    {
        var name = wanted;
        for (int n = 2; Taken(name); n++) name = $"{wanted}-{n}";
        return name;
    }

    private static bool Taken(string name)
    {
        if (File.Exists(name) || Directory.Exists(name)) return true;
        foreach (var suffix in SideFileSuffixes)
            if (File.Exists(name + suffix)) return true;
        return false;
    }
}
