namespace Roadhaul.Engine;

/// <summary>
/// Sounds made from code: interface clicks, beeps and buzzes, a chime, seamless loops of tyres and
/// noise, and the pieces a game's own generators are made of. Every generator is deterministic (the same arguments give the same samples),
/// returns a mono clip at <see cref="SampleRate"/>, and peaks at <c>volume</c> (at most 0.99).
/// </summary>
public static class ToneGenerator
{
    /// <summary>Frames per second of every generated clip.</summary>
    public const int SampleRate = 44100;

    /// <summary>A short, dry tick for buttons: a noise burst and a high partial that die out in about 25 ms.</summary>
    public static AudioClip Click(string name = "Click", float volume = 0.8f)
    {
        var buffer = new float[Frames(0.03f)];
        var noise = new NoiseSource(7);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = (float)i / SampleRate;
            float envelope = Math.Min(1f, t / 0.001f) * MathF.Exp(-t * 220f);
            float tone = MathF.Sin(2 * MathF.PI * 2400f * t);
            buffer[i] = envelope * (0.55f * tone + 0.45f * noise.Next());
        }
        Normalize(buffer, volume);
        return AudioClip.Wrap(name, buffer, 1, SampleRate);
    }

    /// <summary>A sine tone of <paramref name="hertz"/> with 5 ms fades at both ends, so it starts and stops without a pop.</summary>
    public static AudioClip Beep(float hertz = 880f, float seconds = 0.15f, float volume = 0.6f, string name = "Beep")
    {
        var buffer = new float[Frames(seconds)];
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = (float)i / SampleRate;
            buffer[i] = Fade(i, buffer.Length, 0.005f) * MathF.Sin(2 * MathF.PI * hertz * t);
        }
        Normalize(buffer, volume);
        return AudioClip.Wrap(name, buffer, 1, SampleRate);
    }

    /// <summary>A harsh square-ish tone for refusals and warnings (odd harmonics up to the ninth).</summary>
    public static AudioClip Buzz(float hertz = 140f, float seconds = 0.3f, float volume = 0.5f, string name = "Buzz")
    {
        var buffer = new float[Frames(seconds)];
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = (float)i / SampleRate;
            float wave = 0;
            for (int h = 1; h <= 9; h += 2) wave += MathF.Sin(2 * MathF.PI * hertz * h * t) / h;
            buffer[i] = Fade(i, buffer.Length, 0.008f) * wave;
        }
        Normalize(buffer, volume);
        return AudioClip.Wrap(name, buffer, 1, SampleRate);
    }

    /// <summary>A bell of two notes (a major third apart) with inharmonic partials that ring out, for rewards and arrivals.</summary>
    public static AudioClip Chime(float hertz = 1046.5f, float seconds = 1.2f, float volume = 0.5f, string name = "Chime")
    {
        var buffer = new float[Frames(seconds)];
        float second = hertz * 1.25f;
        int secondStart = Frames(0.12f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = (float)i / SampleRate;
            float value = Bell(hertz, t);
            if (i >= secondStart) value += Bell(second, t - (float)secondStart / SampleRate);
            buffer[i] = Fade(i, buffer.Length, 0.004f) * value;
        }
        Normalize(buffer, volume);
        return AudioClip.Wrap(name, buffer, 1, SampleRate);
    }

    /// <summary>A tyre squeal that loops without a seam: a wavering tone near <paramref name="hertz"/> over band-limited hiss.</summary>
    public static AudioClip TyreSqueal(float hertz = 1500f, float seconds = 1f, float volume = 0.45f, string name = "TyreSqueal")
    {
        int frames = Frames(seconds);
        return Deferred(name, frames, () =>
        {
            float loopSeconds = (float)frames / SampleRate;
            var buffer = new float[frames];
            var hiss = LoopedLowPassNoise(frames, 0.35f, 23);
            float carrier = LoopFrequency(hertz, loopSeconds);
            float wobble = LoopFrequency(6f, loopSeconds);
            float phase = 0;
            for (int i = 0; i < frames; i++)
            {
                float t = (float)i / SampleRate;
                // Frequency wobble is integrated into the phase; its sine has whole cycles, so the phase closes at the seam.
                float instant = carrier * (1f + 0.03f * MathF.Sin(2 * MathF.PI * wobble * t));
                phase += 2 * MathF.PI * instant / SampleRate;
                buffer[i] = 0.6f * MathF.Sin(phase) + 0.4f * hiss[i];
            }
            Normalize(buffer, volume);
            return buffer;
        });
    }

    /// <summary>White noise (or, with <paramref name="smoothing"/> above 0, a darker rush) that loops without a seam; wind, gravel, rain.</summary>
    public static AudioClip Noise(float seconds = 1f, float smoothing = 0f, float volume = 0.4f, int seed = 1, string name = "Noise")
    {
        int frames = Frames(seconds);
        var buffer = smoothing <= 0 ? WhiteNoise(frames, seed) : LoopedLowPassNoise(frames, 1f - Mathf.Clamp(smoothing, 0f, 0.99f), seed);
        Normalize(buffer, volume);
        return AudioClip.Wrap(name, buffer, 1, SampleRate);
    }

    /// <summary>
    /// A mono clip of <paramref name="frames"/> frames whose samples <paramref name="make"/> returns when first read:
    /// a run that plays nowhere (headless) never pays for a loop it does not hear.
    /// </summary>
    public static AudioClip Deferred(string name, int frames, Func<float[]> make) => AudioClip.Deferred(name, frames, 1, SampleRate, make);

    /// <summary>Frames in <paramref name="seconds"/> at <see cref="SampleRate"/> (at least one).</summary>
    public static int Frames(float seconds) => Math.Max(1, (int)MathF.Round(Math.Max(seconds, 0f) * SampleRate));

    /// <summary>The frequency nearest to <paramref name="hertz"/> that makes a whole number of cycles in the loop.</summary>
    public static float LoopFrequency(float hertz, float loopSeconds) => MathF.Max(1f, MathF.Round(hertz * loopSeconds)) / loopSeconds;

    private static float Fade(int index, int count, float fadeSeconds)
    {
        int fade = Math.Max(1, (int)(fadeSeconds * SampleRate));
        int fromEnd = count - 1 - index;
        return Math.Min(1f, Math.Min(index, fromEnd) / (float)fade);
    }

    private static float Bell(float hertz, float t)
    {
        if (t < 0) return 0;
        float attack = Math.Min(1f, t / 0.002f);
        return attack * (MathF.Exp(-t * 3f) * MathF.Sin(2 * MathF.PI * hertz * t)
            + 0.4f * MathF.Exp(-t * 6f) * MathF.Sin(2 * MathF.PI * hertz * 2.76f * t)
            + 0.2f * MathF.Exp(-t * 10f) * MathF.Sin(2 * MathF.PI * hertz * 5.4f * t));
    }

    private static float[] WhiteNoise(int frames, int seed)
    {
        var noise = new NoiseSource(seed);
        var buffer = new float[frames];
        for (int i = 0; i < frames; i++) buffer[i] = noise.Next();
        return buffer;
    }

    /// <summary>One-pole low-passed noise, filtered around the loop twice so the end flows into the start.</summary>
    public static float[] LoopedLowPassNoise(int frames, float coefficient, int seed)
    {
        var white = WhiteNoise(frames, seed);
        var buffer = new float[frames];
        float state = 0;
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < frames; i++)
            {
                state += coefficient * (white[i] - state);
                buffer[i] = state;
            }
        return buffer;
    }

    /// <summary>Subtracts the mean, so a loop carries no constant offset into the mix.</summary>
    public static void RemoveOffset(float[] buffer)
    {
        double sum = 0;
        foreach (var v in buffer) sum += v;
        float mean = (float)(sum / buffer.Length);
        for (int i = 0; i < buffer.Length; i++) buffer[i] -= mean;
    }

    /// <summary>Scales the samples so the loudest peaks at <paramref name="peak"/> (at most 0.99); silence stays silent.</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        float max = 0;
        foreach (var v in buffer) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0) return;
        float scale = Mathf.Clamp(peak, 0f, 0.99f) / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= scale;
    }

    /// <summary>A small xorshift generator, so noise is the same on every machine and every .NET version.</summary>
    private struct NoiseSource(int seed)
    {
        private uint state = (uint)seed * 2654435761u | 1u;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state >> 8) / 8388608f - 1f;
        }
    }
}
