using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// Turns the cab's needles: engine speed from the truck's revolutions (at rest while the engine is off),
/// road speed from the truck's speed, and the fuel gauge from the level's fuel amount (full when the scene
/// has none). Each needle sweeps 270° about its dial's face, from lower left at nought to lower right at full scale.
/// </summary>
public class CabGauges : Behaviour
{
    public const float SweepDegrees = 270f;

    public Transform? engineNeedle;
    public Transform? fuelNeedle;
    public Transform? speedNeedle;
    /// <summary>The speed dial's full scale, km/h.</summary>
    public float fullScaleKmh = 160f;
    /// <summary>The fuel amount of a full tank.</summary>
    public float fullTank = 100f;

    private VehicleController? truck;
    private FuelConsumption? fuel;

    protected override void Start()
    {
        truck = GetComponentInParent<VehicleController>();
        fuel = Objects.FindObjectOfType<FuelConsumption>();
    }

    protected override void LateUpdate()
    {
        if (!truck.Exists()) return;
        float rpm = truck!.engineOn ? truck.EngineRpm / MathF.Max(1f, truck.maxRpm) : 0f;
        Point(engineNeedle, rpm);
        Point(speedNeedle, truck.Speed / MathF.Max(1f, fullScaleKmh));
        Point(fuelNeedle, fuel.Exists() ? fuel!.Fuel / MathF.Max(1f, fullTank) : 1f);
    }

    /// <summary>The needle's turn about its dial's face for a reading of <paramref name="fraction"/> of full scale, degrees (counter-clockwise as the driver sees it).</summary>
    public static float NeedleDegrees(float fraction) => SweepDegrees / 2 - SweepDegrees * Math.Clamp(float.IsFinite(fraction) ? fraction : 0f, 0f, 1f);

    private static void Point(Transform? needle, float fraction)
    {
        if (needle is null) return;
        needle.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, NeedleDegrees(fraction) * MathF.PI / 180f);
    }
}
