using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Persistence;
using Roadhaul.Game.Names;
using Roadhaul.Platform.Analytics;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Replays;

/// <summary>
/// Plays the run just driven again in the running game, from its start: the level is loaded afresh and
/// the run's own frames are run through it, as <c>replay --check</c> does, so what shows is the run itself.
/// It paces the host's frames (<see cref="IFramePacer"/>): at 2× two of the run's frames run in a wall
/// frame, at 0.25× one in four, and while paused a frame of no time. A seek forward runs the frames up to
/// the point undrawn; a seek back loads the level again and runs from the start. While it plays, the
/// player's saved data stands aside for a copy of what it held as the level opened, the driving controls
/// are muted and no analytics event is logged, so nothing of the run is paid, saved or counted twice.
/// Leaving runs the rest of the run and returns to the result screen it was opened from.
/// </summary>
public sealed class ReplayViewer : IFramePacer
{
    private static readonly RunLocal<ReplayViewer?> current = new((ReplayViewer?)null);

    /// <summary>The playing speeds, slowest first.</summary>
    public static readonly float[] Speeds = { 0.25f, 0.5f, 1f, 2f, 4f };
    public const int NormalSpeed = 2;

    /// <summary>The cameras the viewer offers, in the order its camera key steps through them.</summary>
    public static readonly VehicleCameraMode[] Cameras = { VehicleCameraMode.Chase, VehicleCameraMode.Cab, VehicleCameraMode.Top, VehicleCameraMode.Orbit };

    private readonly EngineRun engine;
    private readonly RunRecording run;
    private readonly PlayerDataStore savedAtStart;
    private readonly double[] startOf;
    private readonly IAnalyticsService analytics;
    private readonly float timeScaleAtOpen;
    private readonly bool soundHeldAtOpen;
    private double wanted;
    private int seekFrame = -1;
    private int planned;
    private bool reload = true, leaving, closed;

    private ReplayViewer(EngineRun engine, RunRecording run, PlayerDataStore savedAtStart, ReplayReturn returnTo)
    {
        this.engine = engine;
        this.run = run;
        this.savedAtStart = savedAtStart;
        ReturnTo = returnTo;
        startOf = new double[run.Frames.Count + 1];
        for (int i = 0; i < run.Frames.Count; i++) startOf[i + 1] = startOf[i] + run.Frames[i];
        analytics = AnalyticsService.Current;
        timeScaleAtOpen = Time.timeScale;
        soundHeldAtOpen = AudioListener.pause;
    }

    /// <summary>The viewer that is open in this game, or null.</summary>
    public static ReplayViewer? Current => current.Value;

    /// <summary>True when <paramref name="run"/> can be played in the viewer (a recorded run with the saved data it started from).</summary>
    public static bool CanPlay(RunRecording? run) => run is { SavedDataAtStart: not null } && run.Frames.Count > 0 && current.Value is null;

    /// <summary>
    /// Opens the viewer on <paramref name="run"/>; it starts playing at the next frame. Returns null (with a log line)
    /// when the run cannot be played.
    /// </summary>
    public static ReplayViewer? Open(RunRecording? run, ReplayReturn returnTo)
    {
        if (!CanPlay(run))
        {
            Log.Warning(current.Value is null ? "There is no recorded run to replay." : "A replay is already playing.");
            return null;
        }
        var viewer = new ReplayViewer(EngineRun.Current, run!, run!.SavedDataAtStart!, returnTo);
        current.Value = viewer;
        AnalyticsService.Current = new QuietAnalytics(viewer.analytics);
        PlayerDriveInput.Muted = true;
        viewer.engine.FramePacer = viewer;
        Log.Info($"Replay of level {run.Level + 1} opened ({viewer.TotalSeconds:0.0} s).");
        return viewer;
    }

    public RunRecording Run => run;

    /// <summary>The result screen the viewer returns to.</summary>
    public ReplayReturn ReturnTo { get; }

    /// <summary>The run's frames played so far in the loaded level.</summary>
    public int FramesPlayed { get; private set; }

    public int FrameCount => run.Frames.Count;

    /// <summary>The run's clock: seconds of the run played so far.</summary>
    public double PlayedSeconds => startOf[FramesPlayed];

    /// <summary>Seconds the whole run lasts (its frames' scaled times added up).</summary>
    public double TotalSeconds => startOf[^1];

    public bool AtEnd => FramesPlayed >= FrameCount;

    public bool Paused { get; set; }

    public int SpeedIndex { get; private set; } = NormalSpeed;

    public float Speed => Speeds[SpeedIndex];

    /// <summary>The camera the viewer shows the truck through.</summary>
    public VehicleCameraMode Camera { get; set; } = VehicleCameraMode.Chase;

    /// <summary>True once the viewer let go of the game (left, or the game moved on).</summary>
    public bool Closed => closed;

    /// <summary>True in the first frame run for a frame of the wall clock (the one that read the devices).</summary>
    public bool FirstFrameOfWallFrame { get; private set; } = true;

    /// <summary>Real seconds of the current wall frame.</summary>
    public double WallSeconds { get; private set; }

    /// <summary>Level loads the viewer made (one to start, one per seek back).</summary>
    public int Loads { get; private set; }

    public void SetSpeed(int index) => SpeedIndex = Math.Clamp(index, 0, Speeds.Length - 1);

    public void TogglePause()
    {
        // Play at the end starts the run again.
        if (Paused && AtEnd) SeekToFrame(0);
        Paused = !Paused;
    }

    public void NextCamera() => Camera = Cameras[(Array.IndexOf(Cameras, Camera) + 1) % Cameras.Length];

    /// <summary>Moves the run's clock to <paramref name="seconds"/> (held within the run) at the next frame.</summary>
    public void SeekTo(double seconds) => SeekToFrame(FrameAt(seconds));

    /// <summary>Moves to the start of frame <paramref name="frame"/> of the run at the next frame.</summary>
    public void SeekToFrame(int frame)
    {
        seekFrame = Math.Clamp(frame, 0, FrameCount);
        leaving = false;
    }

    /// <summary>The frame playing at <paramref name="seconds"/> of the run: the last frame that starts at or before it.</summary>
    public int FrameAt(double seconds)
    {
        if (!(seconds > 0)) return 0;
        if (seconds >= TotalSeconds) return FrameCount;
        int i = Array.BinarySearch(startOf, seconds);
        return i >= 0 ? i : ~i - 1;
    }

    /// <summary>Leaves at the next frame: the rest of the run is run undrawn and the result screen shows again.</summary>
    public void Leave() => leaving = true;

    int IFramePacer.Plan(double wallSeconds)
    {
        planned = 0;
        WallSeconds = wallSeconds;
        if (closed) return 1;
        // The game left the level some other way (its own scene change): the viewer lets go.
        if (!reload && RunRecorder.Current?.Replay != run)
        {
            Close();
            return 1;
        }
        if (leaving) seekFrame = FrameCount;
        if (seekFrame >= 0)
        {
            if (seekFrame < FramesPlayed) reload = true;
            wanted = startOf[seekFrame];
        }
        if (reload) LoadLevel();
        if (seekFrame >= 0)
        {
            planned = seekFrame - FramesPlayed;
            seekFrame = -1;
        }
        else if (!Paused && !AtEnd)
        {
            wanted = Math.Min(TotalSeconds, Math.Max(wanted, PlayedSeconds) + Math.Max(0, wallSeconds) * Speed);
            // A frame runs once the clock has reached its end; frames of no time (a pause in the run) go at once.
            int frame = FramesPlayed;
            while (frame < FrameCount && startOf[frame + 1] <= wanted + 1e-9) frame++;
            planned = frame - FramesPlayed;
        }
        if (leaving && FramesPlayed + planned >= FrameCount && planned == 0)
        {
            Close();
            return 1;
        }
        // A paused replay is silent: the truck's engine does not hum on over a still picture.
        AudioListener.pause = Paused && planned == 0;
        return Math.Max(1, planned);
    }

    double IFramePacer.NextFrameSeconds(int index)
    {
        FirstFrameOfWallFrame = index == 0;
        if (index >= planned || AtEnd) return 0;
        // The frame's scaled time is on the tape, so the clock runs at scale 1 whatever the level held it at.
        Time.timeScale = 1f;
        double seconds = run.Frames[FramesPlayed++];
        if (AtEnd) Paused = true;
        return seconds;
    }

    // The level from its start, as the run found it: the saved data it opened with, the engine's clocks, the run on the tape.
    private void LoadLevel()
    {
        reload = false;
        engine.StandInPlayerData(savedAtStart.CopyInMemory());
        var clock = engine.Time;
        clock.timeAsDouble = run.StartClock.Time;
        clock.fixedTimeAsDouble = run.StartClock.FixedTime;
        clock.FixedStepCarry = run.StartClock.Carry;
        Time.timeScale = 1f;
        FramesPlayed = 0;
        RunRecorder.PlayNext(run, watched: true);
        engine.Scenes.LoadNow(SceneNames.Gameplay);
        Loads++;
    }

    // Gives the game back: the player's saved data, controls and analytics, and the result screen as it was.
    private void Close()
    {
        if (closed) return;
        closed = true;
        engine.FramePacer = null;
        engine.StandInPlayerData(null);
        PlayerDriveInput.Muted = false;
        AudioListener.pause = soundHeldAtOpen;
        AnalyticsService.Current = analytics;
        if (current.Value == this) current.Value = null;
        var recorder = RunRecorder.Current;
        if (recorder?.Replay == run)
        {
            if (!recorder.Finished || !run.ReproducedBy(recorder.Recording))
                Log.Warning("The replay did not play out as the run was driven; the result screen shows the replay's end.");
            Time.timeScale = timeScaleAtOpen;
            ReplayViewerBar.Current?.ShowResult(ReturnTo);
        }
        Log.Info("Replay closed.");
    }
}
