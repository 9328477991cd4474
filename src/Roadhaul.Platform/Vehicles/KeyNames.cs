using Roadhaul.Engine;

namespace Roadhaul.Platform.Vehicles;

/// <summary>How keys and pad controls are written on screen: "W", "↑", "Space", "Right trigger".</summary>
public static class KeyNames
{
    public const string Unbound = "—";

    public static string Of(KeyCode key) => key switch
    {
        KeyCode.None => Unbound,
        KeyCode.UpArrow => "↑",
        KeyCode.DownArrow => "↓",
        KeyCode.LeftArrow => "←",
        KeyCode.RightArrow => "→",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        KeyCode.Return => "Enter",
        KeyCode.KeypadEnter => "Keypad Enter",
        KeyCode.LeftShift => "Left Shift",
        KeyCode.RightShift => "Right Shift",
        KeyCode.LeftControl => "Left Ctrl",
        KeyCode.RightControl => "Right Ctrl",
        KeyCode.LeftAlt => "Left Alt",
        KeyCode.RightAlt => "Right Alt",
        KeyCode.PageUp => "Page Up",
        KeyCode.PageDown => "Page Down",
        KeyCode.Minus => "-",
        KeyCode.Equals => "=",
        KeyCode.Comma => ",",
        KeyCode.Period => ".",
        KeyCode.Slash => "/",
        KeyCode.Semicolon => ";",
        KeyCode.Quote => "'",
        KeyCode.LeftBracket => "[",
        KeyCode.RightBracket => "]",
        KeyCode.Backslash => "\\",
        KeyCode.BackQuote => "`",
        _ => key.ToString(),
    };

    public static string Of(PadControl control) => control switch
    {
        PadControl.None => Unbound,
        PadControl.South => "A (south)",
        PadControl.East => "B (east)",
        PadControl.West => "X (west)",
        PadControl.North => "Y (north)",
        PadControl.LeftShoulder => "Left bumper",
        PadControl.RightShoulder => "Right bumper",
        PadControl.LeftTrigger or PadControl.LeftTriggerButton => "Left trigger",
        PadControl.RightTrigger or PadControl.RightTriggerButton => "Right trigger",
        PadControl.Select => "Select",
        PadControl.Start => "Start",
        PadControl.LeftStickPress => "Left stick press",
        PadControl.RightStickPress => "Right stick press",
        PadControl.DpadUp => "D-pad up",
        PadControl.DpadDown => "D-pad down",
        PadControl.DpadLeft => "D-pad left",
        PadControl.DpadRight => "D-pad right",
        PadControl.LeftStickLeft => "Left stick ←",
        PadControl.LeftStickRight => "Left stick →",
        PadControl.LeftStickUp => "Left stick ↑",
        PadControl.LeftStickDown => "Left stick ↓",
        PadControl.RightStickLeft => "Right stick ←",
        PadControl.RightStickRight => "Right stick →",
        PadControl.RightStickUp => "Right stick ↑",
        PadControl.RightStickDown => "Right stick ↓",
        _ => control.ToString(),
    };
}
