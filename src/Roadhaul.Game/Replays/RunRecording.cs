namespace Roadhaul.Game.Replays;

/// <summary>
/// One level run, fully: the frames' scaled times, the driver's input per physics step, the
/// level's random draws, with how the run ended. The simulation repeats
/// exactly from these, so a replay is the run itself played again.
/// </summary>
public sealed class RunRecording
{
    // Room for about ten minutes of play at 60 frames a second before a list has to grow.
    private const int StepRoom = 30_000, FrameRoom = 36_000;

    public RunRecording(int level, int vehicle, bool tutorialDone, string gameVersion, int stepRoom = StepRoom, int frameRoom = FrameRoom)
    {
        Level = level;
        Vehicle = vehicle;
        TutorialDone = tutorialDone;
        GameVersion = gameVersion;
        Steps = new GrowingList<RunStep>(stepRoom);
        Frames = new GrowingList<double>(frameRoom);
        Draws = new GrowingList<long>(256);
        Poses = new GrowingList<RunPose>(stepRoom);
    }

    public int Level { get; set; }
    public int Vehicle { get; set; }
    /// <summary>Whether the first level's tutorial was done when the run started (the tutorial shapes the first drive).</summary>
    public bool TutorialDone { get; set; }
    public string GameVersion { get; }
    /// <summary>The player's "Gearbox" setting as the run was driven; a replay's truck drives with it.</summary>
    public Platform.Vehicles.GearboxMode Gearbox { get; set; }

    public RunOutcome Outcome { get; set; }
    /// <summary>Countdown used, in the timer's units of 1/60 s.</summary>
    public float TimeUnits { get; set; }
    public int Coins { get; set; }
    /// <summary>Where the truck stood when the run ended: any change to the run moves it.</summary>
    public System.Numerics.Vector3 FinalPosition { get; set; }
    /// <summary>When the run was driven (UTC).</summary>
    public DateTime RecordedAt { get; set; }

    /// <summary>The scaled clock, the fixed-step clock and the time carried to the next step as the level opened: a replay starts its clocks there.</summary>
    public RunClock StartClock { get; set; }

    /// <summary>Scaled seconds of each frame of the run, from the level's first frame.</summary>
    public GrowingList<double> Frames { get; }
    public GrowingList<RunStep> Steps { get; }
    public GrowingList<long> Draws { get; }
    /// <summary>The truck's pose at the start of each step, for the ghost (kept to the millimetre).</summary>
    public GrowingList<RunPose> Poses { get; }

    /// <summary>
    /// A copy of the saved data as the level opened (kept in memory for the replay viewer, never written to the file):
    /// the viewer plays the run on it, so the level plays out as it did and the player's own data is left alone.
    /// </summary>
    public Engine.Persistence.PlayerDataStore? SavedDataAtStart { get; set; }

    public double Seconds => TimeUnits / 60.0;

    /// <summary>True when <paramref name="replayed"/> came to what this run records, to the last bit: outcome, time, coins and the truck's final spot.</summary>
    public bool ReproducedBy(RunRecording replayed) =>
        replayed.Outcome == Outcome
        && BitConverter.SingleToInt32Bits(replayed.TimeUnits) == BitConverter.SingleToInt32Bits(TimeUnits)
        && replayed.Coins == Coins
        && replayed.FinalPosition.Equals(FinalPosition);

    /// <summary>True when this completed run is quicker than <paramref name="best"/> (or there is none).</summary>
    public bool Beats(RunRecording? best) =>
        Outcome == RunOutcome.Completed && (best is null || best.Outcome != RunOutcome.Completed || TimeUnits < best.TimeUnits);
}
