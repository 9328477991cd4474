using Roadhaul.Engine;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// The gear readout on the cab's engine-speed dial: shown while the truck drives with a manual gearbox,
/// it holds the selected gear's name ("N", "R", "3", "4H"), one mesh per name, changed only when the gear does.
/// </summary>
public class CabGearDigit : Behaviour
{
    public string[] Names = [];
    public Mesh[] Meshes = [];
    public MeshFilter? Digit;
    public MeshRenderer? Drawn;

    private VehicleController? truck;
    private string? shown;

    /// <summary>The name the readout holds now; null while hidden.</summary>
    public string? Shown => Drawn is { enabled: true } ? shown : null;

    protected override void Start() => truck = GetComponentInParent<VehicleController>();

    protected override void LateUpdate()
    {
        if (!truck.Exists() || Drawn is null || Digit is null) return;
        bool manual = truck!.Gearbox != GearboxMode.Automatic;
        if (Drawn.enabled != manual) Drawn.enabled = manual;
        if (!manual) return;
        string gear = truck.GearName;
        // The truck hands out the same string for a gear every time, so a change of gear is a change of reference.
        if (ReferenceEquals(gear, shown)) return;
        shown = gear;
        int index = Array.IndexOf(Names, gear);
        if (index >= 0 && index < Meshes.Length) Digit.mesh = Meshes[index];
        else Log.Warning($"The cab has no readout for gear \"{gear}\"; it keeps showing the last one.");
    }
}
