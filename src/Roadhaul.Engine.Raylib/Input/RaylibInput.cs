using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Roadhaul.Engine.Raylib.Input;

/// <summary>
/// Keyboard, mouse, the first gamepad, typed text and the clipboard from raylib's window.
/// The pointer is reported in pixels with the origin at the bottom left. The system clipboard is
/// read when a paste key is pressed and written when the game changes <see cref="InputState.clipboard"/>.
/// raylib samples keys once a frame, so its queue of presses is merged in: a key tapped between two
/// frames reads as down for one frame. Mouse buttons have no such queue, so a click that goes down
/// and up between two frames is not seen.
/// </summary>
public sealed class RaylibInput : Hosting.IInputSource
{
    private const int Pad = 0;
    private readonly PressLatch keyPresses = new((int)KeyCode.Count);
    private string knownClipboard = "";
    private bool cursorLocked;

    public void Poll(InputState state)
    {
        // The queue holds every press since raylib's last poll; it is emptied at its next poll.
        for (int key = RL.GetKeyPressed(); key != 0; key = RL.GetKeyPressed())
        {
            var code = KeyMap.ToKeyCode(key);
            if (code != KeyCode.None) keyPresses.Press((int)code);
        }
        var keys = KeyMap.Keys;
        for (int k = 1; k < keys.Length; k++)
            if (keys[k] != KeyboardKey.Null) state.SetKey((KeyCode)k, keyPresses.Resolve(k, RL.IsKeyDown(keys[k])));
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
        SyncCursor(state);
    }

    private void SyncCursor(InputState state)
    {
        if (state.cursorLocked == cursorLocked) return;
        cursorLocked = state.cursorLocked;
        if (cursorLocked) RL.DisableCursor();
        else RL.EnableCursor();
    }

    private void SyncClipboard(InputState state)
    {
        if (!string.Equals(state.clipboard, knownClipboard, StringComparison.Ordinal))
        {
            RL.SetClipboardText(state.clipboard ?? "");
            knownClipboard = state.clipboard ?? "";
        }
        bool ctrl = state.GetKey(KeyCode.LeftControl) || state.GetKey(KeyCode.RightControl);
        bool shift = state.GetKey(KeyCode.LeftShift) || state.GetKey(KeyCode.RightShift);
        if ((ctrl && state.GetKeyDown(KeyCode.V)) || (shift && state.GetKeyDown(KeyCode.Insert)))
        {
            knownClipboard = RL.GetClipboardText_() ?? "";
            state.clipboard = knownClipboard;
        }
    }
}
