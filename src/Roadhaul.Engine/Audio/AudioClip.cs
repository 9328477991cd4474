namespace Roadhaul.Engine;

/// <summary>
/// A sound held in memory as 32-bit float PCM, interleaved by channel, each sample in −1..1.
/// Clips come from WAV or OGG files in the resource store or from generated samples (which may be
/// made only when something first reads them).
/// </summary>
public sealed class AudioClip : Asset
{
    private float[]? data;
    private readonly Func<float[]>? make;
    private readonly int frames;

    private AudioClip(string name, float[]? data, Func<float[]>? make, int frames, int channels, int frequency)
    {
        this.name = name;
        this.data = data;
        this.make = make;
        this.frames = frames;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>Channels per frame (1 mono, 2 stereo).</summary>
    public int channels { get; }

    /// <summary>Frames per second (the sample rate, in hertz).</summary>
    public int frequency { get; }

    /// <summary>Length in frames (one frame holds one sample per channel).</summary>
    public int samples => frames;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float length => (float)samples / frequency;

    /// <summary>The interleaved samples, read by audio devices without a copy (a deferred clip makes them here).</summary>
    public ReadOnlySpan<float> Data => data ?? Make();

    /// <summary>False while a deferred clip's samples are still to be made.</summary>
    public bool IsMade => data is not null;

    private float[] Make()
    {
        var made = make!();
        if (made.Length != frames * channels) throw new InvalidOperationException($"Clip '{name}' was made with {made.Length} samples, not {frames * channels}.");
        // Two readers at once may both make it; the samples are the same, and the first kept.
        return Interlocked.CompareExchange(ref data, made, null) ?? made;
    }

    /// <summary>
    /// A clip from interleaved samples (copied). Throws <see cref="ArgumentException"/> for fewer than
    /// one channel, a frequency outside 1..384000 Hz, or a sample count that is not a whole number of frames.
    /// </summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int frequency)
    {
        if (channels < 1 || channels > 8) throw new ArgumentException($"A clip needs 1 to 8 channels, not {channels}.", nameof(channels));
        if (frequency < 1 || frequency > 384000) throw new ArgumentException($"A clip's frequency must lie in 1..384000 Hz, not {frequency}.", nameof(frequency));
        if (samples.Length % channels != 0) throw new ArgumentException($"{samples.Length} samples do not make whole frames of {channels} channels.", nameof(samples));
        return new AudioClip(name, samples.ToArray(), null, samples.Length / channels, channels, frequency);
    }

    /// <summary>Takes ownership of <paramref name="data"/> without copying (readers that decoded it themselves).</summary>
    internal static AudioClip Wrap(string name, float[] data, int channels, int frequency) => new(name, data, null, data.Length / channels, channels, frequency);

    /// <summary>A clip of <paramref name="frames"/> frames whose samples <paramref name="make"/> returns the first time anything reads them (the same samples on every call).</summary>
    internal static AudioClip Deferred(string name, int frames, int channels, int frequency, Func<float[]> make) => new(name, null, make, frames, channels, frequency);

    /// <summary>Copies samples starting at frame <paramref name="offsetSamples"/> into <paramref name="destination"/>; false when the offset lies outside the clip.</summary>
    public bool GetData(Span<float> destination, int offsetSamples)
    {
        if (offsetSamples < 0 || offsetSamples > samples) return false;
        var source = Data[(offsetSamples * channels)..];
        int count = Math.Min(source.Length, destination.Length);
        source[..count].CopyTo(destination);
        return true;
    }
}
