using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Persistence;
using Roadhaul.Game.Names;
using Roadhaul.Game.Replays;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Cli;

/// <summary>
/// Plays a recorded run again headless, frame for frame, on fresh saved data that holds only what
/// the run started from (its level, truck and the tutorial's state), and reports what it came to.
/// </summary>
public static class RunReplay
{
    /// <summary>Re-simulates <paramref name="run"/>; <paramref name="eachFrame"/> sees the host after every frame.</summary>
    public static RunRecording Simulate(HostOptions options, RunRecording run, Action<EngineHost, int>? eachFrame = null)
    {
        options.OpenPlayerData = false;
        using var host = new HeadlessHost(options);
        return Simulate(host, run, eachFrame);
    }

    public static RunRecording Simulate(EngineHost host, RunRecording run, Action<EngineHost, int>? eachFrame = null)
    {
        var recorder = Begin(host, run);
        for (int i = 0; i < run.Frames.Count && !recorder.Finished; i++)
        {
            host.Run.Enter();
            // The frame's scaled time is on the tape, so the clock runs at scale 1 whatever the level held it at.
            Time.timeScale = 1f;
            host.StepFrame(run.Frames[i]);
            eachFrame?.Invoke(host, i);
        }
        return recorder.Recording;
    }

    /// <summary>Opens the run's level as the run opened it (saved choices, clocks) with the run queued to play; returns its recorder.</summary>
    public static RunRecorder Begin(EngineHost host, RunRecording run)
    {
        host.Run.Enter();
        PlayerData.SetInt(PlayerDataKeys.SelectedLevel, run.Level);
        PlayerData.SetInt(PlayerDataKeys.SelectedVehicle, run.Vehicle);
        PlayerData.SetInt(PlayerDataKeys.DrivingTutorialDone, run.TutorialDone ? 1 : 0);
        var clock = host.Run.Time;
        clock.timeAsDouble = run.StartClock.Time;
        clock.fixedTimeAsDouble = run.StartClock.FixedTime;
        clock.FixedStepCarry = run.StartClock.Carry;
        RunRecorder.PlayNext(run);
        host.LoadScene(SceneNames.Gameplay);
        return RunRecorder.Current ?? throw new InvalidOperationException("The gameplay scene has no run recorder.");
    }

    /// <summary>True when <paramref name="replayed"/> came to what <paramref name="recorded"/> says, to the last bit.</summary>
    public static bool Reproduces(RunRecording recorded, RunRecording replayed) => recorded.ReproducedBy(replayed);
}
