using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content.Gameplay.Trucks;

/// <summary>
/// What the garage tells a player about a truck, from how it really drives: the top speed and braking
/// its handling sets, the engine's power at peak torque, and how hard it pulls away (the average
/// acceleration from standstill to 60 km/h, as measured on the flat; the handling tests keep these
/// figures true), and its drive type (wheels × driven wheels).
/// </summary>
public readonly record struct TruckFigures(float TopSpeedKmh, float BrakingG, float PowerKw, float PullAwayMs2, string DriveType)
{
    /// <summary>Seconds from standstill to 60 km/h on the flat, measured, in fleet order.</summary>
    public static readonly float[] ZeroToSixtySeconds = { 3.8f, 5.3f, 9.9f, 10.7f, 11.3f };

    private const float SixtyKmh = 60f / 3.6f;

    public static TruckFigures Of(int index)
    {
        var design = TruckCatalog.Get(index);
        var handling = design.Handling;
        int driven = 0;
        foreach (bool axle in design.DrivenAxles) driven += axle ? 1 : 0;
        float zeroToSixty = ZeroToSixtySeconds[Math.Clamp(index, 0, ZeroToSixtySeconds.Length - 1)];
        return new TruckFigures(handling.TopSpeedKmh, handling.BrakingG, PowerAtPeakTorque(handling), SixtyKmh / zeroToSixty, $"{design.Axles.Length * 2}×{driven * 2} · {(design.DrivenAxles[0] ? "FRONT" : "REAR")}-WHEEL DRIVE");
    }

    /// <summary>Engine power at its peak torque, kW.</summary>
    public static float PowerAtPeakTorque(VehicleHandling handling) => handling.EngineTorque * handling.PeakTorqueRpm * MathF.Tau / 60f / 1000f;
}
