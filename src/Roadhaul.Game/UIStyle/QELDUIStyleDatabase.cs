using Roadhaul.Engine;

namespace Roadhaul.Game.UIStyle;

/// <summary>Finds every style asset in the resource store and says which one is current.</summary>
public sealed class QELDUIStyleDatabase : Asset
{
    public const string styleAssetName = "QELD UI Styling Database";
    public const string styleAbsolutePath = "QELDAds/QELDAdsEditorUI/Resources";
    public const string styleResourcesRelativePath = "";
    public const string styleExtension = ".asset";

    private static readonly RunLocal<QELDUIStyleDatabase?> loaded = new((QELDUIStyleDatabase?)null);

    public int selectedStyleIndex;
    public List<string>? AllFileNamesOnlyInDirectory;
    public Asset[]? allstyles;

    /// <summary>The resource path of the database document.</summary>
    public static string ResourcePath => string.IsNullOrEmpty(styleResourcesRelativePath) ? styleAssetName : styleResourcesRelativePath + "/" + styleAssetName;

    /// <summary>The database asset, loaded once per run; an empty one in memory when the store has none.</summary>
    public static QELDUIStyleDatabase Instance
    {
        get
        {
            if (loaded.Value is { } known) return known;
            Log.Info("Loading Style Asset " + ResourcePath);
            var asset = Resources.Load<QELDUIStyleDatabase>(ResourcePath);
            if (asset is null)
            {
                Log.Info("Creating Arrays 2");
                asset = new QELDUIStyleDatabase { name = styleAssetName };
            }
            else Log.Info("Not Null QELD UI Styling Database");
            loaded.Value = asset;
            return asset;
        }
    }

    /// <summary>Replaces the run's database (a reloaded document).</summary>
    internal static void Replace(QELDUIStyleDatabase database) => loaded.Value = database;

    public void RefreshDatabase()
    {
        AllFileNamesOnlyInDirectory ??= [];
        AllFileNamesOnlyInDirectory.Clear();
        UIStyleFiles.LoadStyleFiles(EngineRun.Current.Resources);
        var styles = Resources.LoadAll<QELDUIStyle>("");
        allstyles = styles;
        foreach (var style in styles) AllFileNamesOnlyInDirectory.Add(style.name);
    }

    /// <summary>The style asset at the selected index; none outside the list, before a refresh, or for an element that is not a style.</summary>
    public QELDUIStyle? GetSelectedStyle() =>
        allstyles is { } all && selectedStyleIndex >= 0 && selectedStyleIndex < all.Length ? all[selectedStyleIndex] as QELDUIStyle : null;

    public int GetSelectedStyleIndex() => selectedStyleIndex;

    public void SetSelectedStyleIndex(int v) => selectedStyleIndex = v;

    public void SetSelectedStyleIndexWithStyleName(string n)
    {
        if (allstyles is null) return;
        for (int i = 0; i < allstyles.Length; i++)
            if (allstyles[i].name == n)
            {
                selectedStyleIndex = i;
                return;
            }
    }

    public void ApplySelectedQELDUIStyle() => QELDUIStyle.Instance = GetSelectedStyle()!;

    public Asset[]? GetAllStyles() => allstyles;

    public string[] GetAllFileNamesOnlyInDirectory() => AllFileNamesOnlyInDirectory?.ToArray() ?? [];

    public string GetStylesDirectoryFullPath() => Path.Combine(Application.persistentDataPath, styleAbsolutePath);

    /// <summary>Marks the asset changed for a style editor; the game has none, so nothing happens.</summary>
    public void DirtyEditor() { }
}
