using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Raylib.Input;
using Roadhaul.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace Roadhaul.Engine.Raylib;

/// <summary>
/// The engine in a native raylib window: resizable, F11 or Alt+Enter for fullscreen, frame rate
/// from <see cref="Application.targetFrameRate"/> and vertical sync from
/// <see cref="QualitySettings.vSyncCount"/>. While the window has no focus, time and sound are
/// held. Closing the window takes the same quit path as <see cref="Application.Quit"/>.
/// </summary>
public sealed unsafe class WindowHost : EngineHost
{
    /// <summary>Longest real frame time passed on, so a frame after a stall (a restored window) stays small.</summary>
    public const double MaxFrameSeconds = 0.25;

    private static int openWindows;
    private readonly WindowOptions window;
    private readonly IClock clock = new StopwatchClock();
    private int appliedFps = int.MinValue;
    private int appliedVsync = -1;
    private bool paused;
    private bool closed;
    private int appliedScreenRequest;

    public WindowHost(HostOptions options, WindowOptions window) : base(options)
    {
        this.window = window;
        if (Interlocked.Increment(ref openWindows) > 1)
        {
            Interlocked.Decrement(ref openWindows);
            throw new InvalidOperationException("Only one game window can be open at a time.");
        }
        if (DisplayProbe.WhyNoDisplay() is { } reason)
        {
            Interlocked.Decrement(ref openWindows);
            Run.Dispose();
            throw new InvalidOperationException($"The game window could not be opened: {reason}.");
        }
        bool msaa = QualityProfile.For(Run.Quality.ProfileLevel).Msaa;
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (msaa) flags |= ConfigFlags.Msaa4xHint;
        if (Run.Quality.vSyncCount > 0) flags |= ConfigFlags.VSyncHint;
        if (window.Hidden) flags |= ConfigFlags.HiddenWindow;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(flags);
        StartupTimeline.Mark("window host starting");
        // Opening the window and its GL context is native work that leaves the run alone, so the
        // first scene builds meanwhile on another core.
        BeginFirstScene();
        RL.InitWindow(Math.Max(1, window.Width), Math.Max(1, window.Height), window.Title);
        StartupTimeline.Mark("window open, GL context made");
        if (!RL.IsWindowReady())
        {
            Interlocked.Decrement(ref openWindows);
            AwaitFirstScene();
            Run.Dispose();
            throw new InvalidOperationException("The game window could not be opened (is a display available?).");
        }
        // Escape belongs to the game, and raylib's own F12 screenshot must not write files: its
        // file writes all pass through this callback, and our captures write their own files.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetSaveFileDataCallback(&RefuseRaylibFileWrite);
        RL.SetWindowMinSize(320, 180);
        // Everything below uses the run.
        AwaitFirstScene();
        StartupTimeline.Mark("first scene built beside the window");
        if (window.Icon is { } icon)
        {
            // A picture that failed to paint costs the window its icon, not the game its start.
            try { SetIcon(icon.GetAwaiter().GetResult()); }
            catch (Exception e) when (e is not OutOfMemoryException) { Log.Warning($"The window icon could not be made ({e.Message}); the window keeps the system's icon."); }
        }
        // raylib keeps config flags from an earlier window in this process, so a hidden one would
        // leave this one hidden too.
        if (!window.Hidden && RL.IsWindowState(ConfigFlags.HiddenWindow)) RL.ClearWindowState(ConfigFlags.HiddenWindow);
        if (window.Fullscreen) RL.ToggleBorderlessWindowed();
        Renderer = new RaylibRenderer(Run, msaa);
        Run.Renderer = Renderer;
        StartupTimeline.Mark("renderer ready (GL state, shaders)");
        RaylibAudioDevice.Install(Run);
        StartupTimeline.Mark("audio device open");
        Input = new RaylibInput();
        InputSource = Input;
        GamepadMappingFile.LoadFrom(Run.DataFolder);
        ApplyFrameRate();
        Log.Info($"Window opened at {RL.GetScreenWidth()}×{RL.GetScreenHeight()} (quality {QualitySettings.names[Run.Quality.level]}, MSAA {(msaa ? "4×" : "off")}).");
    }

    public RaylibRenderer Renderer { get; }

    public RaylibInput Input { get; }

    /// <summary>Runs the game until it quits or the window is closed, then shuts down.</summary>
    public void RunUntilQuit()
    {
        double last = clock.Seconds;
        while (!QuitRequested && !closed)
        {
            if (RL.WindowShouldClose()) break;
            ApplyFrameRate();
            double now = clock.Seconds;
            double dt = Math.Min(now - last, MaxFrameSeconds);
            last = now;
            bool focused = RL.IsWindowFocused() && !RL.IsWindowMinimized();
            Run.Application.isFocused = focused;
            bool hold = window.PauseWhenUnfocused && !Run.Application.runInBackground && !focused;
            if (hold != paused)
            {
                paused = hold;
                Run.Audio?.SetPaused(hold);
                if (hold) Run.Input.ReleaseAll();
            }
            StepFrame(hold ? 0 : dt);
            HandleWindowKeys();
            ApplyScreenRequest();
            if (Run.Quality.IsAuto) HoldAutoFrameRate(now, observe: !hold);
            if (RL.IsWindowMinimized()) Thread.Sleep(20);
        }
        Shutdown();
    }

    /// <summary>Runs <paramref name="frame"/> once a frame, with the frame's real seconds, until the window is closed or the game quits.</summary>
    public void RunFramesUntilClosed(Action<double> frame)
    {
        double last = clock.Seconds;
        while (!QuitRequested && !closed && !RL.WindowShouldClose())
        {
            ApplyFrameRate();
            double now = clock.Seconds;
            double dt = Math.Min(now - last, MaxFrameSeconds);
            last = now;
            frame(dt);
            HandleWindowKeys();
            if (Run.Quality.IsAuto) HoldAutoFrameRate(now, observe: true);
        }
        Shutdown();
    }

    /// <summary>Runs <paramref name="frames"/> frames of exactly <paramref name="frameSeconds"/> each, drawn in the window (screenshots, benchmarks).</summary>
    public void StepFixed(int frames, double frameSeconds)
    {
        for (int i = 0; i < frames && !QuitRequested; i++)
        {
            if (RL.WindowShouldClose()) { closed = true; break; }
            StepFrame(frameSeconds);
        }
    }

    /// <summary>Reads the keys of the frame just run, so a quick tap of F11 (merged in by <see cref="RaylibInput"/>) is not lost.</summary>
    private void HandleWindowKeys()
    {
        var input = Run.Input;
        bool alt = input.GetKey(KeyCode.LeftAlt) || input.GetKey(KeyCode.RightAlt);
        if (input.GetKeyDown(KeyCode.F11) || (alt && (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter))))
            RL.ToggleBorderlessWindowed();
    }

    /// <summary>Applies the game's last window request (settings) and reports the window's state back.</summary>
    private void ApplyScreenRequest()
    {
        var screen = Run.Application.Screen;
        int monitor = RL.GetCurrentMonitor();
        screen.monitorWidth = Math.Max(1, RL.GetMonitorWidth(monitor));
        screen.monitorHeight = Math.Max(1, RL.GetMonitorHeight(monitor));
        bool borderless = RL.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (screen.requestNumber != appliedScreenRequest)
        {
            appliedScreenRequest = screen.requestNumber;
            if (borderless != screen.requestedFullScreen) RL.ToggleBorderlessWindowed();
            if (!screen.requestedFullScreen && (screen.requestedWidth != RL.GetScreenWidth() || screen.requestedHeight != RL.GetScreenHeight()))
                RL.SetWindowSize(screen.requestedWidth, screen.requestedHeight);
            borderless = screen.requestedFullScreen;
        }
        screen.fullScreen = borderless;
        screen.width = RL.GetScreenWidth();
        screen.height = RL.GetScreenHeight();
    }

    /// <summary>
    /// Under Auto the window paces its own frames at the target rate (no vertical sync, no raylib wait), so the time a
    /// frame took to make is known apart from the wait, and tells the controller whether there is headroom. Held
    /// frames (the window without focus) are paced but not counted.
    /// </summary>
    private void HoldAutoFrameRate(double frameStart, bool observe)
    {
        var auto = Run.Quality.Auto;
        double busy = clock.Seconds - frameStart;
        if (observe && auto.Observe(busy))
        {
            string distance = float.IsPositiveInfinity(auto.DrawDistance) ? "the far plane" : FormattableString.Invariant($"{auto.DrawDistance:0} m");
            Log.Info(FormattableString.Invariant($"Auto quality: 3D at {auto.ScalePercent} %, drawn to {distance} ({auto.DecisionFrameSeconds * 1000:0.0} ms a frame against {1000.0 / auto.TargetFrameRate:0.0} ms)."));
        }
        double rest = 1.0 / auto.TargetFrameRate - (clock.Seconds - frameStart);
        if (rest > 0) RL.WaitTime(rest);
    }

    private void ApplyFrameRate()
    {
        bool auto = Run.Quality.IsAuto;
        int vsync = auto ? 0 : Run.Quality.vSyncCount;
        int fps = vsync > 0 || auto ? 0 : Math.Max(0, Run.Application.targetFrameRate);
        if (vsync != appliedVsync)
        {
            if (vsync > 0) RL.SetWindowState(ConfigFlags.VSyncHint);
            else RL.ClearWindowState(ConfigFlags.VSyncHint);
            appliedVsync = vsync;
        }
        if (fps != appliedFps)
        {
            RL.SetTargetFPS(fps);
            appliedFps = fps;
        }
    }

    protected override void ReleaseDevices()
    {
        base.ReleaseDevices();
        Input.Dispose();
        Run.Renderer = null;
        if (RL.IsWindowReady()) RL.CloseWindow();
        Interlocked.Decrement(ref openWindows);
    }

    // raylib wants rows from the top; the desktop copies the pixels before the call returns.
    private static void SetIcon(WindowIcon icon)
    {
        int size = icon.Size;
        if (size <= 0 || icon.Pixels.Length < size * size)
        {
            Log.Warning($"Window icon of {icon.Pixels.Length} pixels does not fill {size}×{size}; the window keeps the system's icon.");
            return;
        }
        var rows = new Color32[size * size];
        for (int y = 0; y < size; y++) Array.Copy(icon.Pixels, (size - 1 - y) * size, rows, y * size, size);
        fixed (Color32* data = rows)
            RL.SetWindowIcon(new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static CBool RefuseRaylibFileWrite(sbyte* fileName, void* data, int size) => false;
}
