using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// The three-position gear lever (a scroll bar resting at 0, 0.5 and 1) that lights the drive,
/// park or reverse indicator and puts the player's truck in that gear: D drives forward only, P
/// holds the brakes, R drives backward only. Values between 0 and 0.5 change nothing.
/// </summary>
public class GearSettings : Behaviour
{
    public SceneObject? D;
    public SceneObject? R;
    public SceneObject? P;

    // The truck takes the gear the lever rests in from the start, not only after the first move.
    protected override void Start()
    {
        if (Lever() is { } lever && Position(lever.value) is { } gear) Select(gear);
    }

    /// <summary>Bound to the scroll bar's value change: lights the indicator of the lever's position and selects that gear.</summary>
    public void OnValueChanged()
    {
        if (Lever() is not { } lever) return;
        var gear = Position(lever.value);
        if (gear is null) return;
        Show(drive: gear == DriveSelector.Drive, reverse: gear == DriveSelector.Reverse, park: gear == DriveSelector.Park);
        Select(gear.Value);
    }

    /// <summary>The gear a lever value stands for: D at 0 or below, P from 0.5 below 1, R from 1; none in between.</summary>
    internal static DriveSelector? Position(float v)
    {
        if (v <= 0f) return DriveSelector.Drive;
        if (v >= 0.5f && v < 1f) return DriveSelector.Park;
        if (v >= 1f) return DriveSelector.Reverse;
        return null;
    }

    private Scrollbar? Lever()
    {
        var lever = GetComponent<Scrollbar>();
        if (lever is null) Log.Warning($"GearSettings on '{name}' needs a Scrollbar on the same object.");
        return lever;
    }

    private static void Select(DriveSelector gear)
    {
        var vehicle = PlayerVehicle.Controller();
        if (vehicle is not null) vehicle.selector = gear;
    }

    private void Show(bool drive, bool reverse, bool park)
    {
        if (D.Exists()) D!.SetActive(drive);
        if (R.Exists()) R!.SetActive(reverse);
        if (P.Exists()) P!.SetActive(park);
    }
}
