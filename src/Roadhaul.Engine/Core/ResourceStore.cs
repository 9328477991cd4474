namespace Roadhaul.Engine;

/// <summary>
/// Assets by path: those that code registers (procedural meshes, textures, sounds) and files
/// under the content Resources folder, read by loaders that devices add (images, sounds).
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, Asset> assets = new(StringComparer.Ordinal);
    private readonly List<Func<string, Type, Asset?>> fileLoaders = new();

    public ResourceStore()
    {
        Folder = Path.Combine(AppContext.BaseDirectory, "content", "Resources");
        fileLoaders.Add(LoadText);
        fileLoaders.Add(AudioClipFileLoader.Wav(this));
    }

    /// <summary>The folder whose files are resources (paths are relative to it, without extension).</summary>
    public string Folder { get; set; }

    public IEnumerable<string> Paths => assets.Keys;

    public void Register(string path, Asset asset)
    {
        asset.resourcePath = path;
        if (string.IsNullOrEmpty(asset.name)) asset.name = Path.GetFileName(path);
        assets[path] = asset;
        asset.OnRegistered(this);
    }

    public void AddFileLoader(Func<string, Type, Asset?> loader) => fileLoaders.Insert(0, loader);

    public T? Load<T>(string path) where T : Asset => Load(path, typeof(T)) as T;

    public Asset? Load(string path, Type type)
    {
        if (assets.TryGetValue(path, out var known) && type.IsInstanceOfType(known)) return known;
        foreach (var loader in fileLoaders)
        {
            Asset? loaded;
            try { loaded = loader(path, type); }
            catch (Exception e)
            {
                Log.Error($"Resource '{path}' could not be read: {e.Message}");
                return null;
            }
            if (loaded is not null && type.IsInstanceOfType(loaded))
            {
                Register(path, loaded);
                return loaded;
            }
        }
        return null;
    }

    /// <summary>Every registered asset of the type whose path lies in the folder <paramref name="folder"/>.</summary>
    public T[] LoadAll<T>(string folder) where T : Asset
    {
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        var found = new List<T>();
        foreach (var (path, asset) in assets.OrderBy(p => p.Key, StringComparer.Ordinal))
            if (path.StartsWith(prefix, StringComparison.Ordinal) && asset is T match) found.Add(match);
        return found.ToArray();
    }

    /// <summary>The file under the resources folder for a path, trying the given extensions.</summary>
    public string? FileFor(string path, params string[] extensions)
    {
        if (path.Contains("..")) return null;
        foreach (var ext in extensions)
        {
            var file = Path.Combine(Folder, path + ext);
            if (File.Exists(file)) return file;
        }
        return null;
    }

    private Asset? LoadText(string path, Type type)
    {
        if (type != typeof(TextAsset) && type != typeof(Asset)) return null;
        var file = FileFor(path, ".txt", ".json", ".csv");
        return file is null ? null : new TextAsset(File.ReadAllText(file));
    }
}
