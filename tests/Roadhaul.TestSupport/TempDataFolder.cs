namespace Roadhaul.TestSupport;

/// <summary>A data folder of its own for one test, created empty and deleted afterwards.</summary>
public sealed class TempDataFolder : IDisposable
{
    public TempDataFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "roadhaul-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>The saved-data database the game keeps in the folder.</summary>
    public string Database => System.IO.Path.Combine(Path, "player.db");

    /// <summary>A path inside the folder.</summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Files in the folder other than the live database and its side files.</summary>
    public string[] AsideFiles() => Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).OfType<string>()
        .Where(n => n.StartsWith("player.db.", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToArray();

    /// <summary>The databases moved aside, without the side files (log, index, stamp) that went with them.</summary>
    public string[] AsideDatabases() => AsideFiles().Where(n => !System.Text.RegularExpressions.Regex.IsMatch(n, "-(wal|shm|journal|stamp)$")).ToArray();

    /// <summary>
    /// Makes a file or folder unwritable even for root (the immutable attribute), as a read-only medium or a file
    /// without write permission is to a player. False where the file system does not offer it.
    /// </summary>
    public bool MakeReadOnly(string path) => Chattr("+i", path);

    private static bool Chattr(string change, string path)
    {
        try
        {
            using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("chattr", new[] { change, path })
            {
                RedirectStandardError = true,
                UseShellExecute = false,
            })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public void Dispose()
    {
        foreach (var entry in Directory.Exists(Path) ? Directory.GetFileSystemEntries(Path) : Array.Empty<string>()) Chattr("-i", entry);
        Chattr("-i", Path);
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
