using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Settings;

/// <summary>
/// The wheel and pedals panel of the controls page: a row per driving axis (steering, throttle,
/// brake, clutch) with the assigned axis, a live bar of what it reads and its dead zone, curve and
/// saturation, then the same three for the gamepad's sticks and triggers. Pressing a row's axis
/// button waits for the player to turn the wheel right or press the pedal; Escape gives up and
/// the clear button lets the axis go. Changes are kept at once.
/// </summary>
public sealed class WheelAxesPage : Behaviour
{
    public const string TurnTheWheel = "Turn the wheel right…", PressThePedal = "Press the pedal…", Unassigned = "—", NoDevices = "No wheel, pedals or gamepad connected.";

    /// <summary>Rows of the response sliders: the four driving axes, then the sticks and the triggers.</summary>
    public const int SticksRow = 4, TriggersRow = 5, Rows = 6;

    /// <summary>The panel this page shows and hides.</summary>
    public SceneObject? Panel;

    /// <summary>Labels of the axis buttons, in <see cref="DrivingAxis"/> order.</summary>
    public Text[] AxisLabels = [];

    /// <summary>Bars showing each driving axis's value as it moves (−1 … 1 for steering, 0 … 1 for the pedals).</summary>
    public Slider[] LiveBars = [];

    /// <summary>Dead zone, curve and saturation sliders, one each per row.</summary>
    public Slider[] DeadZones = [], Curves = [], Saturations = [];

    /// <summary>The line naming the connected devices.</summary>
    public Text? Devices;

    /// <summary>The note that says what was assigned.</summary>
    public Text? Note;

    private AxisCapture? capture;
    private int captureFrame;
    private int shownDevices = -1;

    public bool IsListening => capture is not null;

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => capture = null;

    public void OpenWheelPanel()
    {
        Panel?.SetActive(true);
        Refresh();
    }

    public void CloseWheelPanel()
    {
        capture = null;
        Panel?.SetActive(false);
    }

    /// <summary>Waits for the player to move the axis that is to drive <paramref name="axis"/>.</summary>
    public void ListenAxis(int axis)
    {
        if ((uint)axis >= (uint)AxisBindings.AxisCount) return;
        Refresh();
        var target = (DrivingAxis)axis;
        capture = new AxisCapture(target, Input.joysticks, AxisBindings.Current.Binding(target)?.Response ?? AxisResponse.Default);
        captureFrame = Time.frameCount;
        if (axis < AxisLabels.Length) AxisLabels[axis].text = target == DrivingAxis.Steering ? TurnTheWheel : PressThePedal;
    }

    /// <summary>Lets <paramref name="axis"/>'s joystick axis go (keys and the gamepad still drive).</summary>
    public void ClearAxis(int axis)
    {
        if ((uint)axis >= (uint)AxisBindings.AxisCount) return;
        capture = null;
        AxisBindings.Current.Unbind((DrivingAxis)axis);
        Refresh();
        Say($"{(DrivingAxis)axis} has no axis now.");
    }

    protected override void Update()
    {
        var joysticks = Input.joysticks;
        if (capture is not null && Time.frameCount != captureFrame) Listening(joysticks);
        var bindings = AxisBindings.Current;
        for (int a = 0; a < LiveBars.Length && a < AxisBindings.AxisCount; a++) LiveBars[a].SetValueWithoutNotify(bindings.Value((DrivingAxis)a, joysticks));
        for (int row = 0; row < Rows; row++) TakeSliders(bindings, row);
        ShowDevices(joysticks);
    }

    private void Listening(JoystickAxes joysticks)
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            EventSystem.current.UseCancel();
            capture = null;
            Refresh();
            return;
        }
        if (capture!.Offer(joysticks) is not { } binding) return;
        var target = capture.Target;
        capture = null;
        AxisBindings.Current.Bind(target, binding);
        Refresh();
        Say($"{target}: {Describe(binding, joysticks)}.");
    }

    // A slider moved by the player changes its row's response; one out of step with the response (set elsewhere, or brought into range) follows it.
    private void TakeSliders(AxisBindings bindings, int row)
    {
        if (row >= DeadZones.Length || row >= Curves.Length || row >= Saturations.Length) return;
        if (Response(bindings, row) is not { } kept) return;
        var asked = new AxisResponse(DeadZones[row].value, Curves[row].value, Saturations[row].value);
        if (!Near(asked, kept))
        {
            if (row == SticksRow) bindings.SetStickResponse(asked);
            else if (row == TriggersRow) bindings.SetTriggerResponse(asked);
            else bindings.SetResponse((DrivingAxis)row, asked);
            kept = Response(bindings, row)!.Value;
        }
        if (!Near(asked, kept)) ShowResponse(row, kept);
    }

    private static AxisResponse? Response(AxisBindings bindings, int row) => row switch
    {
        SticksRow => bindings.StickResponse,
        TriggersRow => bindings.TriggerResponse,
        _ => bindings.Binding((DrivingAxis)row)?.Response,
    };

    private static bool Near(AxisResponse a, AxisResponse b) =>
        MathF.Abs(a.DeadZone - b.DeadZone) < 1e-4f && MathF.Abs(a.Curve - b.Curve) < 1e-4f && MathF.Abs(a.Saturation - b.Saturation) < 1e-4f;

    private void ShowResponse(int row, AxisResponse response)
    {
        if (row >= DeadZones.Length || row >= Curves.Length || row >= Saturations.Length) return;
        DeadZones[row].SetValueWithoutNotify(response.DeadZone);
        Curves[row].SetValueWithoutNotify(response.Curve);
        Saturations[row].SetValueWithoutNotify(response.Saturation);
    }

    /// <summary>Shows the assignments and responses as they are.</summary>
    public void Refresh()
    {
        var bindings = AxisBindings.Current;
        var joysticks = Input.joysticks;
        for (int a = 0; a < AxisLabels.Length && a < AxisBindings.AxisCount; a++)
            AxisLabels[a].text = bindings.Binding((DrivingAxis)a) is { } b ? Describe(b, joysticks) : Unassigned;
        for (int row = 0; row < Rows; row++)
        {
            var response = Response(bindings, row);
            ShowResponse(row, response ?? AxisResponse.Default);
            // A driving axis without a joystick axis has no response to set.
            bool live = response is not null;
            if (row < DeadZones.Length) DeadZones[row].interactable = live;
            if (row < Curves.Length) Curves[row].interactable = live;
            if (row < Saturations.Length) Saturations[row].interactable = live;
        }
        shownDevices = -1;
    }

    /// <summary>"G29 Racing Wheel, axis 1 (inverted)", or the joystick's number when it is not plugged in.</summary>
    public static string Describe(AxisBinding binding, JoystickAxes joysticks)
    {
        var device = joysticks.Name(binding.Device) ?? $"Joystick {binding.Device + 1} (not connected)";
        var way = binding.Travel == AxisTravel.HalfRange ? (binding.Inverted ? ", lower half" : ", upper half") : binding.Inverted ? ", inverted" : "";
        return $"{device}, axis {binding.Axis + 1}{way}";
    }

    // The device line changes only when a device comes or goes, so it is not rebuilt every frame.
    private void ShowDevices(JoystickAxes joysticks)
    {
        if (Devices is null) return;
        int mask = 0;
        for (int d = 0; d < JoystickAxes.MaxDevices; d++)
            if (joysticks.Connected(d)) mask |= 1 << d;
        if (mask == shownDevices) return;
        shownDevices = mask;
        var names = new List<string>();
        for (int d = 0; d < JoystickAxes.MaxDevices; d++)
            if (joysticks.Connected(d)) names.Add($"{d + 1}: {joysticks.Name(d)} ({joysticks.AxisCount(d)} axes)");
        Devices.text = names.Count == 0 ? NoDevices : "Connected: " + string.Join(" · ", names);
    }

    private void Say(string message)
    {
        if (Note is null) return;
        Note.text = message;
        Note.gameObject.SetActive(false);
        Note.gameObject.SetActive(true);
    }
}
