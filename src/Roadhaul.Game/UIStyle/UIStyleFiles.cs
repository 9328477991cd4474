using Roadhaul.Engine;
using Roadhaul.Engine.Serialization;

namespace Roadhaul.Game.UIStyle;

/// <summary>
/// Reads style assets ("QELDUIStylingDatabase/NAME.json") and the database ("QELD UI Styling Database.json") from the
/// resource folder. A document that cannot be read is reported in one line naming the file and the JSON path, and the
/// asset already loaded from it (its last good look) stays in use.
/// </summary>
public static class UIStyleFiles
{
    public const string Extension = ".json";

    // Style documents the game also carries inside itself, by asset name, for when the file cannot be read.
    private static readonly RunLocal<Dictionary<string, string>> builtIn = new(() => new Dictionary<string, string>(StringComparer.Ordinal));

    /// <summary>
    /// Gives the style asset <paramref name="name"/> a built-in document: when its file cannot be read, the error is
    /// still logged with the file and JSON path, and the built-in look takes its place (so a broken default document
    /// never leaves the next style in name order to become the current one).
    /// </summary>
    public static void AddBuiltIn(string name, string document) => builtIn.Value[name] = document;

    /// <summary>Lets the run's resource store read style documents; called once per run.</summary>
    public static void Install(ResourceStore store)
    {
        DataDocument.Prepare(typeof(QELDUIStyle), typeof(QELDUIStyleDatabase));
        store.AddFileLoader((path, type) => Load(store, path, type));
    }

    /// <summary>The file a style asset of <paramref name="name"/> is kept in.</summary>
    public static string StyleFile(ResourceStore store, string name) =>
        Path.Combine(store.Folder, QELDUIStyle.styleResourcesRelativePath, name + Extension);

    public static string DatabaseFile(ResourceStore store) => Path.Combine(store.Folder, QELDUIStyleDatabase.ResourcePath + Extension);

    /// <summary>Registers every style document of the styles folder that the store does not hold yet.</summary>
    public static void LoadStyleFiles(ResourceStore store)
    {
        var folder = Path.Combine(store.Folder, QELDUIStyle.styleResourcesRelativePath);
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.GetFiles(folder, "*" + Extension).Order(StringComparer.Ordinal))
            store.Load<QELDUIStyle>(QELDUIStyle.styleResourcesRelativePath + "/" + Path.GetFileNameWithoutExtension(file));
    }

    /// <summary>
    /// Reads a changed file again: a good document replaces its asset (and becomes current if its asset was), a bad
    /// one is reported and the asset already loaded stays. Returns the line to show, or null when all went well.
    /// </summary>
    public static string? Reload(ResourceStore store, string file)
    {
        var resource = Path.GetRelativePath(store.Folder, file).Replace('\\', '/');
        resource = resource[..^Extension.Length];
        if (resource == QELDUIStyleDatabase.ResourcePath)
        {
            var database = Read<QELDUIStyleDatabase>(file, out var dbError);
            if (database is null) return dbError;
            store.Register(resource, database);
            QELDUIStyleDatabase.Replace(database);
        }
        else
        {
            var style = Read<QELDUIStyle>(file, out var error);
            if (style is null) return error;
            var old = store.Load<QELDUIStyle>(resource);
            style.name = Path.GetFileName(resource);
            store.Register(resource, style);
            if (old is not null && QELDUIStyle.instance == old) QELDUIStyle.Instance = style;
        }
        var db = QELDUIStyleDatabase.Instance;
        db.RefreshDatabase();
        db.ApplySelectedQELDUIStyle();
        return null;
    }

    private static Asset? Load(ResourceStore store, string path, Type type)
    {
        if (type != typeof(QELDUIStyle) && type != typeof(QELDUIStyleDatabase)) return null;
        var file = store.FileFor(path, Extension);
        if (file is null) return null;
        Asset? asset = type == typeof(QELDUIStyle) ? Read<QELDUIStyle>(file, out var error) : Read<QELDUIStyleDatabase>(file, out error);
        if (asset is null && type == typeof(QELDUIStyle) && builtIn.Value.TryGetValue(Path.GetFileName(path), out var document)
            && Parse<QELDUIStyle>(document, $"built-in {Path.GetFileName(path)}", out _) is { } fallback)
        {
            Log.Error($"Style file {error}; the game keeps its built-in '{Path.GetFileName(path)}' look.");
            asset = fallback;
        }
        else if (asset is null)
        {
            Log.Error("Style file " + error);
            return null;
        }
        asset.name = Path.GetFileName(path);
        return asset;
    }

    private static T? Read<T>(string file, out string? error) where T : Asset, new()
    {
        string text;
        try { text = File.ReadAllText(file); }
        catch (IOException e)
        {
            error = $"{file}: at $: {e.Message}";
            return null;
        }
        return Parse<T>(text, file, out error);
    }

    /// <summary>Reads a style or database document; on failure returns null with <paramref name="error"/> naming the file, the JSON path and the fault.</summary>
    public static T? Parse<T>(string json, string file, out string? error) where T : Asset, new()
    {
        error = null;
        try { return DataDocument.Read<T>(json, file); }
        catch (DataDocumentException e)
        {
            error = e.Message;
            return null;
        }
    }
}
