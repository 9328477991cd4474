using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Replays;

/// <summary>What the driver did in one physics step: the pedals and wheel as the truck took them, and the cab's switches.</summary>
public struct RunStep : IEquatable<RunStep>
{
    public float steer;
    public float throttle;
    public float brake;
    /// <summary>The clutch pedal, 0 released … 1 pressed.</summary>
    public float clutch;
    public RunStepFlags flags;
    public DriveSelector selector;
    public VehicleCameraMode camera;
    /// <summary>The "Gearbox" setting the truck read this step (the settings can change it mid-level).</summary>
    public GearboxMode gearbox;

    public readonly bool Has(RunStepFlags flag) => (flags & flag) != 0;

    public readonly DriveInput Input => new()
    {
        steer = steer,
        throttle = throttle,
        brake = brake,
        handbrake = Has(RunStepFlags.Handbrake),
        steerProportional = Has(RunStepFlags.SteerProportional),
        shiftUp = Has(RunStepFlags.ShiftUp),
        shiftDown = Has(RunStepFlags.ShiftDown),
        clutch = clutch,
        clutchAxis = Has(RunStepFlags.ClutchAxis),
    };

    // Compared by bits, so a replay that differs in the last place of a float is a different step.
    public readonly bool Equals(RunStep other) =>
        BitConverter.SingleToInt32Bits(steer) == BitConverter.SingleToInt32Bits(other.steer)
        && BitConverter.SingleToInt32Bits(throttle) == BitConverter.SingleToInt32Bits(other.throttle)
        && BitConverter.SingleToInt32Bits(brake) == BitConverter.SingleToInt32Bits(other.brake)
        && BitConverter.SingleToInt32Bits(clutch) == BitConverter.SingleToInt32Bits(other.clutch)
        && flags == other.flags && selector == other.selector && camera == other.camera && gearbox == other.gearbox;

    public override readonly bool Equals(object? obj) => obj is RunStep s && Equals(s);

    public override readonly int GetHashCode() => HashCode.Combine(steer, throttle, brake, clutch, flags, selector, camera, gearbox);
}
