using Roadhaul.Engine;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// Reads <see cref="PadControl"/>s from the gamepad: buttons as 0 or 1, stick directions and triggers
/// through the player's response for them (by default a stick's dead zone, triggers as they are).
/// </summary>
public static class PadControls
{
    /// <summary>Stick travel that counts as centred.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>Travel from which a stick direction or trigger counts as pressed (rebinding, camera presses).</summary>
    public const float PressThreshold = 0.5f;

    public static bool IsButton(PadControl control) => control < PadControl.LeftStickLeft;

    /// <summary>How far <paramref name="control"/> is pushed, 0 … 1.</summary>
    public static float Value(PadControl control) => control switch
    {
        PadControl.None => 0f,
        < PadControl.LeftStickLeft => Input.GetButton((GamepadButton)control) ? 1f : 0f,
        PadControl.LeftStickLeft => Half(GamepadAxis.LeftX, -1),
        PadControl.LeftStickRight => Half(GamepadAxis.LeftX, 1),
        PadControl.LeftStickUp => Half(GamepadAxis.LeftY, -1),
        PadControl.LeftStickDown => Half(GamepadAxis.LeftY, 1),
        PadControl.RightStickLeft => Half(GamepadAxis.RightX, -1),
        PadControl.RightStickRight => Half(GamepadAxis.RightX, 1),
        PadControl.RightStickUp => Half(GamepadAxis.RightY, -1),
        PadControl.RightStickDown => Half(GamepadAxis.RightY, 1),
        PadControl.LeftTrigger => AxisBindings.Current.TriggerResponse.Travel(Math.Clamp(Input.GetGamepadAxis(GamepadAxis.LeftTrigger), 0f, 1f)),
        PadControl.RightTrigger => AxisBindings.Current.TriggerResponse.Travel(Math.Clamp(Input.GetGamepadAxis(GamepadAxis.RightTrigger), 0f, 1f)),
        _ => 0f,
    };

    /// <summary>The first control pushed past <see cref="PressThreshold"/>, or <see cref="PadControl.None"/>.</summary>
    public static PadControl FirstPressed()
    {
        for (var c = (PadControl)0; c < PadControl.None; c++)
            if (Value(c) >= PressThreshold) return c;
        return PadControl.None;
    }

    private static float Half(GamepadAxis axis, int sign) => AxisBindings.Current.StickResponse.Travel(Input.GetGamepadAxis(axis) * sign);
}
