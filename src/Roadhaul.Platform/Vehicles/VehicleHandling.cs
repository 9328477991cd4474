namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// How one vehicle drives: its weight, engine, gearbox, brakes, steering and tyres.
/// <see cref="VehicleController.Tune"/> reads it and sets every handling field from it and from
/// the wheels, so the numbers that make a truck feel heavy are written once, here.
/// </summary>
public sealed record VehicleHandling
{
    /// <summary>Mass of the vehicle, kg.</summary>
    public float Mass { get; init; } = 2000f;

    /// <summary>Peak engine torque, N·m.</summary>
    public float EngineTorque { get; init; } = 450f;
    public float PeakTorqueRpm { get; init; } = 2200f;
    public float MaxRpm { get; init; } = 4500f;

    /// <summary>Forward gear ratios, first gear first; reverse uses the first.</summary>
    public float[] GearRatios { get; init; } = { 3.8f, 2.3f, 1.55f, 1.12f, 0.85f };
    public float FinalDrive { get; init; } = 3.9f;

    /// <summary>The manual gearbox's forward ratios, first gear first; empty for the automatic's own.</summary>
    public float[] ManualGearRatios { get; init; } = [];

    /// <summary>The manual gearbox's ratios with a range splitter (1 low, 1 high, 2 low …); empty when the truck has none.</summary>
    public float[] SplitterGearRatios { get; init; } = [];
    public float TopSpeedKmh { get; init; } = 130f;

    /// <summary>Hard braking as a fraction of gravity.</summary>
    public float BrakingG { get; init; } = 0.75f;
    public float SteerLockDegrees { get; init; } = 35f;

    /// <summary>Tyre grip, 1 for a car-like tyre.</summary>
    public float Grip { get; init; } = 1f;

    /// <summary>Height of the centre of mass above the ground, metres (low keeps the vehicle upright).</summary>
    public float CentreOfMassHeight { get; init; } = 0.6f;

    /// <summary>Drag coefficient times frontal area, m².</summary>
    public float DragArea { get; init; } = 2.4f;

    /// <summary>0 for a car-weight vehicle (2 t or less) … 1 for the heaviest truck (16 t or more).</summary>
    public float Heaviness => Math.Clamp((Mass - 2000f) / 14000f, 0f, 1f);

    /// <summary>Bounce frequency of the sprung body, Hz: heavier vehicles ride softer.</summary>
    public float SuspensionFrequency => 1.75f - 0.3f * Heaviness;

    /// <summary>Spring travel from full droop to the bump stop, metres.</summary>
    public float SuspensionTravel => 0.28f + 0.04f * Heaviness;

    /// <summary>How far the springs sit compressed with the vehicle at rest, metres.</summary>
    public float RestCompression => MathF.Min(9.81f / MathF.Pow(MathF.Tau * SuspensionFrequency, 2), SuspensionTravel * 0.6f);
}
