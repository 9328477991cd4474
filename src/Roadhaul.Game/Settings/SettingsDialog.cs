using Roadhaul.Engine;
using Roadhaul.Game.Utilities.Enablers;
using Roadhaul.Platform.Analytics;

namespace Roadhaul.Game.Settings;

/// <summary>
/// The settings dialog: opens on its first page, shows one page at a time (each page switches the others off and
/// its own tab mark on as it is enabled) and closes. Its object is the dialog the menus show and hide.
/// </summary>
public sealed class SettingsDialog : Behaviour
{
    public SceneObject[] Pages = [];

    /// <summary>Value labels that show a slider's value as they are enabled; refreshed again whenever a slider moves.</summary>
    public SliderValueText[] Readouts = [];

    public void Open()
    {
        gameObject.SetActive(true);
        ShowPage(0);
        AnalyticsService.Current.LogEvent(AnalyticsEvents.SettingsOpened);
    }

    public void Close() => gameObject.SetActive(false);

    public void RefreshReadouts()
    {
        foreach (var readout in Readouts)
        {
            if (!readout.Exists() || !readout.isActiveAndEnabled) continue;
            readout.enabled = false;
            readout.enabled = true;
        }
    }

    /// <summary>Shows page <paramref name="index"/>; an index the dialog does not have is logged and ignored.</summary>
    public void ShowPage(int index)
    {
        if (index < 0 || index >= Pages.Length)
        {
            Log.Warning($"The settings dialog has no page {index}; it has {Pages.Length}.");
            return;
        }
        // A page's own enablers hide the other pages; switching it off first makes them run again.
        Pages[index].SetActive(false);
        Pages[index].SetActive(true);
    }
}
