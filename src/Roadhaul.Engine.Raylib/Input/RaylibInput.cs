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
/// and up between two frames is not seen. Every joystick's raw axes come from Linux's joystick
/// interface where there is one (so devices without a gamepad mapping are read too), else from
/// raylib's gamepads.
/// </summary>
public sealed class RaylibInput : Hosting.IInputSource, IDisposable
{
    private const int Pad = 0;
    private readonly LinuxJoysticks? linuxJoysticks = LinuxJoysticks.Available ? new LinuxJoysticks() : null;
    private readonly string?[] padNames = new string?[JoystickAxes.MaxDevices];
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

        PollJoysticks(state.joysticks);

        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            if (c < 0x10000) state.Type((char)c);
            else state.Type(char.ConvertFromUtf32(c));
        }
        SyncClipboard(state);
        SyncCursor(state);
    }

    private void PollJoysticks(JoystickAxes joysticks)
    {
        if (linuxJoysticks is not null)
        {
            linuxJoysticks.Poll(joysticks, RL.GetTime());
            return;
        }
        for (int d = 0; d < JoystickAxes.MaxDevices; d++)
        {
            if (!RL.IsGamepadAvailable(d))
            {
                padNames[d] = null;
                joysticks.SetDevice(d, null, 0);
                continue;
            }
            // Read once per connection: the name comes back as a new string each call.
            padNames[d] ??= RL.GetGamepadName_(d) ?? $"Gamepad {d}";
            int count = Math.Min(RL.GetGamepadAxisCount(d), JoystickAxes.MaxAxes);
            joysticks.SetDevice(d, padNames[d], count);
            for (int a = 0; a < count; a++) joysticks.Set(d, a, RL.GetGamepadAxisMovement(d, (Raylib_cs.GamepadAxis)a));
        }
    }

    public void Dispose() => linuxJoysticks?.Dispose();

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
