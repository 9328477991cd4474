using System.Numerics;

namespace Roadhaul.Engine;

/// <summary>The current run's input (see <see cref="InputState"/>).</summary>
public static class Input
{
    private static InputState State => EngineRun.Current.Input;

    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
    public static float GetAxis(string name) => State.GetAxis(name);
    public static float GetAxisRaw(string name) => State.GetAxisRaw(name);
    public static bool GetButton(GamepadButton button) => State.GetButton(button);
    public static bool GetButtonDown(GamepadButton button) => State.GetButtonDown(button);
    public static float GetGamepadAxis(GamepadAxis axis) => State.GetGamepadAxis(axis);

    /// <summary>Pointer position in screen pixels, origin at the bottom left.</summary>
    public static Vector2 mousePosition => State.mousePosition;

    /// <summary>Hides and holds the pointer in the window while true.</summary>
    public static bool cursorLocked
    {
        get => State.cursorLocked;
        set => State.cursorLocked = value;
    }

    public static Vector2 mouseScrollDelta => new(0, State.scrollDelta);
    public static string inputString => State.inputString;
    public static int touchCount => State.touches.Count;
    public static Touch GetTouch(int index) => State.touches[index];
    public static bool gamepadConnected => State.gamepadConnected;

    /// <summary>Every joystick's raw axes, for wheels and pedals.</summary>
    public static JoystickAxes joysticks => State.joysticks;
    public static bool anyKeyDown => State.GetMouseButtonDown(0) || AnyKeyDown();

    private static bool AnyKeyDown()
    {
        for (var k = KeyCode.A; k < KeyCode.Count; k++)
            if (State.GetKeyDown(k)) return true;
        return false;
    }
}
