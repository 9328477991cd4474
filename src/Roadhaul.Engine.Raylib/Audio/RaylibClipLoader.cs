using Roadhaul.Engine;
using Rl = Raylib_cs.Raylib;

namespace Roadhaul.Engine.Raylib;

/// <summary>Decodes OGG Vorbis and MP3 files under the resources folder into audio clips with raylib's decoders (no audio device needed).</summary>
public static unsafe class RaylibClipLoader
{
    private static readonly string[] Extensions = { ".ogg", ".mp3" };

    /// <summary>Adds the loader to a resource store; WAV stays with the engine's own reader.</summary>
    public static void Register(ResourceStore store) => store.AddFileLoader((path, type) =>
    {
        if (type != typeof(AudioClip) && type != typeof(Asset)) return null;
        var file = store.FileFor(path, Extensions);
        return file is null ? null : Decode(File.ReadAllBytes(file), Path.GetExtension(file), Path.GetFileName(path));
    });

    /// <summary>Decodes a whole file held in memory; throws <see cref="InvalidDataException"/> when raylib cannot read it.</summary>
    public static AudioClip Decode(byte[] file, string extension, string name)
    {
        var wave = Rl.LoadWaveFromMemory(extension.ToLowerInvariant(), file);
        try
        {
            if (!Rl.IsWaveValid(wave)) throw new InvalidDataException($"not a readable {extension.TrimStart('.').ToUpperInvariant()} file");
            float* samples = Rl.LoadWaveSamples(wave);
            try
            {
                int count = checked((int)(wave.SampleCount * wave.Channels));
                return AudioClip.Create(name, new ReadOnlySpan<float>(samples, count), (int)wave.Channels, (int)wave.SampleRate);
            }
            finally
            {
                Rl.UnloadWaveSamples(samples);
            }
        }
        finally
        {
            Rl.UnloadWave(wave);
        }
    }
}
