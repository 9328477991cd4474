namespace Roadhaul.Engine.Hosting;

/// <summary>
/// The engine without a window: a fixed frame time, scripted input, silent sound and no drawing.
/// Frames run as fast as the machine allows, so tests and bots are quick and repeatable.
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

    public ScriptedInput Input { get; }

    public void StepFrames(int count)
    {
        for (int i = 0; i < count && !QuitRequested; i++) StepFrame(FrameTime);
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
        double elapsed = 0;
        while (elapsed < maxSeconds && !QuitRequested)
        {
            if (condition()) return true;
            StepFrame(FrameTime);
            elapsed += FrameTime;
        }
        return condition();
    }
}
