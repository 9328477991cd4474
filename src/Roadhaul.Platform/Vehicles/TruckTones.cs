using Roadhaul.Engine;

namespace Roadhaul.Platform.Vehicles;

/// <summary>The trucks' own sounds, made from code: the diesel engine and the two-tone air horn, both seamless loops.</summary>
public static class TruckTones
{
    /// <summary>
    /// A diesel engine at idle that loops without a seam: firing pulses at <paramref name="firingHertz"/>
    /// with a rumble of low harmonics and a little filtered noise. Raise the source's pitch with the
    /// engine speed. Every partial makes a whole number of cycles in the loop.
    /// </summary>
    public static AudioClip EngineLoop(float firingHertz = 36f, float seconds = 1f, float volume = 0.6f, string name = "EngineLoop")
    {
        int frames = ToneGenerator.Frames(seconds);
        return ToneGenerator.Deferred(name, frames, () =>
        {
            float loopSeconds = (float)frames / ToneGenerator.SampleRate;
            // The half-rate partial (one cylinder bank) must close the loop too, so cycles are counted at half rate.
            float half = ToneGenerator.LoopFrequency(firingHertz * 0.5f, loopSeconds);
            var buffer = new float[frames];
            var noise = ToneGenerator.LoopedLowPassNoise(frames, 0.08f, 11);
            for (int i = 0; i < frames; i++)
            {
                float angle = 2 * MathF.PI * half * i / ToneGenerator.SampleRate;
                float firing = 2 * angle;
                float pulse = MathF.Pow(0.5f + 0.5f * MathF.Cos(firing), 6f);
                float rumble = 0.5f * MathF.Sin(angle) + 0.3f * MathF.Sin(firing * 2f) + 0.15f * MathF.Sin(firing * 3f);
                buffer[i] = 0.45f * pulse + 0.35f * rumble + 0.5f * noise[i] * (0.6f + 0.4f * pulse);
            }
            ToneGenerator.RemoveOffset(buffer);
            ToneGenerator.Normalize(buffer, volume);
            return buffer;
        });
    }

    /// <summary>
    /// A truck's two-tone air horn that loops without a seam: two reedy tones a major third apart
    /// (<paramref name="hertz"/> and 5/4 of it), rich in odd harmonics. Play it while the horn is held.
    /// </summary>
    public static AudioClip HornLoop(float hertz = 311f, float seconds = 0.5f, float volume = 0.55f, string name = "Horn")
    {
        int frames = ToneGenerator.Frames(seconds);
        return ToneGenerator.Deferred(name, frames, () =>
        {
            float loopSeconds = (float)frames / ToneGenerator.SampleRate;
            float low = ToneGenerator.LoopFrequency(hertz, loopSeconds), high = ToneGenerator.LoopFrequency(hertz * 1.25f, loopSeconds);
            var buffer = new float[frames];
            for (int i = 0; i < frames; i++)
            {
                float t = (float)i / ToneGenerator.SampleRate;
                buffer[i] = Reed(low, t) + 0.8f * Reed(high, t);
            }
            ToneGenerator.RemoveOffset(buffer);
            ToneGenerator.Normalize(buffer, volume);
            return buffer;

            // A square-ish wave softened to its first odd harmonics.
            static float Reed(float f, float t)
            {
                float a = 2 * MathF.PI * f * t;
                return MathF.Sin(a) + 0.45f * MathF.Sin(3 * a) + 0.22f * MathF.Sin(5 * a) + 0.1f * MathF.Sin(7 * a);
            }
        });
    }
}
