namespace Roadhaul.Engine;

/// <summary>How a WAV file stores each sample.</summary>
public enum WavSampleFormat
{
    /// <summary>8-bit unsigned integers (128 is silence).</summary>
    Pcm8,
    /// <summary>16-bit signed integers, little-endian.</summary>
    Pcm16,
    /// <summary>24-bit signed integers, little-endian.</summary>
    Pcm24,
    /// <summary>32-bit signed integers, little-endian.</summary>
    Pcm32,
    /// <summary>32-bit IEEE floats.</summary>
    Float32,
}
