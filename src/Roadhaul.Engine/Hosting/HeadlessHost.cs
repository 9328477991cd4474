namespace Roadhaul.Engine.Hosting;

/// <summary>
/// The engine without a window: a manual clock, scripted input, silent sound and no drawing.
/// Each frame moves the clock by a fixed frame time and runs as fast as the machine allows, so
/// tests and bots are quick and repeatable.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    public HeadlessHost(HostOptions options, double frameTime = 1.0 / 60.0) : base(options)
    {
        FrameTime = frameTime;
        Input = new ScriptedInput();
        InputSource = Input;
        Run.Audio = new SilentAudioDevice();
    }

    /// <summary>Real seconds each frame lasts.</summary>
    public double FrameTime { get; set; }

    /// <summary>The host's real time; frames advance it, and a test may move it between frames.</summary>
    public ManualClock Clock { get; } = new();

    public ScriptedInput Input { get; }

    private double lastFrameAt;

    public void StepFrames(int count)
    {
        for (int i = 0; i < count && !QuitRequested; i++) Tick();
    }

    /// <summary>Runs one frame lasting as long as the clock moved since the previous frame (a frame of no time when it stood still).</summary>
    public void StepToClock()
    {
        double now = Clock.Seconds;
        double elapsed = now - lastFrameAt;
        lastFrameAt = now;
        StepFrame(elapsed);
    }

    private void Tick()
    {
        Clock.Advance(FrameTime);
        StepToClock();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed (or the game quits).</summary>
    public void RunFor(double seconds)
    {
        int frames = (int)Math.Round(seconds / FrameTime);
        StepFrames(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until the condition holds or <paramref name="maxSeconds"/> pass; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        double end = Clock.Seconds + maxSeconds;
        while (Clock.Seconds < end && !QuitRequested)
        {
            if (condition()) return true;
            Tick();
        }
        return condition();
    }
}
