using Roadhaul.Engine;
using Roadhaul.Game.Lighting;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Replays;

/// <summary>
/// Records the level's run as it is driven: each frame's scaled time, the truck's input, cab
/// switches and pose per physics step, and the level's random draws. When the level ends it notes
/// the outcome, the countdown used and the coins paid, and a completed run quicker than the
/// level's best is kept; a best run kept before drives beside the player as a ghost. With a run handed to <see cref="PlayNext"/> before the level loads it
/// plays that run back instead: the truck takes the recorded steps and the draws come from the tape.
/// </summary>
public sealed class RunRecorder : Behaviour, IDriveInputFilter, IRandomTape
{
    private static readonly RunLocal<RunRecorder?> current = new((RunRecorder?)null);
    private static readonly RunLocal<RunRecording?> pending = new((RunRecording?)null);
    private static readonly RunLocal<RunRecording?> last = new((RunRecording?)null);
    private static readonly RunLocal<bool> pendingWatched = new(false);

    private RunRecording recording = null!;
    private RunRecording? replay;
    private RunRecording? bestAtStart;
    private bool watched;
    private GameplayScreensHandler? screens;
    private GameplayController? controller;
    private VehicleController? vehicle;
    private VehicleLights? lights;
    private VehicleSounds? sounds;
    private VehicleCamera? view;
    private EngineStart? engineButton;
    private int frame, stepCursor, drawCursor, coinsAtStart;
    private bool liftAsked, distanceCounted;
    private double metresDriven;

    // A step longer than this is a lift or a placing back on the road, not driving (it is 150 m/s).
    private const float LongestDrivenStep = 3f;

    /// <summary>The recorder of the running level.</summary>
    public static RunRecorder? Current => current.Value;

    /// <summary>The last run that ended in this game, recorded or replayed.</summary>
    public static RunRecording? LastRun => last.Value;

    /// <summary>
    /// Plays <paramref name="run"/> back in the next level that loads. A <paramref name="watched"/> replay (the replay
    /// viewer's) leaves the camera to the viewer and the last run as it was.
    /// </summary>
    public static void PlayNext(RunRecording run, bool watched = false)
    {
        pending.Value = run;
        pendingWatched.Value = watched;
    }

    /// <summary>True when this replay plays in the replay viewer.</summary>
    public bool Watched => watched;

    /// <summary>The run so far (the measured outcome, time and coins once <see cref="Finished"/>).</summary>
    public RunRecording Recording => recording;

    /// <summary>The run being played back; null while recording.</summary>
    public RunRecording? Replay => replay;

    public bool Finished { get; private set; }

    /// <summary>Physics steps the truck has taken in this run.</summary>
    public int StepsTaken => replay is null ? recording.Steps.Count : stepCursor;

    /// <summary>The ghost of the level's best run, when there is one and ghosts are wanted.</summary>
    public GhostTruck? Ghost { get; private set; }

    /// <summary>Frames of the level run so far.</summary>
    public int Frame => frame;

    bool IRandomTape.Replaying => replay is not null && !Finished;

    protected override void Awake()
    {
        replay = pending.Value;
        watched = replay is not null && pendingWatched.Value;
        pending.Value = null;
        pendingWatched.Value = false;
        current.Value = this;
        recording = replay is null
            ? new RunRecording(0, 0, false, Application.version)
            : new RunRecording(replay.Level, replay.Vehicle, replay.TutorialDone, replay.GameVersion, 16, 16) { Gearbox = replay.Gearbox };
        coinsAtStart = PlayerData.GetInt(PlayerDataKeys.TotalCoins);
        // The replay viewer plays the run again on the saved data it opened with.
        if (replay is null) recording.SavedDataAtStart = EngineRun.Current.PlayerDataStore?.CopyInMemory();
        var clock = EngineRun.Current.Time;
        recording.StartClock = new RunClock(clock.timeAsDouble, clock.fixedTimeAsDouble, clock.FixedStepCarry);
        RandomRange.Tape = this;
    }

    protected override void Start()
    {
        controller = GetComponent<GameplayController>() ?? GameplayController.instance;
        if (controller is null || !controller.currentVehicle.Exists())
        {
            Log.Warning("The run recorder found no level and truck; this run is not recorded.");
            Stop();
            return;
        }
        var truck = controller.currentVehicle!;
        vehicle = truck.GetComponent<VehicleController>();
        lights = truck.GetComponent<VehicleLights>();
        sounds = truck.GetComponent<VehicleSounds>();
        view = Objects.FindObjectOfType<VehicleCamera>();
        engineButton = Objects.FindObjectOfType<EngineStart>();
        screens = GameplayScreensHandler.Instance ?? Objects.FindObjectOfType<GameplayScreensHandler>();
        if (vehicle is not null) vehicle.InputFilter = this;
        if (vehicle is not null && replay is not null) vehicle.GearboxChosen = replay.Gearbox;
        if (replay is null)
        {
            recording.Level = controller.SelectedLevel;
            recording.Vehicle = controller.selectedVehicle;
            recording.TutorialDone = PlayerData.GetInt(PlayerDataKeys.DrivingTutorialDone) == 1;
            recording.Gearbox = VehicleSettings.Gearbox;
            // Read now, so a damaged file is set aside as the level opens and the end of the level does no reading.
            bestAtStart = KeptRuns.Best(recording.Level);
            if (bestAtStart is not null && GhostTruck.Wanted && bestAtStart.Vehicle < controller.Vehicles.Length && controller.Vehicles[bestAtStart.Vehicle].Exists())
                Ghost = GhostTruck.Create(controller.Vehicles[bestAtStart.Vehicle], bestAtStart, this);
        }
    }

    DriveInput IDriveInputFilter.Filter(VehicleController truck, DriveInput live)
    {
        if (Finished) return replay is null ? live : default;
        if (replay is null)
        {
            var taken = StepOf(truck, live);
            if (liftAsked)
            {
                liftAsked = false;
                controller!.LiftTruck();
                taken.flags |= RunStepFlags.Lift;
            }
            recording.Steps.Add(taken);
            var pose = truck.transform;
            if (recording.Poses.Count > 0)
            {
                float moved = System.Numerics.Vector3.Distance(recording.Poses[^1].Position, pose.position);
                if (moved < LongestDrivenStep) metresDriven += moved;
            }
            recording.Poses.Add(new RunPose(pose.position, pose.rotation));
            return live;
        }
        var step = stepCursor < replay.Steps.Count ? replay.Steps[stepCursor++] : default;
        if (step.Has(RunStepFlags.Lift)) controller!.LiftTruck();
        Apply(truck, step);
        return step.Input;
    }

    private RunStep StepOf(VehicleController truck, DriveInput live)
    {
        var flags = RunStepFlags.None;
        if (live.handbrake) flags |= RunStepFlags.Handbrake;
        if (live.steerProportional) flags |= RunStepFlags.SteerProportional;
        if (live.shiftUp) flags |= RunStepFlags.ShiftUp;
        if (live.shiftDown) flags |= RunStepFlags.ShiftDown;
        if (live.clutchAxis) flags |= RunStepFlags.ClutchAxis;
        if (truck.engineOn) flags |= RunStepFlags.EngineOn;
        if (lights.Exists() && lights!.HeadlightsOn) flags |= RunStepFlags.Headlights;
        if (sounds.Exists() && sounds!.hornHeld) flags |= RunStepFlags.Horn;
        return new RunStep
        {
            steer = live.steer,
            throttle = live.throttle,
            brake = live.brake,
            clutch = live.clutch,
            flags = flags,
            selector = truck.selector,
            camera = view.Exists() ? view!.mode : VehicleCameraMode.Chase,
            gearbox = VehicleSettings.Gearbox,
        };
    }

    private void Apply(VehicleController truck, in RunStep step)
    {
        bool engineOn = step.Has(RunStepFlags.EngineOn);
        // Through the HUD's button, so the replay's cab shows the engine and its controls as the run had them.
        if (engineOn != truck.engineOn && engineButton.Exists()) engineButton!.ButtonClick();
        truck.engineOn = engineOn;
        truck.selector = step.selector;
        truck.GearboxChosen = step.gearbox;
        if (lights.Exists())
        {
            lights!.switchedByPlayer = true;
            lights.chosenOn = step.Has(RunStepFlags.Headlights);
        }
        if (sounds.Exists()) sounds!.hornHeld = step.Has(RunStepFlags.Horn);
        if (view.Exists() && !watched) view!.mode = step.camera;
    }

    /// <summary>
    /// The player asked to lift the truck: true when the recorder takes it, lifting the truck at the start of the
    /// next physics step (where a replay lifts it too); during a replay the tape's lifts are the only ones.
    /// </summary>
    public bool TakesLift()
    {
        if (Finished || controller is null || vehicle is null || vehicle.InputFilter != this) return false;
        if (replay is null) liftAsked = true;
        return true;
    }

    void IRandomTape.Drawn(long value)
    {
        if (replay is null && !Finished) recording.Draws.Add(value);
    }

    bool IRandomTape.TryNext(out long value)
    {
        if (replay is not null && drawCursor < replay.Draws.Count)
        {
            value = replay.Draws[drawCursor++];
            return true;
        }
        value = 0;
        return false;
    }

    protected override void LateUpdate()
    {
        if (Finished || controller is null) return;
        if (replay is null) recording.Frames.Add(Time.frameDeltaTimeAsDouble);
        frame++;
        var outcome = OutcomeOf(controller, screens);
        if (outcome != RunOutcome.Unfinished) Finish(outcome);
    }

    /// <summary>How the level stands: completed once its complete screen shows, failed (or out of time) once a fail screen does.</summary>
    public static RunOutcome OutcomeOf(GameplayController level, GameplayScreensHandler? screens)
    {
        if (level.GCScreen is { activeSelf: true }) return RunOutcome.Completed;
        var failScreen = screens.Exists() ? screens!.GFScreen : null;
        bool failed = level.GFScreen is { activeSelf: true } || failScreen is { activeSelf: true };
        if (!failed) return RunOutcome.Unfinished;
        return level.timer is not null && level.timer.CurrentTime <= 0 ? RunOutcome.TimeUp : RunOutcome.Failed;
    }

    private void Finish(RunOutcome outcome)
    {
        var level = controller!;
        recording.Outcome = outcome;
        recording.TimeUnits = level.Levels[level.SelectedLevel].Time - (level.timer?.CurrentTime ?? 0f);
        recording.Coins = PlayerData.GetInt(PlayerDataKeys.TotalCoins) - coinsAtStart;
        recording.RecordedAt = replay?.RecordedAt ?? DateTime.UtcNow;
        if (level.currentVehicle.Exists()) recording.FinalPosition = level.currentVehicle!.transform.position;
        Stop();
        CountDistance();
        if (!watched) last.Value = recording;
        if (replay is null && recording.Steps.Count > 0) KeptRuns.KeepIfBetter(recording, bestAtStart);
    }

    private void Stop()
    {
        Finished = true;
        if (RandomRange.Tape == this) RandomRange.Tape = null;
        // A finished replay holds the truck still; a finished recording gives it back to the driver.
        if (replay is null && vehicle is not null && vehicle.InputFilter == this) vehicle.InputFilter = null;
    }

    /// <summary>The driving of a recorded run counts in the career once, when the level ends or is left; a replay's never does.</summary>
    private void CountDistance()
    {
        if (replay is not null || distanceCounted) return;
        distanceCounted = true;
        Career.CareerRecord.Drove(metresDriven);
    }

    protected override void OnDestroy()
    {
        CountDistance();
        if (RandomRange.Tape == this) RandomRange.Tape = null;
        if (vehicle is not null && vehicle.InputFilter == this) vehicle.InputFilter = null;
        if (current.Value == this) current.Value = null;
    }
}
