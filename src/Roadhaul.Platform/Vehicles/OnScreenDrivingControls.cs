using Roadhaul.Engine;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// The on-screen driving controls: three layouts (buttons; tilt with pedals; steering wheel with
/// pedals), of which the one for the stored "Controls" value shows, checked every frame. While
/// this object is hidden it gives no input. On the desktop, tilt steering reads the pointer's
/// distance from the middle of the screen (a held pedal keeps the last reading).
/// </summary>
public sealed class OnScreenDrivingControls : Behaviour, IOnScreenDriveInput
{
    public SceneObject? buttonsLayout, tiltLayout, wheelLayout;

    public HoldButton? steerLeft, steerRight;
    public HoldButton? buttonsGas, buttonsBrake, tiltGas, tiltBrake, wheelGas, wheelBrake;
    public SteeringWheelControl? steeringWheel;

    /// <summary>Pointer travel from the centre, as a fraction of half the screen width, that steers fully.</summary>
    public float tiltFullAt = 0.7f;
    /// <summary>Pointer travel from the centre that still counts as straight.</summary>
    public float tiltDeadZone = 0.08f;

    private SteeringScheme shown = (SteeringScheme)(-1);
    private float tilt;

    /// <summary>The layout showing now.</summary>
    public SteeringScheme ShownLayout => shown;

    /// <summary>Steering from the device's tilt (its desktop stand-in), −1 … 1.</summary>
    public float Tilt => tilt;

    protected override void OnEnable()
    {
        OnScreenInputs.Add(this);
        ShowStoredLayout();
    }

    protected override void OnDisable() => OnScreenInputs.Remove(this);

    protected override void Update()
    {
        ShowStoredLayout();
        if (shown == SteeringScheme.Tilt) ReadTilt();
    }

    public DriveInput Read(SteeringScheme scheme)
    {
        if (!isActiveAndEnabled) return default;
        var input = new DriveInput { throttle = (Held(Gas) ? 1f : 0f) - (Held(BrakeButton) ? 1f : 0f) };
        input.steer = scheme switch
        {
            SteeringScheme.Buttons => (Held(steerRight) ? 1f : 0f) - (Held(steerLeft) ? 1f : 0f),
            SteeringScheme.Tilt => tilt,
            _ => steeringWheel.Exists() && steeringWheel!.isActiveAndEnabled ? steeringWheel.Steer : 0f,
        };
        return input;
    }

    private HoldButton? Gas => shown switch
    {
        SteeringScheme.Tilt => tiltGas,
        SteeringScheme.SteeringWheel => wheelGas,
        _ => buttonsGas,
    };

    private HoldButton? BrakeButton => shown switch
    {
        SteeringScheme.Tilt => tiltBrake,
        SteeringScheme.SteeringWheel => wheelBrake,
        _ => buttonsBrake,
    };

    private static bool Held(HoldButton? button) => button.Exists() && button!.isActiveAndEnabled && button.IsHeld;

    private void ShowStoredLayout()
    {
        var scheme = VehicleSettings.StoredScheme();
        if (scheme == shown && LayoutsMatch(scheme)) return;
        shown = scheme;
        SetActive(buttonsLayout, scheme == SteeringScheme.Buttons);
        SetActive(tiltLayout, scheme == SteeringScheme.Tilt);
        SetActive(wheelLayout, scheme == SteeringScheme.SteeringWheel);
        if (scheme != SteeringScheme.Tilt) tilt = 0;
    }

    private bool LayoutsMatch(SteeringScheme scheme) =>
        IsActive(buttonsLayout) == (scheme == SteeringScheme.Buttons)
        && IsActive(tiltLayout) == (scheme == SteeringScheme.Tilt)
        && IsActive(wheelLayout) == (scheme == SteeringScheme.SteeringWheel);

    private static bool IsActive(SceneObject? obj) => obj.Exists() && obj!.activeSelf;

    private static void SetActive(SceneObject? obj, bool active)
    {
        if (obj.Exists() && obj!.activeSelf != active) obj.SetActive(active);
    }

    private void ReadTilt()
    {
        // While a pedal is held the pointer is on the pedal, so the steering stays where it was.
        if (Held(tiltGas) || Held(tiltBrake)) return;
        var input = EngineRun.Current.Input;
        float half = MathF.Max(1f, input.screenSize.X * 0.5f);
        float x = (input.mousePosition.X - half) / half;
        float magnitude = Math.Clamp((MathF.Abs(x) - tiltDeadZone) / MathF.Max(0.01f, tiltFullAt - tiltDeadZone), 0f, 1f);
        tilt = MathF.Sign(x) * magnitude;
    }
}
