namespace Roadhaul.Engine.Tests.Persistence;

/// <summary>A data folder of its own for one test, deleted afterwards.</summary>
internal sealed class TempDataFolder : IDisposable
{
    public TempDataFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "roadhaul-prefs-" + Guid.NewGuid().ToString("N"));

    public string Database => System.IO.Path.Combine(Path, "player.db");

    /// <summary>Files in the folder other than the live database and its side files.</summary>
    public string[] AsideFiles() => Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).OfType<string>()
        .Where(n => n.StartsWith("player.db.", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
