using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// The three-position gear lever (a scroll bar resting at 0, 0.5 and 1) that lights the drive,
/// park or reverse indicator. Values between 0 and 0.5 leave the indicators as they were.
/// </summary>
public class GearSettings : Behaviour
{
    public SceneObject? D;
    public SceneObject? R;
    public SceneObject? P;

    /// <summary>Bound to the scroll bar's value change: lights the indicator of the lever's position.</summary>
    public void OnValueChanged()
    {
        var lever = GetComponent<Scrollbar>();
        if (lever is null)
        {
            Log.Warning($"GearSettings on '{name}' needs a Scrollbar on the same object.");
            return;
        }
        float v = lever.value;
        if (v <= 0f) Show(drive: true, reverse: false, park: false);
        else if (v >= 0.5f && v < 1f) Show(drive: false, reverse: false, park: true);
        else if (v >= 1f) Show(drive: false, reverse: true, park: false);
    }

    private void Show(bool drive, bool reverse, bool park)
    {
        if (D.Exists()) D!.SetActive(drive);
        if (R.Exists()) R!.SetActive(reverse);
        if (P.Exists()) P!.SetActive(park);
    }
}
