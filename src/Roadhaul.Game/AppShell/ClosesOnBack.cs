using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.AppShell;

/// <summary>
/// A dialog or panel the back key closes before the scene's own back action (the quit dialog, the
/// way back to the menu); of several open, the one opened last closes first. It closes through its
/// own back or close button when it has one, so the screen behind comes back as that button brings it.
/// </summary>
public class ClosesOnBack : Behaviour
{
    /// <summary>The button that closes this dialog; without one the back key just hides it.</summary>
    public Button? closeButton;

    // Per run, so hosts side by side in one process keep their own order.
    private static readonly RunLocal<long> openings = new(0L);
    private long openedAt;

    protected override void OnEnable() => openedAt = ++openings.Value;

    public void Close()
    {
        if (closeButton.Exists()) closeButton!.onClick.Invoke();
        else gameObject.SetActive(false);
    }

    /// <summary>Closes the dialog opened last, if any is open; false when none is.</summary>
    public static bool CloseTopmost()
    {
        ClosesOnBack? top = null;
        foreach (var dialog in Objects.FindObjectsOfType<ClosesOnBack>())
            if (dialog.isActiveAndEnabled && (top is null || dialog.openedAt > top.openedAt)) top = dialog;
        if (top is null) return false;
        Log.Info($"Back closes \"{top.gameObject.name}\"");
        top.Close();
        return true;
    }
}
