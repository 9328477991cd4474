namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// When a driver-worked clutch stalls the engine: letting it bite too fast for the revs while the driveline
/// turns slower than the engine can run, or keeping it locked in gear while the truck stops.
/// </summary>
public static class ClutchStall
{
    /// <summary>Engagement (0 pressed … 1 released) from which the clutch starts to drag the engine.</summary>
    public const float BitePoint = 0.35f;

    /// <summary>Engagement from which the clutch is clamped: it locks the engine to the driveline once their speeds meet.</summary>
    public const float Locked = 0.98f;

    /// <summary>Fastest release the engine survives at idle, engagement per second (a release over about two thirds of a second).</summary>
    public const float SlowRelease = 1.5f;

    /// <summary>Fastest release it survives with the revs at peak torque: quicker than a foot lifting off (or a key let go).</summary>
    public const float FastRelease = 10f;

    /// <summary>The fastest release, engagement per second, that an engine turning <paramref name="rpm"/> as the clutch bites survives.</summary>
    public static float SafeReleaseRate(float rpm, float idleRpm, float peakRpm) =>
        SlowRelease + (FastRelease - SlowRelease) * Math.Clamp((rpm - idleRpm) / MathF.Max(1f, peakRpm - idleRpm), 0f, 1f);

    /// <summary>
    /// Whether the engine stalls this step. <paramref name="biteRpm"/> is the engine speed when the clutch last began
    /// to bite, <paramref name="engineRpm"/> its speed now, <paramref name="drivelineRpm"/> the engine speed the wheels would turn it at in the chosen gear, and
    /// <paramref name="locked"/> says the clamped clutch turns the engine with the driveline.
    /// </summary>
    public static bool Stalls(bool inGear, float engagement, float releaseRate, float biteRpm, float engineRpm, float drivelineRpm, bool locked, float idleRpm, float peakRpm)
    {
        if (!inGear || engagement < BitePoint) return false;
        // Held to the driveline, the engine dies when the truck slows it below half its idle (stopping in gear).
        if (locked) return drivelineRpm < idleRpm * 0.5f;
        // Clamped before the truck caught up, the clutch drags the engine down until it dies.
        if (engagement >= Locked && engineRpm < idleRpm * 0.5f) return true;
        // Rolling fast enough, the road keeps the engine turning whatever the clutch does.
        if (drivelineRpm >= idleRpm * 0.75f) return false;
        return releaseRate > SafeReleaseRate(biteRpm, idleRpm, peakRpm);
    }
}
