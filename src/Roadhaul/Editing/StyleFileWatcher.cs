using Roadhaul.Engine;
using Roadhaul.Game.UIStyle;

namespace Roadhaul.Cli.Editing;

/// <summary>
/// Watches the style documents of a resource folder (polled a few times a second, so editors that replace files
/// are seen too) and reloads the ones that changed.
/// </summary>
public sealed class StyleFileWatcher
{
    private const double PollSeconds = 0.25;
    private readonly ResourceStore store;
    private readonly Dictionary<string, DateTime> stamps = new(StringComparer.Ordinal);
    private double sincePoll;

    public StyleFileWatcher(ResourceStore store)
    {
        this.store = store;
        foreach (var file in Files()) stamps[file] = File.GetLastWriteTimeUtc(file);
    }

    /// <summary>Reloads changed documents; <paramref name="report"/> gets a line per reload (the fault, for a bad one).</summary>
    public void Poll(double seconds, Action<string, bool> report)
    {
        sincePoll += seconds;
        if (sincePoll < PollSeconds) return;
        sincePoll = 0;
        foreach (var file in Files())
        {
            var stamp = File.GetLastWriteTimeUtc(file);
            if (stamps.TryGetValue(file, out var known) && known == stamp) continue;
            stamps[file] = stamp;
            var problem = UIStyleFiles.Reload(store, file);
            report(problem ?? $"reloaded {Path.GetFileName(file)}", problem is not null);
        }
    }

    private IEnumerable<string> Files()
    {
        var database = UIStyleFiles.DatabaseFile(store);
        if (File.Exists(database)) yield return database;
        var folder = Path.Combine(store.Folder, QELDUIStyle.styleResourcesRelativePath);
        if (!Directory.Exists(folder)) yield break;
        foreach (var file in Directory.GetFiles(folder, "*" + UIStyleFiles.Extension).Order(StringComparer.Ordinal)) yield return file;
    }
}
