using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Roadhaul.Engine.Raylib.Input;

/// <summary>
/// Keyboard, mouse, the first gamepad, typed text and the clipboard from raylib's window.
/// The pointer is reported in pixels with the origin at the bottom left. The system clipboard is
/// read when a paste key is pressed and written when the game changes <see cref="InputState.clipboard"/>.
/// </summary>
public sealed class RaylibInput : Hosting.IInputSource
{
    private const int Pad = 0;
    private string knownClipboard = "";

    public void Poll(InputState state)
    {
        var keys = KeyMap.Keys;
        for (int k = 1; k < keys.Length; k++)
            if (keys[k] != KeyboardKey.Null) state.SetKey((KeyCode)k, RL.IsKeyDown(keys[k]));
        for (int b = 0; b < 3; b++) state.SetMouseButton(b, RL.IsMouseButtonDown((MouseButton)b));

        int height = RL.GetScreenHeight();
        state.screenSize = new Vector2(RL.GetScreenWidth(), height);
        var mouse = RL.GetMousePosition();
        state.SetPointer(new Vector2(mouse.X, height - mouse.Y));
        state.scrollDelta = RL.GetMouseWheelMove();

        bool pad = RL.IsGamepadAvailable(Pad);
        state.gamepadConnected = pad;
        var buttons = KeyMap.Buttons;
        for (int b = 0; b < buttons.Length; b++) state.SetGamepadButton((Roadhaul.Engine.GamepadButton)b, pad && RL.IsGamepadButtonDown(Pad, buttons[b]));
        for (int a = 0; a < (int)Roadhaul.Engine.GamepadAxis.Count; a++)
        {
            float v = pad ? RL.GetGamepadAxisMovement(Pad, (Raylib_cs.GamepadAxis)a) : 0f;
            // raylib reports triggers from −1 (released) to 1; the engine wants 0..1.
            if (a >= (int)Roadhaul.Engine.GamepadAxis.LeftTrigger) v = pad ? (v + 1f) * 0.5f : 0f;
            state.SetGamepadAxis((Roadhaul.Engine.GamepadAxis)a, v);
        }

        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            if (c < 0x10000) state.Type((char)c);
            else state.Type(char.ConvertFromUtf32(c));
        }
        SyncClipboard(state);
    }

    private void SyncClipboard(InputState state)
    {
        if (!string.Equals(state.clipboard, knownClipboard, StringComparison.Ordinal))
        {
            RL.SetClipboardText(state.clipboard ?? "");
            knownClipboard = state.clipboard ?? "";
        }
        bool ctrl = RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl);
        bool shift = RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift);
        if ((ctrl && RL.IsKeyPressed(KeyboardKey.V)) || (shift && RL.IsKeyPressed(KeyboardKey.Insert)))
        {
            knownClipboard = RL.GetClipboardText_() ?? "";
            state.clipboard = knownClipboard;
        }
    }
}
