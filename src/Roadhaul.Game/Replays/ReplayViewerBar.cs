using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Replays;

/// <summary>
/// The replay viewer's controls on the level's HUD: the REPLAY buttons of the result screens open the
/// viewer; while it plays, its bar shows the run's clock on a scrubbing bar (click or drag to seek), pause,
/// the speeds and the cameras, and a way back to the result screen. Keyboard: Space pauses, 1–5 pick a speed
/// (- and + step it), C steps the camera, the arrows seek 5 s, Escape leaves. Gamepad: A pauses, B leaves,
/// the bumpers step the speed, Y steps the camera, the D-pad seeks, the right stick orbits and the triggers zoom.
/// A mouse drag on the picture (or any right-button drag) orbits, the wheel zooms.
/// </summary>
public sealed class ReplayViewerBar : Behaviour
{
    private static readonly RunLocal<ReplayViewerBar?> running = new((ReplayViewerBar?)null);

    /// <summary>Seconds an arrow key or a D-pad press seeks.</summary>
    public const float SeekStep = 5f;

    /// <summary>The viewer's own layer over the HUD, shown while it plays.</summary>
    public SceneObject? viewerRoot;
    /// <summary>The see-through layer over the picture: it keeps clicks off the HUD under it and takes the orbit drags.</summary>
    public Graphic? pictureArea;
    public Slider? scrubber;
    public Text? clockText;
    public SceneObject? playIcon;
    public SceneObject? pauseIcon;
    /// <summary>One button per speed of <see cref="ReplayViewer.Speeds"/>, and per camera of <see cref="ReplayViewer.Cameras"/>.</summary>
    public Button[] speedButtons = Array.Empty<Button>();
    public Button[] cameraButtons = Array.Empty<Button>();
    public Color chosenColour = Color.white;
    public Color otherColour = Color.white;
    /// <summary>
    /// What the level shows that the viewer veils while it plays (driving controls, panels, screens, tutorial cards):
    /// faded out and click-through, but left active, so the level plays on exactly as it did.
    /// </summary>
    public CanvasGroup[] veiledWhileWatching = Array.Empty<CanvasGroup>();
    public SceneObject? completeScreen;
    public SceneObject? failScreen;
    public SceneObject? giftScreen;
    public VehicleCamera? view;

    /// <summary>Degrees the orbit turns per pixel of a mouse drag, and per second at a full stick.</summary>
    public float dragDegreesPerPixel = 0.3f;
    public float stickDegreesPerSecond = 150f;

    private bool orbitDragging, shownByViewer;
    private double scrubbedBack = -1;
    private int shownTenths = -1, shownSpeed = -1;
    private VehicleCameraMode shownCamera = (VehicleCameraMode)(-1);
    private bool shownPaused;
    private string clockTotal = "";

    /// <summary>The bar of the running level.</summary>
    public static ReplayViewerBar? Current => running.Value;

    protected override void Awake() => running.Value = this;

    protected override void OnDestroy()
    {
        if (running.Value == this) running.Value = null;
    }

    /// <summary>The REPLAY button of the result screens: plays the run just driven from its start.</summary>
    public void ReplayButtonPressed()
    {
        if (ReplayViewer.Current is not null) return;
        var returnTo = failScreen is { activeInHierarchy: true } ? ReplayReturn.Failed : ReplayReturn.Complete;
        ReplayViewer.Open(RunRecorder.LastRun, returnTo);
    }

    public void PlayPausePressed() => ReplayViewer.Current?.TogglePause();

    public void SpeedPressed(int index) => ReplayViewer.Current?.SetSpeed(index);

    public void CameraPressed(int index)
    {
        if (ReplayViewer.Current is { } viewer && index >= 0 && index < ReplayViewer.Cameras.Length) viewer.Camera = ReplayViewer.Cameras[index];
    }

    /// <summary>The on-screen way out: back to the result screen.</summary>
    public void LeavePressed() => ReplayViewer.Current?.Leave();

    /// <summary>The scrubbing bar moved under the pointer (a click or a drag): the run's clock goes there.</summary>
    public void ScrubberMoved(float fraction)
    {
        if (ReplayViewer.Current is not { } viewer) return;
        double seconds = Math.Clamp(fraction, 0f, 1f) * viewer.TotalSeconds;
        // Forward, the run catches up at once; back, the level loads again, so a drag back waits for the release.
        if (seconds >= viewer.PlayedSeconds || !Input.GetMouseButton(0))
        {
            scrubbedBack = -1;
            viewer.SeekTo(seconds);
        }
        else scrubbedBack = seconds;
    }

    /// <summary>The viewer let go: its bar hides and the result screen it was opened from shows again.</summary>
    public void ShowResult(ReplayReturn returnTo)
    {
        viewerRoot?.SetActive(false);
        shownByViewer = false;
        if (view.Exists()) view!.listensToPlayer = true;
        Veil(false);
        giftScreen?.SetActive(false);
        completeScreen?.SetActive(returnTo == ReplayReturn.Complete);
        failScreen?.SetActive(returnTo == ReplayReturn.Failed);
    }

    /// <summary>Shows the viewer's layer over the HUD with what it veils veiled, as while a run plays.</summary>
    public void ShowOverHud()
    {
        if (viewerRoot is { activeSelf: false }) viewerRoot.SetActive(true);
        Veil(true);
    }

    protected override void Update()
    {
        var viewer = ReplayViewer.Current;
        if (viewer is null || viewer.Closed || RunRecorder.Current?.Replay != viewer.Run)
        {
            if (shownByViewer)
            {
                viewerRoot?.SetActive(false);
                Veil(false);
            }
            shownByViewer = false;
            return;
        }
        if (!shownByViewer) ShowOverHud();
        shownByViewer = true;
        if (scrubbedBack >= 0 && !Input.GetMouseButton(0))
        {
            viewer.SeekTo(scrubbedBack);
            scrubbedBack = -1;
        }
        // The controls answer once per wall frame, however many of the run's frames it holds.
        if (viewer.FirstFrameOfWallFrame) ReadControls(viewer);
        if (view.Exists())
        {
            view!.listensToPlayer = false;
            view.mode = viewer.Camera;
        }
    }

    protected override void LateUpdate()
    {
        var viewer = ReplayViewer.Current;
        if (viewer is null || viewer.Closed || viewerRoot is not { activeSelf: true }) return;
        // Nothing of the level's HUD is picked behind the viewer's bar (a pad's A would press it).
        var events = EventSystem.current;
        if (events.currentSelectedGameObject is { } selected && !selected.transform.IsChildOf(viewerRoot.transform)) events.SetSelectedGameObject(null);
        ShowState(viewer);
    }

    private void ReadControls(ReplayViewer viewer)
    {
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetButtonDown(GamepadButton.East) || Input.GetButtonDown(GamepadButton.Select))
        {
            // The level's back key leaves this Escape alone: it opens no exit dialog over the replay.
            EventSystem.current.UseCancel();
            viewer.Leave();
            return;
        }
        if (Input.GetKeyDown(KeyCode.Space) || Input.GetButtonDown(GamepadButton.South)) viewer.TogglePause();
        for (int i = 0; i < ReplayViewer.Speeds.Length; i++)
            if (Input.GetKeyDown(KeyCode.Alpha1 + i)) viewer.SetSpeed(i);
        if (Input.GetKeyDown(KeyCode.Minus) || Input.GetButtonDown(GamepadButton.LeftShoulder)) viewer.SetSpeed(viewer.SpeedIndex - 1);
        if (Input.GetKeyDown(KeyCode.Equals) || Input.GetButtonDown(GamepadButton.RightShoulder)) viewer.SetSpeed(viewer.SpeedIndex + 1);
        if (Input.GetKeyDown(KeyCode.C) || Input.GetButtonDown(GamepadButton.North)) viewer.NextCamera();
        if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetButtonDown(GamepadButton.DpadLeft)) viewer.SeekTo(viewer.PlayedSeconds - SeekStep);
        if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetButtonDown(GamepadButton.DpadRight)) viewer.SeekTo(viewer.PlayedSeconds + SeekStep);
        Orbit(viewer);
    }

    // Drags, the right stick, the wheel and the triggers turn and zoom the orbit camera; turning it picks it.
    private void Orbit(ReplayViewer viewer)
    {
        if (!view.Exists()) return;
        bool overPicture = pictureArea is not null && EventSystem.current.hoveredGraphic == pictureArea;
        if (Input.GetMouseButtonDown(1) || (Input.GetMouseButtonDown(0) && overPicture)) orbitDragging = true;
        if (!Input.GetMouseButton(0) && !Input.GetMouseButton(1)) orbitDragging = false;
        float dt = (float)Math.Min(viewer.WallSeconds, 0.1);
        float yaw = 0, pitch = 0, zoom = 1;
        if (orbitDragging)
        {
            var drag = EngineRun.Current.Input.mouseDelta;
            yaw += drag.X * dragDegreesPerPixel;
            // Screen y grows downwards: dragging up looks from higher.
            pitch += drag.Y * dragDegreesPerPixel;
        }
        float stickX = Input.GetGamepadAxis(GamepadAxis.RightX), stickY = Input.GetGamepadAxis(GamepadAxis.RightY);
        if (MathF.Abs(stickX) > PlayerDriveInput.StickDeadZone) yaw += stickX * stickDegreesPerSecond * dt;
        if (MathF.Abs(stickY) > PlayerDriveInput.StickDeadZone) pitch -= stickY * stickDegreesPerSecond * 0.5f * dt;
        float wheel = Input.mouseScrollDelta.Y;
        if (wheel != 0) zoom *= MathF.Pow(0.88f, wheel);
        float zoomIn = Math.Clamp(Input.GetGamepadAxis(GamepadAxis.RightTrigger), 0f, 1f), zoomOut = Math.Clamp(Input.GetGamepadAxis(GamepadAxis.LeftTrigger), 0f, 1f);
        if (zoomIn > 0.1f || zoomOut > 0.1f) zoom *= MathF.Pow(2f, (zoomOut - zoomIn) * dt);
        if (yaw == 0 && pitch == 0 && zoom == 1) return;
        if (viewer.Camera != VehicleCameraMode.Orbit) viewer.Camera = VehicleCameraMode.Orbit;
        view!.Orbit(yaw, pitch, zoom);
    }

    private void ShowState(ReplayViewer viewer)
    {
        double shown = scrubbedBack >= 0 ? scrubbedBack : viewer.PlayedSeconds;
        if (scrubber is not null && viewer.TotalSeconds > 0) scrubber.SetValueWithoutNotify((float)(shown / viewer.TotalSeconds));
        int tenths = (int)(shown * 10);
        if (clockText is not null && tenths != shownTenths)
        {
            if (shownTenths < 0) clockTotal = Clock(viewer.TotalSeconds);
            shownTenths = tenths;
            clockText.text = Clock(shown) + " / " + clockTotal;
        }
        bool paused = viewer.Paused;
        if (paused != shownPaused || shownSpeed < 0)
        {
            shownPaused = paused;
            playIcon?.SetActive(paused);
            pauseIcon?.SetActive(!paused);
        }
        if (viewer.SpeedIndex != shownSpeed)
        {
            shownSpeed = viewer.SpeedIndex;
            Mark(speedButtons, shownSpeed);
        }
        if (viewer.Camera != shownCamera)
        {
            shownCamera = viewer.Camera;
            Mark(cameraButtons, Array.IndexOf(ReplayViewer.Cameras, shownCamera));
        }
    }

    private void Veil(bool on)
    {
        foreach (var group in veiledWhileWatching)
        {
            if (!group.Exists()) continue;
            group.alpha = on ? 0f : 1f;
            group.blocksRaycasts = !on;
            group.interactable = !on;
        }
    }

    private void Mark(Button[] buttons, int chosen)
    {
        for (int i = 0; i < buttons.Length; i++)
            if (buttons[i].targetGraphic is { } face) face.color = i == chosen ? chosenColour : otherColour;
    }

    /// <summary>Seconds as the result screens write a time: minutes, seconds and tenths.</summary>
    public static string Clock(double seconds) => LevelTimes.FormatTenths((int)Math.Max(0, seconds * 10));
}
