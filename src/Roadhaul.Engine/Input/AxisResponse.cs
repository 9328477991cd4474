namespace Roadhaul.Engine;

/// <summary>
/// How an analogue axis answers its travel: nothing inside the dead zone, full output from the
/// saturation on, and in between the travel rescaled to 0 … 1 and raised to the curve's power
/// (1 is straight; above 1 gives finer control near the centre, below 1 a quicker start).
/// Settings out of range are brought into it by <see cref="Sound"/>.
/// </summary>
public readonly record struct AxisResponse(float DeadZone, float Curve, float Saturation)
{
    public const float MaxDeadZone = 0.5f, MinCurve = 0.25f, MaxCurve = 4f, MinSpan = 0.1f;

    /// <summary>A small dead zone against drift, a straight line, full output at full travel.</summary>
    public static readonly AxisResponse Default = new(0.05f, 1f, 1f);

    /// <summary>The sticks' and triggers' response before any setting is changed: the dead zone they always had.</summary>
    public static readonly AxisResponse Stick = new(0.15f, 1f, 1f);

    /// <summary>These settings brought into range: dead zone 0 … 0.5, curve 0.25 … 4, saturation at least 0.1 beyond the dead zone and at most 1; a value that is not a number takes the default's.</summary>
    public AxisResponse Sound()
    {
        float dead = float.IsFinite(DeadZone) ? Math.Clamp(DeadZone, 0f, MaxDeadZone) : Default.DeadZone;
        float curve = float.IsFinite(Curve) ? Math.Clamp(Curve, MinCurve, MaxCurve) : Default.Curve;
        float saturation = float.IsFinite(Saturation) ? Math.Clamp(Saturation, dead + MinSpan, 1f) : Default.Saturation;
        return new AxisResponse(dead, curve, saturation);
    }

    /// <summary>A centred axis (−1 … 1) shaped on each side; the sign is kept.</summary>
    public float Centred(float value) => value < 0 ? -Travel(-value) : Travel(value);

    /// <summary>A one-sided travel (0 … 1, a pedal or trigger) shaped.</summary>
    public float Travel(float travel)
    {
        if (!float.IsFinite(travel) || travel <= DeadZone) return 0f;
        if (travel >= Saturation) return 1f;
        float t = (travel - DeadZone) / (Saturation - DeadZone);
        return Curve == 1f ? t : MathF.Pow(t, Curve);
    }
}
