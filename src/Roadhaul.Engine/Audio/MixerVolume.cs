namespace Roadhaul.Engine;

/// <summary>
/// The mapping between a mixer group's volume in decibels and the linear gain applied to its
/// sounds: gain = 10^(dB / 20), so 0 dB is unchanged, −6 dB about half and +6 dB about double.
/// Volumes are held to −80..+20 dB, and −80 dB (the floor) is silence.
/// </summary>
public static class MixerVolume
{
    /// <summary>The lowest volume; a group set to it is silent.</summary>
    public const float MinDecibels = -80f;

    /// <summary>The loudest volume a group may be given.</summary>
    public const float MaxDecibels = 20f;

    /// <summary>Clamps to −80..+20 dB (NaN counts as 0 dB).</summary>
    public static float Clamp(float decibels) => float.IsNaN(decibels) ? 0f : Mathf.Clamp(decibels, MinDecibels, MaxDecibels);

    /// <summary>The linear gain for a volume in decibels: 0 at or below −80 dB, else 10^(dB / 20).</summary>
    public static float ToGain(float decibels)
    {
        float db = Clamp(decibels);
        return db <= MinDecibels ? 0f : MathF.Pow(10f, db / 20f);
    }

    /// <summary>The volume in decibels for a linear gain (−80 dB for zero or less).</summary>
    public static float ToDecibels(float gain) => gain <= 0 ? MinDecibels : Clamp(20f * MathF.Log10(gain));
}
