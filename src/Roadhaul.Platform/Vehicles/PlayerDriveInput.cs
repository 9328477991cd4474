using Roadhaul.Engine;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// Driving input from the keyboard, an assigned wheel and pedals (<see cref="AxisBindings"/>) and the
/// gamepad, which always drive, through the player's <see cref="DriveBindings"/>. Keys come first; a
/// wheel's angle steers proportionally.
/// </summary>
public static class PlayerDriveInput
{
    /// <summary>Stick travel that counts as centred.</summary>
    public const float StickDeadZone = PadControls.StickDeadZone;

    private static readonly RunLocal<bool[]> padWasDown = new(static () => new bool[DriveBindings.ActionCount]);
    private static readonly RunLocal<bool> muted = new(false);

    /// <summary>While true (a replay plays), the player's driving controls read as untouched: nothing drives, nothing is pressed.</summary>
    public static bool Muted
    {
        get => muted.Value;
        set => muted.Value = value;
    }

    public static DriveInput Read()
    {
        if (muted.Value) return default;
        var b = DriveBindings.Current;
        var axes = AxisBindings.Current;
        var joysticks = Input.joysticks;
        bool wheel = false;
        float steer = KeyAxis(b, DriveAction.SteerRight, DriveAction.SteerLeft);
        if (steer == 0 && axes.Drives(DrivingAxis.Steering, joysticks))
        {
            steer = axes.Value(DrivingAxis.Steering, joysticks);
            wheel = true;
        }
        if (steer == 0 && !wheel) steer = PadControls.Value(b.Pad(DriveAction.SteerRight)) - PadControls.Value(b.Pad(DriveAction.SteerLeft));
        float throttle = KeyAxis(b, DriveAction.Gas, DriveAction.Brake);
        if (throttle == 0) throttle = axes.Value(DrivingAxis.Throttle, joysticks) - axes.Value(DrivingAxis.Brake, joysticks);
        if (throttle == 0) throttle = PadControls.Value(b.Pad(DriveAction.Gas)) - PadControls.Value(b.Pad(DriveAction.Brake));
        bool clutchAxis = axes.Drives(DrivingAxis.Clutch, joysticks);
        float clutch = b.Held(DriveAction.Clutch) ? 1f : clutchAxis ? axes.Value(DrivingAxis.Clutch, joysticks) : PadControls.Value(b.Pad(DriveAction.Clutch));
        return new DriveInput
        {
            steer = Math.Clamp(steer, -1f, 1f),
            steerProportional = wheel,
            throttle = Math.Clamp(throttle, -1f, 1f),
            handbrake = b.Held(DriveAction.Handbrake) || PadControls.Value(b.Pad(DriveAction.Handbrake)) >= PadControls.PressThreshold,
            clutch = Math.Clamp(float.IsFinite(clutch) ? clutch : 0f, 0f, 1f),
            clutchAxis = clutchAxis,
        };
    }

    /// <summary>True while a key or the pad control of <paramref name="action"/> is held (a stick direction or trigger past half travel).</summary>
    public static bool Held(DriveAction action)
    {
        if (muted.Value) return false;
        var b = DriveBindings.Current;
        return b.Held(action) || PadControls.Value(b.Pad(action)) >= PadControls.PressThreshold;
    }

    /// <summary>True in the frame the player asks for the next camera (V or the gamepad's right bumper unless rebound).</summary>
    public static bool CameraPressed() => Pressed(DriveAction.NextCamera);

    /// <summary>True while the player holds the horn (H or the gamepad's west button unless rebound).</summary>
    public static bool HornHeld() => Held(DriveAction.Horn);

    /// <summary>True in the frame the player asks to start or stop the engine (E or the gamepad's north button unless rebound).</summary>
    public static bool EnginePressed() => Pressed(DriveAction.Engine);

    /// <summary>
    /// True in the frame a key or the pad control of <paramref name="action"/> went down. A stick direction or trigger
    /// counts when it crosses half travel; call this every frame for such a control, or a press can be missed.
    /// </summary>
    public static bool Pressed(DriveAction action)
    {
        if (muted.Value) return false;
        var b = DriveBindings.Current;
        var pad = b.Pad(action);
        bool padDown;
        if (PadControls.IsButton(pad)) padDown = Input.GetButtonDown((GamepadButton)pad);
        else
        {
            var was = padWasDown.Value;
            bool down = PadControls.Value(pad) >= PadControls.PressThreshold;
            padDown = down && !was[(int)action];
            was[(int)action] = down;
        }
        return b.Pressed(action) || padDown;
    }

    private static float KeyAxis(DriveBindings b, DriveAction plus, DriveAction minus) => (b.Held(plus) ? 1f : 0f) - (b.Held(minus) ? 1f : 0f);
}
