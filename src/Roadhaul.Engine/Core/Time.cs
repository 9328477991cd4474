namespace Roadhaul.Engine;

/// <summary>The current run's clocks. Inside FixedUpdate, <see cref="deltaTime"/> is the fixed step.</summary>
public static class Time
{
    private static TimeState State => EngineRun.Current.Time;

    /// <summary>Scale of game time: 1 normal, 0 stopped (no fixed steps run).</summary>
    public static float timeScale
    {
        get => State.timeScale;
        set => State.timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Scaled seconds of this frame (the fixed step inside FixedUpdate).</summary>
    public static float deltaTime => State.inFixedStep ? State.fixedDeltaTime : State.deltaTime;

    /// <summary>Scaled seconds of this frame in double, outside the fixed step too.</summary>
    public static double frameDeltaTimeAsDouble => State.deltaTimeAsDouble;

    /// <summary>Real seconds of this frame, unaffected by the time scale.</summary>
    public static float unscaledDeltaTime => State.unscaledDeltaTime;

    /// <summary>Scaled seconds since the run started.</summary>
    public static float time => (float)(State.inFixedStep ? State.fixedTimeAsDouble : State.timeAsDouble);

    public static double timeAsDouble => State.timeAsDouble;

    /// <summary>Real seconds since the run started.</summary>
    public static float unscaledTime => (float)State.unscaledTimeAsDouble;

    public static float realtimeSinceStartup => (float)State.unscaledTimeAsDouble;

    public static float fixedDeltaTime
    {
        get => State.fixedDeltaTime;
        set => State.fixedDeltaTime = Math.Max(0.0005f, value);
    }

    public static float fixedTime => (float)State.fixedTimeAsDouble;

    public static int frameCount => State.frameCount;
}
