namespace Roadhaul.Engine;

/// <summary>
/// What a device needs to mix one voice: linear volume 0..10 (mute, source volume, group and
/// distance already applied; the master volume is separate), pitch 0..3 (0 holds the voice),
/// stereo pan −1 left .. 1 right, and whether the clip loops.
/// </summary>
public readonly record struct VoiceSettings(float Volume, float Pitch, float Pan, bool Loop)
{
    /// <summary>Full volume, normal pitch, centred, not looping.</summary>
    public static VoiceSettings Default => new(1f, 1f, 0f, false);

    /// <summary>The settings held to the ranges a device mixes (NaN volume and pan become 0, NaN pitch 1).</summary>
    public VoiceSettings Sanitized() => new(
        float.IsNaN(Volume) ? 0f : Mathf.Clamp(Volume, 0f, 10f),
        float.IsNaN(Pitch) ? 1f : Mathf.Clamp(Pitch, 0f, 3f),
        float.IsNaN(Pan) ? 0f : Mathf.Clamp(Pan, -1f, 1f),
        Loop);
}
