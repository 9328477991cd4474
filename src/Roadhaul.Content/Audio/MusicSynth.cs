using Roadhaul.Engine;

namespace Roadhaul.Content.Audio;

/// <summary>
/// Renders a <see cref="MusicScore"/> into mono samples: a warm pad (detuned sines with a soft octave), a round sine bass,
/// an optional plucked arpeggio and soft drums, then a gentle low-pass so nothing is shrill. Every note is written round
/// the end of the buffer, so tails and fades that cross the end come back in at the start and the loop has no seam.
/// </summary>
public static class MusicSynth
{
    public const int SampleRate = 22050;

    public static float[] Render(MusicScore score)
    {
        int frames = (int)MathF.Round(score.Seconds * SampleRate);
        var buffer = new float[frames];
        float bar = score.BarSeconds, beat = score.BeatSeconds;
        for (int c = 0; c < score.Chords.Length; c++)
        {
            var chord = score.Chords[c];
            float start = c * score.BarsPerChord * bar, length = score.BarsPerChord * bar;
            foreach (int note in chord) Pad(buffer, start, length, Hertz(note), 0.16f);
            int root = chord[0] - 12;
            if (score.WalkingBass)
                for (int b = 0; b < score.BarsPerChord * 4; b++)
                    Pluck(buffer, start + b * beat, beat * 0.95f, Hertz(b % 4 == 3 ? root + 7 : root), 0.32f, 5f, 0.5f);
            else
                for (int b = 0; b < score.BarsPerChord; b++)
                    Pluck(buffer, start + b * bar, bar, Hertz(root), 0.3f, 1.2f, 0.35f);
            if (score.Arpeggio)
            {
                int steps = score.BarsPerChord * 8;
                int[] pattern = [0, 1, 2, 1, 0, 2, 1, 2];
                for (int s = 0; s < steps; s++)
                {
                    int tone = chord[pattern[s % pattern.Length] % chord.Length] + 12;
                    float accent = s % 2 == 0 ? 1f : 0.7f;
                    Pluck(buffer, start + s * beat / 2, beat * 1.6f, Hertz(tone), 0.085f * accent, 4.5f, 0.18f);
                }
            }
            if (score.Drums)
                for (int b = 0; b < score.BarsPerChord * 4; b++)
                {
                    Kick(buffer, start + b * beat, b % 2 == 0 ? 0.42f : 0.3f);
                    Shaker(buffer, start + (b + 0.5f) * beat, 0.035f, 97 * c + b);
                }
        }
        LowPass(buffer, 3200f);
        ToneGenerator.Normalize(buffer, score.Level);
        return buffer;
    }

    public static float Hertz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    // A chord tone that swells in and fades out across the chord change: two sines a few cents apart and a quiet octave.
    private static void Pad(float[] buffer, float start, float length, float hz, float gain)
    {
        const float fade = 0.6f;
        int first = Frame(start - fade), count = (int)((length + 2 * fade) * SampleRate);
        float total = count / (float)SampleRate;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float env = Smooth(Math.Min(t, total - t) / (2 * fade));
            float w = 2 * MathF.PI * t;
            float v = MathF.Sin(w * hz * 0.9985f) + MathF.Sin(w * hz * 1.0015f) + 0.25f * MathF.Sin(w * hz * 2f);
            Add(buffer, first + i, gain * env * v * 0.5f);
        }
    }

    // A struck note: a quick attack, an exponential decay at <paramref name="decay"/> per second and a little second harmonic.
    private static void Pluck(float[] buffer, float start, float length, float hz, float gain, float decay, float harmonic)
    {
        int first = Frame(start), count = (int)(length * SampleRate);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float env = Math.Min(1f, t / 0.008f) * MathF.Exp(-t * decay) * Math.Min(1f, (count - i) / (0.02f * SampleRate));
            float w = 2 * MathF.PI * hz * t;
            Add(buffer, first + i, gain * env * (MathF.Sin(w) + harmonic * MathF.Sin(2 * w)));
        }
    }

    // A soft, low kick: a sine falling from 110 to 48 Hz over a short decay, no click.
    private static void Kick(float[] buffer, float start, float gain)
    {
        int first = Frame(start), count = (int)(0.32f * SampleRate);
        float phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float hz = 48f + 62f * MathF.Exp(-t * 28f);
            phase += 2 * MathF.PI * hz / SampleRate;
            float env = Math.Min(1f, t / 0.004f) * MathF.Exp(-t * 11f);
            Add(buffer, first + i, gain * env * MathF.Sin(phase));
        }
    }

    // A faint shaker: a short burst of smoothed noise.
    private static void Shaker(float[] buffer, float start, float gain, int seed)
    {
        int first = Frame(start), count = (int)(0.07f * SampleRate);
        uint state = (uint)seed * 2654435761u | 1u;
        float smooth = 0, last = 0;
        for (int i = 0; i < count; i++)
        {
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            float white = (state >> 8) / 8388608f - 1f;
            smooth += 0.5f * (white - smooth);
            float t = i / (float)SampleRate;
            float env = Math.Min(1f, t / 0.003f) * MathF.Exp(-t * 60f);
            // The difference of smoothed noise keeps the highs soft and the lows out.
            Add(buffer, first + i, gain * env * (smooth - last));
            last = smooth;
        }
    }

    private static int Frame(float seconds) => (int)MathF.Round(seconds * SampleRate);

    private static void Add(float[] buffer, int index, float value)
    {
        int n = buffer.Length;
        index %= n;
        if (index < 0) index += n;
        buffer[index] += value;
    }

    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3 - 2 * x);
    }

    // One-pole low-pass run round the loop twice, so the filter's state at the end flows into the start.
    private static void LowPass(float[] buffer, float cutoff)
    {
        float a = 1f - MathF.Exp(-2 * MathF.PI * cutoff / SampleRate);
        float state = 0;
        var input = (float[])buffer.Clone();
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < buffer.Length; i++)
            {
                state += a * (input[i] - state);
                buffer[i] = state;
            }
    }
}
