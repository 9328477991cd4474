using System.Globalization;
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Persistence;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Capture;

/// <summary>
/// The capture tool on a camera. F writes a numbered PNG (the whole screen, the camera alone, or
/// the camera with a transparent background, by <see cref="CaptureType"/>); P pauses and resumes;
/// I starts and O stops a frame sequence at <see cref="VideoRecordingFPS"/>; with
/// <see cref="AllowMovement"/> the camera flies on W/A/S/D, turns with the mouse and zooms with the
/// wheel. Files go to <see cref="Folder"/> inside the data folder, sized <see cref="resolutionX"/>
/// times the screen; the counter lives in the saved data, so numbers never repeat.
/// </summary>
public class ScreenShotScript : Behaviour
{
    public ScreenshotCaptureType CaptureType;
    public string ImagePrefix = "Image ";
    [NotSaved] public int imageName;
    public int resolutionX = 4;
    [NotSaved] public float CurrentTime;
    [NotSaved] public bool TakingScreenShots;
    public float VideoRecordingFPS = 12f;
    [NotSaved] public bool StartRecording;
    [NotSaved] public bool inScreenShot;
    [NotSaved] public bool paused;
    public bool AllowMovement;
    public RotationAxes axes;
    public float sensitivityX = 15f;
    public float sensitivityY = 15f;
    public float minimumY = -60f;
    public float maximumY = 60f;
    [NotSaved] public float rotationY;
    public float MoveSpeed = 20f;
    [NotSaved] public float ZoomAmount;
    public float MaxZoom = 1e8f;
    public float ZoomSpeed = 10f;
    public bool LockCurser;

    /// <summary>Folder for the files, relative to the data folder (never outside it).</summary>
    public string Folder = CaptureFolder.Default;

    /// <summary>The full path of the newest file named (written or not), for the log and for tests.</summary>
    [NotSaved] public string? lastPath;

    // A link on the way to the capture folder is reported once a run, not at every press.
    [NotSaved] private bool linkReported;

    protected override void Start()
    {
        imageName = PlayerData.GetInt(PlayerDataKeys.ImageName);
        CaptureKeys.ReleaseFromDriving(DriveBindings.Current);
    }

    protected override void FixedUpdate()
    {
        Input.cursorLocked = LockCurser;
        if (Input.GetKeyUp(CaptureKeys.StartSequence)) StartRecording = true;
        if (Input.GetKeyUp(CaptureKeys.StopSequence))
        {
            StartRecording = false;
            CancelInvoke(nameof(TakeScreenShot));
        }
        if (StartRecording) TakingScreenShots = true;
        else if (TakingScreenShots)
        {
            // Only the end of a recording gives time back: the game's own pause and result screens keep their scales.
            TakingScreenShots = false;
            Time.timeScale = PauseTimeScales.Running;
        }
    }

    protected override void Update()
    {
        if (AllowMovement) MoveCamera();
        if (Input.GetKeyUp(CaptureKeys.Shot)) Capture();
        if (Input.GetKeyUp(CaptureKeys.Pause)) TogglePause();
        if (TakingScreenShots)
        {
            CurrentTime += Time.deltaTime;
            Log.Info("Current time" + CurrentTime.ToString(CultureInfo.InvariantCulture));
            if (RecordingFrameDue(CurrentTime, VideoRecordingFPS))
            {
                CurrentTime = 0;
                Time.timeScale = PauseTimeScales.Frozen;
                Invoke(nameof(TakeScreenShot), 0);
            }
        }
        if (inScreenShot)
        {
            Log.Info("Out of Screen Shot");
            inScreenShot = false;
        }
    }

    /// <summary>A recorded frame is due once more than one frame interval, taken in double precision, has passed.</summary>
    internal static bool RecordingFrameDue(float currentTime, float fps) => 1.0 / fps < currentTime;

    private void Capture()
    {
        switch (CaptureType)
        {
            case ScreenshotCaptureType.Everything: TakeScreenShot(); break;
            case ScreenshotCaptureType.CameraOnly: TakeScreenShotCamera(); break;
            case ScreenshotCaptureType.CameraOnlyTransparent: TakeScreenShotCameraTransparent(); break;
            default: TakeScreenShotHDRPCameraTransparent(); break;
        }
    }

    private void TogglePause()
    {
        if (paused)
        {
            paused = false;
            Time.timeScale = PauseTimeScales.Running;
            Log.Info("Resume");
        }
        else
        {
            Log.Info("Pause");
            paused = true;
            Time.timeScale = PauseTimeScales.Frozen;
        }
    }

    /// <summary>Writes the whole screen, every overlay included, at <see cref="resolutionX"/> times its size.</summary>
    public void TakeScreenShot()
    {
        var path = NextPath("Taking Screen Shot");
        if (path is null) return;
        Log.Info("Capturing Screen Shot");
        if (ScreenCapture.CaptureScreenshot(path, resolutionX, replace: false)) Log.Info("Done Screen Shot Capture");
    }

    /// <summary>Writes this object's camera's picture at <see cref="resolutionX"/> times the screen size.</summary>
    public void TakeScreenShotCamera()
    {
        var path = NextPath("Taking Screen Shot");
        var (w, h) = CaptureSize();
        if (path is not null && OwnCamera() is { } camera) TakeScreenShotCamera(camera, w, h, path);
    }

    /// <summary>Writes this object's camera's picture with a transparent background.</summary>
    public void TakeScreenShotCameraTransparent()
    {
        var path = NextPath("Taking Screen Shot");
        var (w, h) = CaptureSize();
        if (path is not null && OwnCamera() is { } camera) TakeScreenShotCameraTransparent(camera, w, h, path);
    }

    /// <summary>Names and counts a capture; this mode writes no file.</summary>
    public void TakeScreenShotHDRPCameraTransparent()
    {
        var path = NextPath("Taking Screen Shot HDRP");
        var (w, h) = CaptureSize();
        if (path is not null && OwnCamera() is { } camera) TakeScreenShotHDRPCameraTransparent(camera, w, h, path);
    }

    /// <summary>Draws <paramref name="camera"/> once into an off-screen buffer of <paramref name="width"/>×<paramref name="height"/> and writes it as an RGB PNG.</summary>
    public static bool TakeScreenShotCamera(Camera camera, int width, int height, string path)
    {
        var target = new RenderTexture(width, height, 24, hasAlpha: false) { name = "Screenshot" };
        var previous = camera.targetTexture;
        var pixels = new Color32[width * height];
        bool read;
        try
        {
            camera.targetTexture = target;
            camera.Render();
            read = target.ReadPixels(pixels);
        }
        finally
        {
            camera.targetTexture = previous;
            target.Release();
        }
        return read && ScreenCapture.WritePng(path, pixels, width, height, alpha: false, replace: false);
    }

    /// <summary>Draws <paramref name="camera"/> on black and on white and writes the picture with the background made transparent.</summary>
    public static bool TakeScreenShotCameraTransparent(Camera camera, int width, int height, string path)
    {
        var onBlack = new Color32[width * height];
        var onWhite = new Color32[width * height];
        if (!TransparentCapture.Render(camera, width, height, onBlack, onWhite)) return false;
        // The black render is no longer needed once composed, so it takes the result.
        TransparentComposer.Compose(onBlack, onWhite, onBlack);
        return ScreenCapture.WritePng(path, onBlack, width, height, replace: false);
    }

    /// <summary>Reserved for a high-dynamic-range transparent capture; nothing is drawn or written.</summary>
    public static bool TakeScreenShotHDRPCameraTransparent(Camera camera, int width, int height, string path) => false;

    /// <summary>The free camera: W/A/S/D fly, the mouse turns, the wheel moves along the view.</summary>
    public void MoveCamera()
    {
        var t = transform;
        float step = MoveSpeed * Time.deltaTime;
        var move = Vector3.Zero;
        if (Input.GetKey(KeyCode.W)) move += t.forward;
        if (Input.GetKey(KeyCode.S)) move -= t.forward;
        if (Input.GetKey(KeyCode.A)) move -= t.right;
        if (Input.GetKey(KeyCode.D)) move += t.right;
        t.position += move * step;

        // The engine's frame is right-handed and looks down −Z, so a positive turn about up goes left and a
        // positive pitch looks up: the mouse's right and up map to −yaw and +pitch.
        float mouseX = Input.GetAxis("Mouse X"), mouseY = Input.GetAxis("Mouse Y");
        switch (axes)
        {
            case RotationAxes.MouseX:
                t.Rotate(Vector3.UnitY, -mouseX * sensitivityX);
                break;
            case RotationAxes.MouseY:
                rotationY = ClampPitch(rotationY + mouseY * sensitivityY, minimumY, maximumY);
                t.localEulerAngles = new Vector3(rotationY, t.localEulerAngles.Y, 0);
                break;
            default:
                float yaw = t.localEulerAngles.Y - mouseX * sensitivityX;
                rotationY = ClampPitch(rotationY + mouseY * sensitivityY, minimumY, maximumY);
                t.localEulerAngles = new Vector3(rotationY, yaw, 0);
                break;
        }

        float wheel = Input.GetAxis("Mouse ScrollWheel");
        Log.Info("Zoom Value " + wheel.ToString(CultureInfo.InvariantCulture));
        if (wheel == 0) return;
        (ZoomAmount, float distance) = Zoom(ZoomAmount, wheel, MaxZoom, ZoomSpeed);
        t.position += t.forward * distance;
    }

    internal static float ClampPitch(float pitch, float minimum, float maximum) => Math.Clamp(pitch, minimum, maximum);

    /// <summary>
    /// The zoom after a wheel movement and the distance to move along the view (negative backwards): the
    /// remaining room is measured after the zoom is clamped to ±<paramref name="maxZoom"/>.
    /// </summary>
    internal static (float zoom, float distance) Zoom(float zoomAmount, float wheel, float maxZoom, float zoomSpeed)
    {
        float zoom = Math.Clamp(zoomAmount + wheel, -maxZoom, maxZoom);
        float step = MathF.Min(MathF.Abs(wheel), maxZoom - MathF.Abs(zoom)) * zoomSpeed;
        return (zoom, wheel > 0 ? step : -step);
    }

    // Counts the capture and names its file: the next number whose file does not exist yet (after a reset of the
    // saved data the counter starts again, but older pictures stay). Null when the folder is not to be written.
    private string? NextPath(string message)
    {
        inScreenShot = true;
        Log.Info(message);
        var folder = CaptureFolder.Resolve(Folder);
        imageName = CaptureNumbering.NextFree(folder, ImagePrefix, imageName);
        PlayerData.SetInt(PlayerDataKeys.ImageName, imageName);
        lastPath = Path.Combine(folder, CaptureNumbering.FileName(ImagePrefix, imageName));
        if (FileLinks.OnTheWay(Application.persistentDataPath, folder) is { } link)
        {
            if (!linkReported) Log.Error($"Captures are not written: {link}, and the game never writes through a link.");
            linkReported = true;
            return null;
        }
        return lastPath;
    }

    private (int width, int height) CaptureSize()
    {
        int k = Math.Max(1, resolutionX);
        var run = EngineRun.Current;
        var (w, h) = run.Renderer is { } r ? (r.ScreenWidth, r.ScreenHeight) : ((int)run.Input.screenSize.X, (int)run.Input.screenSize.Y);
        return (Math.Clamp(w * k, 1, 16384), Math.Clamp(h * k, 1, 16384));
    }

    private Camera? OwnCamera()
    {
        var camera = GetComponent<Camera>();
        if (camera is null) Log.Error($"ScreenShotScript on '{name}' has no Camera on its object; nothing was captured.");
        return camera;
    }
}
