namespace Roadhaul.Engine;

/// <summary>
/// A bus of a mixer that sources play into (music, effects, engine). Its volume in decibels
/// attenuates every source routed to it and to its child groups.
/// </summary>
public sealed class AudioMixerGroup : Asset
{
    private float volumeDecibels;
    private float ownGain = 1f;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        audioMixer = mixer;
        this.name = name;
        this.parent = parent;
        path = parent is null ? name : parent.path + "/" + name;
    }

    /// <summary>The mixer this group belongs to.</summary>
    public AudioMixer audioMixer { get; }

    /// <summary>The group this one plays into; null for the mixer's master group.</summary>
    public AudioMixerGroup? parent { get; }

    /// <summary>Names from the master group down to this one, joined by '/' ("Master/Effects").</summary>
    public string path { get; }

    /// <summary>This group's own volume in decibels (its exposed "…Volume" parameter).</summary>
    public float volume
    {
        get => volumeDecibels;
        internal set
        {
            volumeDecibels = MixerVolume.Clamp(value);
            ownGain = MixerVolume.ToGain(volumeDecibels);
        }
    }

    /// <summary>The linear gain this group and every group above it apply together.</summary>
    public float gain
    {
        get
        {
            float g = ownGain;
            for (var p = parent; p is not null; p = p.parent) g *= p.ownGain;
            return g;
        }
    }

    public override string ToString() => $"{audioMixer.name}/{path}";
}
