using System.Numerics;
using System.Text;

namespace Roadhaul.Engine;

/// <summary>
/// What the player pressed, this frame and the last: keys, mouse buttons, pointer, wheel, gamepad,
/// typed text and touches. A host sets raw states; pressed/released flags are derived per frame
/// so "down" and "up" are true in exactly one frame.
/// </summary>
public sealed class InputState
{
    private readonly bool[] keys = new bool[(int)KeyCode.Count];
    private readonly bool[] previousKeys = new bool[(int)KeyCode.Count];
    private readonly bool[] mouse = new bool[3];
    private readonly bool[] previousMouse = new bool[3];
    private readonly bool[] pad = new bool[(int)GamepadButton.Count];
    private readonly bool[] previousPad = new bool[(int)GamepadButton.Count];
    private readonly float[] padAxes = new float[(int)GamepadAxis.Count];
    private readonly StringBuilder typed = new();
    private readonly Dictionary<string, float> smoothedAxes = new();
    private Vector2 previousPointer;
    private bool hasPointer;

    public Vector2 mousePosition;
    public Vector2 mouseDelta;
    public float scrollDelta;
    public bool gamepadConnected;

    /// <summary>Every joystick's raw axes (wheels and pedals included), beside the first gamepad's mapped ones.</summary>
    public readonly JoystickAxes joysticks = new();
    public string clipboard = "";

    /// <summary>Set by the game: the window hides the pointer and keeps it inside while true (mouse movement still reads).</summary>
    public bool cursorLocked;
    public readonly List<Touch> touches = new();

    /// <summary>Size of the screen in pixels, for pointer coordinates (origin at the bottom left, as the UI uses).</summary>
    public Vector2 screenSize = new(1280, 720);

    /// <summary>Text typed this frame, for input fields.</summary>
    public string inputString { get; private set; } = "";

    /// <summary>Starts a frame: the last frame's states become the previous ones.</summary>
    public void BeginFrame()
    {
        Array.Copy(keys, previousKeys, keys.Length);
        Array.Copy(mouse, previousMouse, mouse.Length);
        Array.Copy(pad, previousPad, pad.Length);
        typed.Clear();
        scrollDelta = 0;
        touches.Clear();
    }

    /// <summary>Begins a frame that reads no device: what is held stays held, nothing went down or up, the pointer stands still.</summary>
    public void BeginHeldFrame()
    {
        BeginFrame();
        mouseDelta = Vector2.Zero;
    }

    public void SetKey(KeyCode key, bool down) => keys[(int)key] = down;
    public void SetMouseButton(int button, bool down) { if (button is >= 0 and < 3) mouse[button] = down; }
    public void SetGamepadButton(GamepadButton button, bool down) => pad[(int)button] = down;
    public void SetGamepadAxis(GamepadAxis axis, float value) => padAxes[(int)axis] = Math.Clamp(value, -1f, 1f);
    public void Type(string text) => typed.Append(text);
    public void Type(char c) => typed.Append(c);

    public void SetPointer(Vector2 position)
    {
        mouseDelta = hasPointer ? position - previousPointer : Vector2.Zero;
        previousPointer = position;
        mousePosition = position;
        hasPointer = true;
    }

    /// <summary>Ends polling: freezes the typed text and updates the smoothed axes by one frame of <paramref name="dt"/>.</summary>
    public void EndPoll(float dt)
    {
        inputString = typed.ToString();
        foreach (var name in AxisNames) Smooth(name, dt);
    }

    public bool GetKey(KeyCode key) => keys[(int)key];
    public bool GetKeyDown(KeyCode key) => keys[(int)key] && !previousKeys[(int)key];
    public bool GetKeyUp(KeyCode key) => !keys[(int)key] && previousKeys[(int)key];
    public bool GetMouseButton(int b) => b is >= 0 and < 3 && mouse[b];
    public bool GetMouseButtonDown(int b) => b is >= 0 and < 3 && mouse[b] && !previousMouse[b];
    public bool GetMouseButtonUp(int b) => b is >= 0 and < 3 && !mouse[b] && previousMouse[b];
    public bool GetButton(GamepadButton b) => pad[(int)b];
    public bool GetButtonDown(GamepadButton b) => pad[(int)b] && !previousPad[(int)b];
    public bool GetButtonUp(GamepadButton b) => !pad[(int)b] && previousPad[(int)b];
    public float GetGamepadAxis(GamepadAxis axis) => padAxes[(int)axis];

    private static readonly string[] AxisNames = { "Horizontal", "Vertical" };

    /// <summary>The axis without smoothing: keyboard first, else the gamepad's left stick (dead zone 0.15).</summary>
    public float GetAxisRaw(string name)
    {
        switch (name)
        {
            case "Horizontal":
                {
                    float k = (keys[(int)KeyCode.D] || keys[(int)KeyCode.RightArrow] ? 1 : 0) - (keys[(int)KeyCode.A] || keys[(int)KeyCode.LeftArrow] ? 1 : 0);
                    return k != 0 ? k : DeadZone(padAxes[(int)GamepadAxis.LeftX]);
                }
            case "Vertical":
                {
                    float k = (keys[(int)KeyCode.W] || keys[(int)KeyCode.UpArrow] ? 1 : 0) - (keys[(int)KeyCode.S] || keys[(int)KeyCode.DownArrow] ? 1 : 0);
                    return k != 0 ? k : DeadZone(-padAxes[(int)GamepadAxis.LeftY]);
                }
            case "Mouse X": return mouseDelta.X * 0.1f;
            case "Mouse Y": return mouseDelta.Y * 0.1f;
            case "Mouse ScrollWheel": return scrollDelta * 0.1f;
            default: return 0f;
        }
    }

    /// <summary>The axis as a player feels it: keyboard axes ease towards their target; the mouse axes are raw.</summary>
    public float GetAxis(string name) => smoothedAxes.TryGetValue(name, out var v) ? v : GetAxisRaw(name);

    private void Smooth(string name, float dt)
    {
        float target = GetAxisRaw(name);
        smoothedAxes.TryGetValue(name, out var current);
        const float sensitivity = 3f, gravity = 3f;
        if (target == 0) current = MoveTowards(current, 0, gravity * dt);
        else
        {
            if (MathF.Sign(target) != MathF.Sign(current)) current = 0;
            current = MoveTowards(current, target, sensitivity * dt);
        }
        smoothedAxes[name] = current;
    }

    private static float MoveTowards(float from, float to, float step) => MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    private static float DeadZone(float v) => MathF.Abs(v) < 0.15f ? 0f : v;

    /// <summary>Releases every key and button (the window lost focus).</summary>
    public void ReleaseAll()
    {
        Array.Clear(keys);
        Array.Clear(mouse);
        Array.Clear(pad);
    }
}

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);
