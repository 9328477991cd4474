using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Names;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// The engine button: a level starts with the engine off and the on-screen driving controls
/// hidden; each press starts or stops the player's engine and shows or hides the controls. The
/// button's colour is the engine state (green: running). With the engine off no input drives. The bound engine key
/// and gamepad control press the button too, while it shows and play runs.
/// </summary>
public class EngineStart : Behaviour
{
    private static readonly Color Running = new(0, 1, 0, 1);
    private static readonly Color Stopped = new(1, 1, 1, 1);
    private static readonly Color IndicatorIdle = new(0, 1, 1, 1);

    public Image? img;
    public Text? text;
    public Image? indicator;
    public Color indicatorPressedColor;
    public SceneObject? CarControls;

    protected override void Start()
    {
        if (indicator.Exists()) indicator!.color = IndicatorIdle;
        if (CarControls.Exists()) CarControls!.SetActive(false);
        SetEngine(false);
    }

    protected override void Update()
    {
        // Read every frame, so a trigger or stick bound to the engine is seen crossing its threshold.
        bool pressed = PlayerDriveInput.EnginePressed();
        // Every hold of play (pause, results, dialogs) runs time at a hundredth or less: the key waits for play.
        if (pressed && Time.timeScale > PauseTimeScales.Slowed) ButtonClick();
    }

    /// <summary>Starts the engine when it is off, stops it when it is running.</summary>
    public void ButtonClick()
    {
        // The button pulses to draw the first press; once pressed it stays still.
        var pulse = GetComponent<Animation>();
        if (pulse is not null && pulse.isActiveAndEnabled) pulse.enabled = false;

        if (img is null)
        {
            Log.Warning($"EngineStart on '{name}' has no button image; the engine state cannot be shown.");
            return;
        }
        bool wasRunning = SameColor(img.color, Running);
        img.color = wasRunning ? Stopped : Running;
        if (text.Exists()) text!.text = wasRunning ? "START" : "STOP";
        if (CarControls.Exists()) CarControls!.SetActive(!wasRunning);
        SetEngine(!wasRunning);
    }

    /// <summary>Toggles the indicator lamp between cyan and its pressed colour.</summary>
    public void IndicatorClick()
    {
        if (!indicator.Exists()) return;
        indicator!.color = SameColor(indicator.color, IndicatorIdle) ? indicatorPressedColor : IndicatorIdle;
    }

    // The keyboard and gamepad always drive, so the engine state itself has to stop them.
    private static void SetEngine(bool on)
    {
        var vehicle = PlayerVehicle.Controller();
        if (vehicle is not null) vehicle.engineOn = on;
    }

    /// <summary>Colours match when the squared differences of their four channels add up to below 1e-10.</summary>
    internal static bool SameColor(Color a, Color b)
    {
        float dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b, da = a.a - b.a;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }
}
