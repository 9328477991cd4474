namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// One frame of driving input. <see cref="throttle"/> is the pedal axis: forward is gas, backward
/// brakes and, once stopped, reverses. <see cref="brake"/> only ever brakes (the autopilot's pedal).
/// </summary>
public struct DriveInput
{
    /// <summary>−1 full left … 1 full right.</summary>
    public float steer;

    /// <summary>−1 … 1: gas forward, brake then reverse backward.</summary>
    public float throttle;

    /// <summary>0 … 1 service brake that never selects reverse.</summary>
    public float brake;

    public bool handbrake;

    /// <summary>The steering follows <see cref="steer"/> at once (a wheel's angle), not at the keys' steady rate.</summary>
    public bool steerProportional;

    /// <summary>Manual gearbox: one gear up (or out of reverse into neutral) this step.</summary>
    public bool shiftUp;

    /// <summary>Manual gearbox: one gear down (from first into neutral, from neutral into reverse) this step.</summary>
    public bool shiftDown;

    /// <summary>Manual gearbox: the clutch pedal, 0 released (engaged) … 1 pressed to the floor.</summary>
    public float clutch;

    /// <summary>A clutch axis is assigned on a connected device, so the clutch is the driver's from the first step.</summary>
    public bool clutchAxis;

    public static DriveInput operator +(DriveInput a, DriveInput b) => new()
    {
        steerProportional = a.steerProportional || b.steerProportional,
        steer = Math.Clamp(a.steer + b.steer, -1f, 1f),
        throttle = Math.Clamp(a.throttle + b.throttle, -1f, 1f),
        brake = Math.Clamp(a.brake + b.brake, 0f, 1f),
        handbrake = a.handbrake || b.handbrake,
        shiftUp = a.shiftUp || b.shiftUp,
        shiftDown = a.shiftDown || b.shiftDown,
        clutch = Math.Clamp(MathF.Max(a.clutch, b.clutch), 0f, 1f),
        clutchAxis = a.clutchAxis || b.clutchAxis,
    };
}
