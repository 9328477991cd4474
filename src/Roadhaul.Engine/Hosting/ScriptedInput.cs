using System.Numerics;

namespace Roadhaul.Engine.Hosting;

/// <summary>Input for the headless host: keys, buttons, pointer and text set by a test or a bot.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<KeyCode> held = new();
    private readonly HashSet<int> mouseHeld = new();
    private readonly HashSet<GamepadButton> padHeld = new();
    private readonly Dictionary<GamepadAxis, float> axes = new();
    private string pendingText = "";
    private Vector2 pointer;
    private float pendingScroll;

    public void Press(KeyCode key) => held.Add(key);
    public void Release(KeyCode key) => held.Remove(key);
    public void PressMouse(int button) => mouseHeld.Add(button);
    public void ReleaseMouse(int button) => mouseHeld.Remove(button);
    public void PressButton(GamepadButton b) => padHeld.Add(b);
    public void ReleaseButton(GamepadButton b) => padHeld.Remove(b);
    public void SetAxis(GamepadAxis axis, float value) => axes[axis] = value;
    public void MovePointer(Vector2 position) => pointer = position;
    public void Type(string text) => pendingText += text;

    /// <summary>Turns the mouse wheel by <paramref name="delta"/> notches in the next frame (positive: away from the player).</summary>
    public void Scroll(float delta) => pendingScroll += delta;
    public bool GamepadConnected { get; set; }

    /// <summary>Joysticks (wheels, pedals) the next frames report: connect one, then set its raw axes.</summary>
    public JoystickAxes Joysticks { get; } = new();

    public void Poll(InputState state)
    {
        for (var k = KeyCode.None + 1; k < KeyCode.Count; k++) state.SetKey(k, held.Contains(k));
        for (int b = 0; b < 3; b++) state.SetMouseButton(b, mouseHeld.Contains(b));
        for (var b = (GamepadButton)0; b < GamepadButton.Count; b++) state.SetGamepadButton(b, padHeld.Contains(b));
        for (var a = (GamepadAxis)0; a < GamepadAxis.Count; a++) state.SetGamepadAxis(a, axes.GetValueOrDefault(a));
        state.gamepadConnected = GamepadConnected;
        for (int d = 0; d < JoystickAxes.MaxDevices; d++)
        {
            state.joysticks.SetDevice(d, Joysticks.Name(d), Joysticks.AxisCount(d));
            for (int a = 0; a < Joysticks.AxisCount(d); a++) state.joysticks.Set(d, a, Joysticks.Get(d, a));
        }
        state.SetPointer(pointer);
        if (pendingText.Length > 0) { state.Type(pendingText); pendingText = ""; }
        state.scrollDelta = pendingScroll;
        pendingScroll = 0;
    }
}
