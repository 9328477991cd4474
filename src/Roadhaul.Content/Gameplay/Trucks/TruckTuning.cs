using System.Numerics;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content.Gameplay.Trucks;

/// <summary>
/// Sets a vehicle controller's handling from a truck's design. Weight slows everything down: softer
/// springs, slower steering, a stiffer anti-roll bar for the taller loads, and brakes that stop
/// the truck at its design's fraction of gravity.
/// </summary>
internal static class TruckTuning
{
    private const float Gravity = 9.81f;

    public static void Apply(TruckDesign design, VehicleController c)
    {
        int wheelCount = Math.Max(1, design.Axles.Length * 2);
        float heaviness = Math.Clamp((design.Mass - 2000f) / 14000f, 0f, 1f);

        c.maxEngineTorque = design.EngineTorque;
        c.maxRpm = design.MaxRpm;
        c.peakTorqueRpm = design.PeakTorqueRpm;
        c.idleRpm = MathF.Min(800f, design.MaxRpm * 0.25f);
        c.gearRatios = (float[])design.GearRatios.Clone();
        c.reverseRatio = design.GearRatios.Length > 0 ? design.GearRatios[0] : 3.5f;
        c.finalDriveRatio = design.FinalDrive;
        c.topSpeedKmh = design.TopSpeedKmh;
        c.reverseTopSpeedKmh = MathF.Min(22f, design.TopSpeedKmh * 0.22f);
        c.shiftTime = 0.25f + 0.15f * heaviness;

        c.brakeTorque = design.BrakingG * design.Mass * Gravity / wheelCount * design.WheelRadius;
        c.handbrakeTorque = c.brakeTorque * 1.6f;

        c.steerLockDegrees = design.SteerLockDegrees;
        c.highSpeedSteerFactor = 0.3f + 0.05f * heaviness;
        c.steerReductionSpeedKmh = MathF.Max(70f, design.TopSpeedKmh * 0.85f);
        c.steerSpeed = 2.5f - 0.8f * heaviness;
        c.steerReturnSpeed = 4f - 1f * heaviness;

        c.suspensionFrequency = 1.75f - 0.3f * heaviness;
        c.suspensionTravel = 0.28f + 0.04f * heaviness;
        c.suspensionDamping = 0.5f;
        float omega = MathF.Tau * c.suspensionFrequency;
        c.antiRollStiffness = design.Mass / wheelCount * omega * omega * (0.7f + 0.9f * heaviness);

        c.lateralGrip = design.Grip;
        c.longitudinalGrip = design.Grip * 1.05f;
        c.dragArea = design.DragArea;
        c.overrideCenterOfMass = true;
        c.centerOfMass = new Vector3(0, design.CentreOfMassHeight, CentreOfMassZ(design));
    }

    /// <summary>How far the springs sit compressed with the truck at rest, metres.</summary>
    public static float RestCompression(VehicleController c) =>
        MathF.Min(Gravity / MathF.Pow(MathF.Tau * c.suspensionFrequency, 2), c.suspensionTravel * 0.6f);

    // A little ahead of the axles' middle: the engine and cab sit over the front axle.
    private static float CentreOfMassZ(TruckDesign design)
    {
        float sum = 0;
        foreach (float z in design.Axles) sum += z;
        return sum / Math.Max(1, design.Axles.Length) - 0.06f * design.Wheelbase;
    }
}
