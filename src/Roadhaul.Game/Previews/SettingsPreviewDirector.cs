using Roadhaul.Engine;
using Roadhaul.Game.Settings;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Previews;

/// <summary>
/// Opens the settings dialog on the page named by "PreviewSettingsPage" (0 sound and graphics, 1 display, 2 controls,
/// 3 theme, 4 the controls page's wheel and pedals panel) in the first frame.
/// </summary>
public sealed class SettingsPreviewDirector : Behaviour
{
    public const int ControlsPage = 2, WheelPanel = 4;

    public SettingsDialog? dialog;

    [NotSaved] public bool applied;

    protected override void Update()
    {
        if (applied || dialog is null) return;
        applied = true;
        dialog.Open();
        int page = PlayerData.GetInt(PlayerDataKeys.PreviewSettingsPage);
        dialog.ShowPage(page == WheelPanel ? ControlsPage : page);
        if (page == WheelPanel && ControlsPage < dialog.Pages.Length) dialog.Pages[ControlsPage].GetComponent<WheelAxesPage>()?.OpenWheelPanel();
    }
}
