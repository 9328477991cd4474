using System.Numerics;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Platform.Vehicles;

public sealed partial class VehicleController
{
    private const float Gravity = 9.81f;

    /// <summary>
    /// Sets the handling fields (and the body's mass) from <paramref name="handling"/> and the
    /// wheels, which must be in place. Weight slows everything down: softer springs, slower
    /// steering, a stiffer anti-roll bar for the taller loads, and brakes that stop the vehicle at
    /// the handling's fraction of gravity.
    /// </summary>
    public void Tune(VehicleHandling handling)
    {
        int wheelCount = Math.Max(1, wheels.Length);
        float wheelRadius = wheels.Length > 0 ? wheels[0].radius : 0.4f;
        float heaviness = handling.Heaviness;
        if (GetComponent<Rigidbody>() is { } rigidbody) rigidbody.mass = handling.Mass;

        maxEngineTorque = handling.EngineTorque;
        maxRpm = handling.MaxRpm;
        peakTorqueRpm = handling.PeakTorqueRpm;
        idleRpm = MathF.Min(800f, handling.MaxRpm * 0.25f);
        gearRatios = (float[])handling.GearRatios.Clone();
        reverseRatio = handling.GearRatios.Length > 0 ? handling.GearRatios[0] : 3.5f;
        manualGearRatios = (float[])(handling.ManualGearRatios.Length > 0 ? handling.ManualGearRatios : handling.GearRatios).Clone();
        splitterGearRatios = (float[])handling.SplitterGearRatios.Clone();
        finalDriveRatio = handling.FinalDrive;
        topSpeedKmh = handling.TopSpeedKmh;
        reverseTopSpeedKmh = MathF.Min(22f, handling.TopSpeedKmh * 0.22f);
        shiftTime = 0.25f + 0.15f * heaviness;

        brakeTorque = handling.BrakingG * handling.Mass * Gravity / wheelCount * wheelRadius;
        handbrakeTorque = brakeTorque * 1.6f;

        steerLockDegrees = handling.SteerLockDegrees;
        highSpeedSteerFactor = 0.3f + 0.05f * heaviness;
        steerReductionSpeedKmh = MathF.Max(70f, handling.TopSpeedKmh * 0.85f);
        steerSpeed = 2.5f - 0.8f * heaviness;
        steerReturnSpeed = 4f - 1f * heaviness;

        suspensionFrequency = handling.SuspensionFrequency;
        suspensionTravel = handling.SuspensionTravel;
        suspensionDamping = 0.5f;
        float omega = MathF.Tau * suspensionFrequency;
        antiRollStiffness = handling.Mass / wheelCount * omega * omega * (0.7f + 0.9f * heaviness);

        lateralGrip = handling.Grip;
        longitudinalGrip = handling.Grip * 1.05f;
        dragArea = handling.DragArea;
        overrideCenterOfMass = true;
        centerOfMass = new Vector3(0, handling.CentreOfMassHeight, CentreOfMassZ());
    }

    // A little ahead of the axles' middle: the engine and cab sit over the front axle.
    private float CentreOfMassZ()
    {
        if (wheels.Length == 0) return 0f;
        float sum = 0;
        foreach (var w in wheels) sum += w.localPosition.Z;
        return sum / wheels.Length - 0.06f * Wheelbase;
    }
}
