using Roadhaul.Engine;
using Roadhaul.Game.Settings;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Previews;

/// <summary>Opens the settings dialog on the page named by "PreviewSettingsPage" (0 sound and graphics, 1 display, 2 controls, 3 theme) in the first frame.</summary>
public sealed class SettingsPreviewDirector : Behaviour
{
    public SettingsDialog? dialog;

    [NotSaved] public bool applied;

    protected override void Update()
    {
        if (applied || dialog is null) return;
        applied = true;
        dialog.Open();
        dialog.ShowPage(PlayerData.GetInt(PlayerDataKeys.PreviewSettingsPage));
    }
}
