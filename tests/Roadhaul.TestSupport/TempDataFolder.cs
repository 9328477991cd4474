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

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
