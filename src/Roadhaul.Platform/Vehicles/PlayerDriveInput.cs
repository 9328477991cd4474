using Roadhaul.Engine;

namespace Roadhaul.Platform.Vehicles;

/// <summary>Driving input from the keyboard and the gamepad, which always drive.</summary>
public static class PlayerDriveInput
{
    /// <summary>Stick travel that counts as centred.</summary>
    public const float StickDeadZone = 0.15f;

    public static DriveInput Read()
    {
        float steer = Axis(KeyCode.D, KeyCode.RightArrow, KeyCode.A, KeyCode.LeftArrow);
        if (steer == 0) steer = DeadZone(Input.GetGamepadAxis(GamepadAxis.LeftX));
        float throttle = Axis(KeyCode.W, KeyCode.UpArrow, KeyCode.S, KeyCode.DownArrow);
        if (throttle == 0) throttle = Input.GetGamepadAxis(GamepadAxis.RightTrigger) - Input.GetGamepadAxis(GamepadAxis.LeftTrigger);
        return new DriveInput
        {
            steer = Math.Clamp(steer, -1f, 1f),
            throttle = Math.Clamp(throttle, -1f, 1f),
            handbrake = Input.GetKey(KeyCode.Space) || Input.GetButton(GamepadButton.South),
        };
    }

    /// <summary>True in the frame the player asks for the next camera (C or the gamepad's north button).</summary>
    public static bool CameraPressed() => Input.GetKeyDown(KeyCode.C) || Input.GetButtonDown(GamepadButton.North);

    /// <summary>True while the player holds the horn (H or the gamepad's west button).</summary>
    public static bool HornHeld() => Input.GetKey(KeyCode.H) || Input.GetButton(GamepadButton.West);

    private static float Axis(KeyCode plus, KeyCode plusAlt, KeyCode minus, KeyCode minusAlt) =>
        (Input.GetKey(plus) || Input.GetKey(plusAlt) ? 1f : 0f) - (Input.GetKey(minus) || Input.GetKey(minusAlt) ? 1f : 0f);

    private static float DeadZone(float v) => MathF.Abs(v) < StickDeadZone ? 0f : (v - MathF.Sign(v) * StickDeadZone) / (1f - StickDeadZone);
}
