/*
 * Supplies the numbers behind each kind of truck and turns them into controller settings. For
 * makes a fresh design for a kind, and Apply copies it onto a controller and body, working out
 * per-wheel brake torque and anti-roll stiffness from the whole truck's mass. TruckBuilder.Build
 * calls both in that order. Apply counts two wheels per axle, which must stay in step with the
 * wheels Build creates, or the per-wheel shares no longer add up to the truck.
 */
using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// Handling of the five trucks. Heavier trucks have less power for their weight, lower top
/// speeds, smaller steering locks on longer wheelbases (wider turns) and softer brakes; all keep
/// their centre of mass low and carry anti-roll bars, so a normal bend never tips them.
/// </summary>
public static class TruckTunings
{
    /// <summary>
    /// Each call builds a new design with its own arrays, so altering one result leaves later
    /// trucks alone. Fields an entry omits keep the TruckDesign defaults: none of the five sets
    /// idleRpm, so all idle at 800, below even the lowest peakRpm of 1300.
    /// </summary>
    public static TruckDesign For(TruckKind kind) => kind switch
    {
        TruckKind.Pickup => new TruckDesign
        {
            mass = 2100, bodySize = new(1.9f, 1.35f, 5.3f), cabLength = 2.6f, wheelRadius = 0.38f,
            axles = new[] { -1.6f, 1.55f }, drivenAxles = new[] { false, true }, trackWidth = 1.62f, centreOfMassHeight = 0.5f,
            engineTorque = 380, peakRpm = 2400, maxRpm = 4800, gearRatios = new[] { 3.6f, 2.2f, 1.5f, 1.1f, 0.85f }, finalDrive = 3.7f,
            topSpeedKmh = 145, brakingG = 0.78f, steerLockDegrees = 36, lateralGrip = 1.0f, suspensionFrequency = 1.75f,
            suspensionTravel = 0.28f, antiRoll = 1.0f, dragArea = 2.4f, paint = new Color(0.8f, 0.18f, 0.15f),
        },
        TruckKind.Van => new TruckDesign
        {
            mass = 2800, bodySize = new(2.0f, 2.1f, 5.9f), cabLength = 1.6f, wheelRadius = 0.38f,
            axles = new[] { -1.9f, 1.8f }, drivenAxles = new[] { false, true }, trackWidth = 1.72f, centreOfMassHeight = 0.6f,
            engineTorque = 420, peakRpm = 2000, maxRpm = 4300, gearRatios = new[] { 4.0f, 2.4f, 1.6f, 1.15f, 0.86f }, finalDrive = 4.1f,
            topSpeedKmh = 130, brakingG = 0.72f, steerLockDegrees = 34, lateralGrip = 0.97f, suspensionFrequency = 1.65f,
            suspensionTravel = 0.28f, antiRoll = 1.2f, dragArea = 3.4f, paint = new Color(0.92f, 0.92f, 0.9f),
        },
        TruckKind.BoxTruck => new TruckDesign
        {
            mass = 7500, bodySize = new(2.4f, 2.8f, 7.6f), cabLength = 2.1f, wheelRadius = 0.5f,
            axles = new[] { -2.6f, 2.2f }, drivenAxles = new[] { false, true }, trackWidth = 2.0f, centreOfMassHeight = 0.8f,
            engineTorque = 950, peakRpm = 1400, maxRpm = 2800, gearRatios = new[] { 5.5f, 3.4f, 2.2f, 1.5f, 1.1f, 0.85f }, finalDrive = 4.3f,
            topSpeedKmh = 105, brakingG = 0.62f, steerLockDegrees = 32, lateralGrip = 0.92f, suspensionFrequency = 1.5f,
            suspensionTravel = 0.3f, antiRoll = 1.5f, dragArea = 6f, paint = new Color(0.2f, 0.45f, 0.8f),
        },
        TruckKind.Tanker => new TruckDesign
        {
            mass = 11000, bodySize = new(2.5f, 2.6f, 9.2f), cabLength = 2.2f, wheelRadius = 0.52f,
            axles = new[] { -3.3f, 2.4f, 3.7f }, drivenAxles = new[] { false, true, true }, trackWidth = 2.05f, centreOfMassHeight = 0.85f,
            engineTorque = 1100, peakRpm = 1300, maxRpm = 2500, gearRatios = new[] { 5.0f, 3.4f, 2.3f, 1.6f, 1.2f, 0.92f }, finalDrive = 4.6f,
            topSpeedKmh = 95, brakingG = 0.58f, steerLockDegrees = 30, lateralGrip = 0.88f, suspensionFrequency = 1.45f,
            suspensionTravel = 0.3f, antiRoll = 1.8f, dragArea = 6.5f, paint = new Color(0.95f, 0.65f, 0.15f),
        },
        TruckKind.ArticulatedTruck => new TruckDesign
        {
            // Tractor and semi-trailer drive as one long body on a long wheelbase and a small lock: the widest turns of the fleet.
            mass = 16000, bodySize = new(2.5f, 2.9f, 13.6f), cabLength = 2.4f, wheelRadius = 0.52f,
            axles = new[] { -4.4f, 0.4f, 1.8f }, drivenAxles = new[] { false, true, true }, trackWidth = 2.05f, centreOfMassHeight = 0.9f,
            engineTorque = 1500, peakRpm = 1300, maxRpm = 2500, gearRatios = new[] { 5.6f, 3.7f, 2.5f, 1.7f, 1.25f, 0.95f }, finalDrive = 4.6f,
            topSpeedKmh = 90, brakingG = 0.55f, steerLockDegrees = 25, lateralGrip = 0.88f, suspensionFrequency = 1.4f,
            suspensionTravel = 0.3f, antiRoll = 2.0f, dragArea = 7.5f, paint = new Color(0.3f, 0.62f, 0.35f),
        },
        _ => new TruckDesign(),
    };

    /// <summary>Sets a controller's handling fields (and the body's mass) from a design.</summary>
    public static void Apply(TruckDesign design, VehicleController controller, Roadhaul.Engine.Physics.Rigidbody body)
    {
        body.mass = design.mass;
        int wheelsOnBody = design.axles.Length * 2;
        // Mass carried by one wheel, taking the load as evenly spread: 2100 / 4 = 525 kg for the
        // pickup.
        float share = design.mass / wheelsOnBody;
        float omega = MathF.Tau * design.suspensionFrequency;
        controller.maxEngineTorque = design.engineTorque;
        controller.idleRpm = design.idleRpm;
        controller.peakTorqueRpm = design.peakRpm;
        controller.maxRpm = design.maxRpm;
        // Cloned so that changing the controller's ratios cannot alter the design they came from.
        controller.gearRatios = (float[])design.gearRatios.Clone();
        // Reverse reuses first gear, so a design needs at least one ratio; an empty array throws
        // here.
        controller.reverseRatio = design.gearRatios[0];
        controller.finalDriveRatio = design.finalDrive;
        controller.topSpeedKmh = design.topSpeedKmh;
        // A quarter of the forward top speed, at most 25 km/h: the pickup's 36.25 is cut to 25,
        // while the articulated truck gets 22.5.
        controller.reverseTopSpeedKmh = MathF.Min(25f, design.topSpeedKmh * 0.25f);
        // Force to slow the whole truck at brakingG, split over the wheels and multiplied by the
        // radius to give torque. Pickup: 0.78 × 2100 × 9.81 / 4 × 0.38, about 1526 N·m per wheel.
        controller.brakeTorque = design.brakingG * design.mass * 9.81f / wheelsOnBody * design.wheelRadius;
        // Build gives the handbrake to the last axle only. Doubling the torque there matches the
        // full footbrake on two axles, and two thirds of it on three.
        controller.handbrakeTorque = controller.brakeTorque * 2f;
        controller.steerLockDegrees = design.steerLockDegrees;
        controller.lateralGrip = design.lateralGrip;
        controller.longitudinalGrip = design.lateralGrip * 1.05f;
        controller.suspensionFrequency = design.suspensionFrequency;
        controller.suspensionTravel = design.suspensionTravel;
        // share × omega² is one wheel's spring rate, from k = mω², and antiRoll scales it. Pickup:
        // 525 × 120.9 × 1.0, about 63,500 N/m. Raising mass or suspensionFrequency therefore
        // stiffens the anti-roll bars too.
        controller.antiRollStiffness = share * omega * omega * design.antiRoll;
        controller.dragArea = design.dragArea;
        controller.overrideCenterOfMass = true;
        // Height is measured from the root's origin on the ground, not from the body floor; z 0
        // puts the mass midway along the body, whatever the axle positions.
        controller.centerOfMass = new Vector3(0, design.centreOfMassHeight, 0);
    }
}
