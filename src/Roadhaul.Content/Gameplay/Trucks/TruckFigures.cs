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
    private const float SixtyKmh = 60f / 3.6f;

    public static TruckFigures Of(int index)
    {
        var design = TruckCatalog.Get(index);
        var handling = design.Handling;
        int driven = 0;
        foreach (bool axle in design.DrivenAxles) driven += axle ? 1 : 0;
        return new TruckFigures(handling.TopSpeedKmh, handling.BrakingG, PowerAtPeakTorque(handling), PullAway(design.ZeroToSixtySeconds), $"{design.Axles.Length * 2}×{driven * 2} · {(design.DrivenAxles[0] ? "FRONT" : "REAR")}-WHEEL DRIVE");
    }

    /// <summary>The average acceleration to 60 km/h; a truck with no measured time shows none rather than an endless bar.</summary>
    private static float PullAway(float zeroToSixtySeconds) => zeroToSixtySeconds > 0 ? SixtyKmh / zeroToSixtySeconds : 0f;

    /// <summary>Engine power at its peak torque, kW.</summary>
    public static float PowerAtPeakTorque(VehicleHandling handling) => handling.EngineTorque * handling.PeakTorqueRpm * MathF.Tau / 60f / 1000f;
}
