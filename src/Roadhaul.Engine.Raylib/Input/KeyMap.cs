/*
 * Translates between the engine's KeyCode values and raylib's key codes, and lists the raylib
 * button that stands at each engine gamepad button number. BuildKeys holds the only list of key
 * assignments; the reverse table is derived from it, so the two directions cannot drift apart.
 * RaylibInput walks Keys and Buttons by engine number to read held state, and sends queued raylib
 * codes through ToKeyCode to feed its press latch.
 */
using Raylib_cs;

namespace Roadhaul.Engine.Raylib.Input;

/// <summary>The engine's keys and gamepad buttons as raylib names them.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Indexed by KeyCode. An engine key without an assignment stays KeyboardKey.Null, and readers
    /// skip it.
    /// </summary>
    public static readonly KeyboardKey[] Keys = BuildKeys();

    /// <summary>
    /// Must stay below Keys: static initialisers run in textual order, and BuildReverse reads Keys,
    /// which would still be null.
    /// </summary>
    private static readonly KeyCode[] FromRaylib = BuildReverse();

    /// <summary>
    /// The position is the engine's GamepadButton number, which RaylibInput gets by casting the
    /// index, so the order here must follow that enum.
    /// </summary>
    public static readonly Raylib_cs.GamepadButton[] Buttons =
    {
        Raylib_cs.GamepadButton.RightFaceDown, Raylib_cs.GamepadButton.RightFaceRight, Raylib_cs.GamepadButton.RightFaceLeft, Raylib_cs.GamepadButton.RightFaceUp,
        Raylib_cs.GamepadButton.LeftTrigger1, Raylib_cs.GamepadButton.RightTrigger1, Raylib_cs.GamepadButton.LeftTrigger2, Raylib_cs.GamepadButton.RightTrigger2,
        Raylib_cs.GamepadButton.MiddleLeft, Raylib_cs.GamepadButton.MiddleRight, Raylib_cs.GamepadButton.LeftThumb, Raylib_cs.GamepadButton.RightThumb,
        Raylib_cs.GamepadButton.LeftFaceUp, Raylib_cs.GamepadButton.LeftFaceDown, Raylib_cs.GamepadButton.LeftFaceLeft, Raylib_cs.GamepadButton.LeftFaceRight,
    };

    /// <summary>The engine's key for a raylib key code, or <see cref="KeyCode.None"/> for a key the engine has no name for.</summary>
    public static KeyCode ToKeyCode(int raylibKey) => (uint)raylibKey < (uint)FromRaylib.Length ? FromRaylib[raylibKey] : KeyCode.None;

    private static KeyCode[] BuildReverse()
    {
        int max = 0;
        // The table reaches only as far as the highest raylib code in use; ToKeyCode answers None
        // beyond it.
        foreach (var k in Keys) max = Math.Max(max, (int)k);
        var map = new KeyCode[max + 1];
        // If two engine keys were given the same raylib key, the one with the higher number would
        // win here.
        for (int i = 1; i < Keys.Length; i++)
            if (Keys[i] != KeyboardKey.Null) map[(int)Keys[i]] = (KeyCode)i;
        return map;
    }

    private static KeyboardKey[] BuildKeys()
    {
        var map = new KeyboardKey[(int)KeyCode.Count];
        // Letters, digits and function keys rely on both enums numbering them consecutively: i = 2
        // pairs KeyCode.A + 2 with KeyboardKey.A + 2, raylib's C.
        for (int i = 0; i < 26; i++) map[(int)KeyCode.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) map[(int)KeyCode.Alpha0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++) map[(int)KeyCode.F1 + i] = KeyboardKey.F1 + i;
        map[(int)KeyCode.Space] = KeyboardKey.Space;
        map[(int)KeyCode.Return] = KeyboardKey.Enter;
        map[(int)KeyCode.Escape] = KeyboardKey.Escape;
        map[(int)KeyCode.Backspace] = KeyboardKey.Backspace;
        map[(int)KeyCode.Tab] = KeyboardKey.Tab;
        map[(int)KeyCode.Delete] = KeyboardKey.Delete;
        map[(int)KeyCode.Insert] = KeyboardKey.Insert;
        map[(int)KeyCode.Home] = KeyboardKey.Home;
        map[(int)KeyCode.End] = KeyboardKey.End;
        map[(int)KeyCode.PageUp] = KeyboardKey.PageUp;
        map[(int)KeyCode.PageDown] = KeyboardKey.PageDown;
        map[(int)KeyCode.LeftArrow] = KeyboardKey.Left;
        map[(int)KeyCode.RightArrow] = KeyboardKey.Right;
        map[(int)KeyCode.UpArrow] = KeyboardKey.Up;
        map[(int)KeyCode.DownArrow] = KeyboardKey.Down;
        map[(int)KeyCode.LeftShift] = KeyboardKey.LeftShift;
        map[(int)KeyCode.RightShift] = KeyboardKey.RightShift;
        map[(int)KeyCode.LeftControl] = KeyboardKey.LeftControl;
        map[(int)KeyCode.RightControl] = KeyboardKey.RightControl;
        map[(int)KeyCode.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)KeyCode.RightAlt] = KeyboardKey.RightAlt;
        map[(int)KeyCode.Minus] = KeyboardKey.Minus;
        map[(int)KeyCode.Equals] = KeyboardKey.Equal;
        map[(int)KeyCode.Comma] = KeyboardKey.Comma;
        map[(int)KeyCode.Period] = KeyboardKey.Period;
        map[(int)KeyCode.Slash] = KeyboardKey.Slash;
        map[(int)KeyCode.Semicolon] = KeyboardKey.Semicolon;
        map[(int)KeyCode.Quote] = KeyboardKey.Apostrophe;
        map[(int)KeyCode.LeftBracket] = KeyboardKey.LeftBracket;
        map[(int)KeyCode.RightBracket] = KeyboardKey.RightBracket;
        map[(int)KeyCode.Backslash] = KeyboardKey.Backslash;
        map[(int)KeyCode.BackQuote] = KeyboardKey.Grave;
        map[(int)KeyCode.KeypadEnter] = KeyboardKey.KpEnter;
        return map;
    }
}
