namespace Roadhaul.Cli;

/// <summary>
/// Scratch data folders for the benchmarks: under <c>--data-dir</c> when given, else in the temporary
/// folder, never in the player's own data folder. Every folder handed out is deleted on dispose.
/// </summary>
public sealed class BenchFolders(string root) : IDisposable
{
    private readonly List<string> made = new();

    public string Root => root;

    /// <summary>A fresh folder path (not yet created) named after the benchmark.</summary>
    public string New(string name)
    {
        var path = Path.Combine(root, "roadhaul-bench-" + name + "-" + Guid.NewGuid().ToString("N"));
        made.Add(path);
        return path;
    }

    public void Dispose()
    {
        foreach (var path in made)
        {
            try { if (Directory.Exists(path)) Directory.Delete(path, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        made.Clear();
    }
}
