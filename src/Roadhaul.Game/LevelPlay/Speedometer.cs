using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// The HUD's digital speedometer: the player's truck's speed, rounded to a whole number, in the unit
/// chosen in the settings (read every frame, so a change shows at once). The text is rewritten only
/// when the number or the unit changes.
/// </summary>
public class Speedometer : Behaviour
{
    public GameplayController? controller;
    public Text? SpeedText;
    public Text? UnitText;

    private VehicleController? truck;
    private SceneObject? truckObject;
    private int shownSpeed = -1;
    private SpeedUnit shownUnit = (SpeedUnit)(-1);

    /// <summary>The number shown, in the shown unit.</summary>
    public int ShownSpeed => shownSpeed;

    protected override void Update()
    {
        var vehicle = controller.Exists() ? controller!.currentVehicle : null;
        if (vehicle != truckObject)
        {
            truckObject = vehicle;
            truck = vehicle.Exists() ? vehicle!.GetComponent<VehicleController>() : null;
        }
        float kmh = truck.Exists() ? truck!.Speed : 0f;
        var unit = SpeedUnits.Stored;
        int speed = (int)MathF.Round(SpeedUnits.Convert(kmh, unit));
        if (speed != shownSpeed && SpeedText.Exists()) SpeedText!.text = speed.ToString(CultureInfo.InvariantCulture);
        if (unit != shownUnit && UnitText.Exists()) UnitText!.text = SpeedUnits.Label(unit).ToUpperInvariant();
        shownSpeed = speed;
        shownUnit = unit;
    }
}
