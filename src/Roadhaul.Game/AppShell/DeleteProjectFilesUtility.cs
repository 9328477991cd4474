using Roadhaul.Engine;

namespace Roadhaul.Game.AppShell;

/// <summary>
/// A list of asset paths an authoring tool may clear out of a project, and whether that list is
/// being edited. Deleting is an authoring-tool action: the running game deletes nothing.
/// </summary>
public class DeleteProjectFilesUtility : Asset
{
    public const string cbSettingsAssetName = "DeleteProjectFilesUtility";
    public const string cbSettingsPath = "QELDAds/QELDAdsEditorUI/Resources";
    public const string cbSettingsAssetExtension = ".asset";

    private static readonly RunLocal<DeleteProjectFilesUtility?> cached = new((DeleteProjectFilesUtility?)null);

    public string[] Paths = Array.Empty<string>();
    public bool isEditing;

    /// <summary>The asset from the resources, or a new empty one when none is there.</summary>
    public static DeleteProjectFilesUtility Instance =>
        cached.Value ??= Resources.Load<DeleteProjectFilesUtility>(cbSettingsAssetName) ?? new DeleteProjectFilesUtility();

    public string[] GetAllAssetsPaths() => Paths;
    public bool isEditingPaths() => isEditing;
    public void StartEditingPaths() => isEditing = true;
    public void StopEditingPaths() => isEditing = false;
    public void DeleteAllAssets() { }
    public void DirtyEditor() { }
}
