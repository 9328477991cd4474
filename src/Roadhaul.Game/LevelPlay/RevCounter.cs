using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// The HUD's rev counter for the manual gearbox: the player's truck's gear ("N", "3", "4H", "R") and its engine
/// speed to the nearest 50 rpm ("STALLED" once the clutch has killed the engine). It shows only while the truck
/// drives with a manual gearbox; the texts are rewritten only when they change.
/// </summary>
public class RevCounter : Behaviour
{
    public GameplayController? controller;
    public SceneObject? Panel;
    public Text? GearText;
    public Text? RpmText;

    private VehicleController? truck;
    private SceneObject? truckObject;
    private string? shownGear;
    private int shownRpm = -1;

    /// <summary>The engine speed shown, rpm (−1 when stalled).</summary>
    public int ShownRpm => shownRpm;

    protected override void Update()
    {
        var vehicle = controller.Exists() ? controller!.currentVehicle : null;
        if (vehicle != truckObject)
        {
            truckObject = vehicle;
            truck = vehicle.Exists() ? vehicle!.GetComponent<VehicleController>() : null;
        }
        bool manual = truck.Exists() && truck!.Gearbox != GearboxMode.Automatic;
        if (Panel.Exists() && Panel!.activeSelf != manual) Panel.SetActive(manual);
        if (!manual) return;
        string gear = truck!.GearName;
        int rpm = truck.Stalled ? -1 : truck.engineOn ? (int)MathF.Round(truck.EngineRpm / 50f) * 50 : 0;
        if (gear != shownGear && GearText.Exists()) GearText!.text = gear;
        if (rpm != shownRpm && RpmText.Exists()) RpmText!.text = rpm < 0 ? "STALLED" : rpm.ToString(CultureInfo.InvariantCulture) + " RPM";
        shownGear = gear;
        shownRpm = rpm;
    }
}
