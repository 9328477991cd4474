namespace Roadhaul.Engine;

/// <summary>The clock values of one run. Times are kept in double so long sessions stay exact.</summary>
public sealed class TimeState
{
    /// <summary>Largest frame time that reaches the scaled clock, so a slow frame never spirals into catch-up.</summary>
    public const double MaximumDeltaTime = 0.3333;

    public float timeScale = 1f;
    public float fixedDeltaTime = 0.02f;
    public float deltaTime;
    /// <summary>This frame's scaled seconds, unrounded (what a recorded run keeps to play the frame again).</summary>
    public double deltaTimeAsDouble;
    public float unscaledDeltaTime;
    public double timeAsDouble;
    public double unscaledTimeAsDouble;
    public double fixedTimeAsDouble;
    public int frameCount;
    public bool inFixedStep;
    internal double accumulator;

    /// <summary>Scaled time carried towards the next fixed step; with the clocks it fixes how frames fall between steps.</summary>
    public double FixedStepCarry
    {
        get => accumulator;
        set => accumulator = value >= 0 && value < fixedDeltaTime ? value : 0;
    }

    /// <summary>Advances the clocks by one frame of <paramref name="realSeconds"/> and returns how many fixed steps are due.</summary>
    internal int BeginFrame(double realSeconds)
    {
        if (realSeconds < 0 || double.IsNaN(realSeconds)) realSeconds = 0;
        unscaledDeltaTime = (float)realSeconds;
        unscaledTimeAsDouble += realSeconds;
        double clamped = Math.Min(realSeconds, MaximumDeltaTime);
        double scale = Math.Max(0f, timeScale);
        double scaled = clamped * scale;
        deltaTime = (float)scaled;
        deltaTimeAsDouble = scaled;
        timeAsDouble += scaled;
        frameCount++;
        if (scale <= 0) return 0;
        accumulator += scaled;
        // A tiny tolerance keeps 0.02 + 0.02 + ... from dropping a step to rounding.
        int steps = (int)Math.Floor((accumulator + 1e-9) / fixedDeltaTime);
        accumulator -= steps * fixedDeltaTime;
        if (accumulator < 0) accumulator = 0;
        return steps;
    }
}
