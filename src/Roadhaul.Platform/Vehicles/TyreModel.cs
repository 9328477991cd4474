namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// A simplified tyre slip curve: grip rises to its peak at the peak slip, then falls off to the
/// sliding grip by three times the peak slip.
/// </summary>
public static class TyreModel
{
    /// <summary>Grip as a fraction of the peak (0..1) at <paramref name="slip"/> divided by the peak slip.</summary>
    public static float Curve(float normalizedSlip, float slideFraction)
    {
        float s = MathF.Abs(normalizedSlip);
        if (s <= 1f) return s * (2f - s);
        float fall = MathF.Min(1f, (s - 1f) * 0.5f);
        return 1f - (1f - slideFraction) * fall;
    }

    /// <summary>The torque curve of an engine: a fraction of peak torque at <paramref name="rpm"/>.</summary>
    public static float EngineTorque(float rpm, float idleRpm, float peakRpm, float maxRpm)
    {
        if (rpm >= maxRpm) return 0f;
        if (rpm <= peakRpm)
        {
            float t = Math.Clamp((rpm - idleRpm) / MathF.Max(1f, peakRpm - idleRpm), 0f, 1f);
            return 0.65f + 0.35f * t * (2f - t);
        }
        float u = (rpm - peakRpm) / MathF.Max(1f, maxRpm - peakRpm);
        return 1f - 0.3f * u * u;
    }
}
