namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// A gamepad control an action can be bound to: a button (same numbers as the engine's gamepad buttons), or one
/// direction of a stick or a trigger, read as 0 … 1.
/// </summary>
public enum PadControl
{
    South, East, West, North,
    LeftShoulder, RightShoulder, LeftTriggerButton, RightTriggerButton,
    Select, Start, LeftStickPress, RightStickPress,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftStickLeft, LeftStickRight, LeftStickUp, LeftStickDown,
    RightStickLeft, RightStickRight, RightStickUp, RightStickDown,
    LeftTrigger, RightTrigger,
    None,
}
