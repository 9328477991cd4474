using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// The three-position gear lever (a scroll bar resting at 0, 0.5 and 1) that lights the drive,
/// park or reverse indicator and puts the player's truck in that gear: D drives forward only, P
/// holds the brakes, R drives backward. Values between 0 and 0.5 change nothing. The lever also
/// follows the truck: when the pedal takes it from D to R at a standstill (or back), the lever
/// moves there and lights that indicator.
/// </summary>
public class GearSettings : Behaviour
{
    public SceneObject? D;
    public SceneObject? R;
    public SceneObject? P;

    // The gear the lever last selected or showed; a different gear on the truck came from its pedal.
    private DriveSelector? shown;

    // The truck takes the gear the lever rests in from the start, not only after the first move.
    protected override void Start()
    {
        if (Lever() is { } lever && Position(lever.value) is { } gear) Select(gear);
    }

    protected override void Update()
    {
        if (shown is not { } gear) return;
        var vehicle = PlayerVehicle.Controller();
        if (vehicle is null || vehicle.selector == gear || vehicle.selector == DriveSelector.Automatic) return;
        var lever = GetComponent<Scrollbar>();
        if (lever is null) return;
        lever.SetValueWithoutNotify(Value(vehicle.selector));
        Show(vehicle.selector);
    }

    /// <summary>Bound to the scroll bar's value change: lights the indicator of the lever's position and selects that gear.</summary>
    public void OnValueChanged()
    {
        if (Lever() is not { } lever) return;
        var gear = Position(lever.value);
        if (gear is null) return;
        Show(gear.Value);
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

    /// <summary>The lever value a gear rests at: D 0, P 0.5, R 1.</summary>
    internal static float Value(DriveSelector gear) => gear switch
    {
        DriveSelector.Park => 0.5f,
        DriveSelector.Reverse => 1f,
        _ => 0f,
    };

    private Scrollbar? Lever()
    {
        var lever = GetComponent<Scrollbar>();
        if (lever is null) Log.Warning($"GearSettings on '{name}' needs a Scrollbar on the same object.");
        return lever;
    }

    private void Select(DriveSelector gear)
    {
        shown = gear;
        var vehicle = PlayerVehicle.Controller();
        if (vehicle is not null) vehicle.selector = gear;
    }

    private void Show(DriveSelector gear)
    {
        shown = gear;
        if (D.Exists()) D!.SetActive(gear == DriveSelector.Drive);
        if (R.Exists()) R!.SetActive(gear == DriveSelector.Reverse);
        if (P.Exists()) P!.SetActive(gear == DriveSelector.Park);
    }
}
