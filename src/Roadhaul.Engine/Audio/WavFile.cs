using System.Buffers.Binary;

namespace Roadhaul.Engine;

/// <summary>
/// Reads and writes RIFF WAVE files: integer PCM of 8, 16, 24 or 32 bits, 32- or 64-bit floats,
/// plain or in the extensible header. Integers map to −1..1 by dividing by 2^(bits−1)
/// (8-bit samples are offset by 128 first), so a written clip reads back sample for sample.
/// </summary>
public static class WavFile
{
    private const ushort TagPcm = 1;
    private const ushort TagFloat = 3;
    private const ushort TagExtensible = 0xFFFE;

    /// <summary>Decodes a WAV file; throws <see cref="InvalidDataException"/> naming what is wrong with it.</summary>
    public static AudioClip Read(ReadOnlySpan<byte> file, string name)
    {
        if (file.Length < 12 || !Tag(file, 0, "RIFF") || !Tag(file, 8, "WAVE"))
            throw new InvalidDataException("not a RIFF WAVE file");

        ushort format = 0, channels = 0, bits = 0, blockAlign = 0;
        uint rate = 0;
        bool haveFormat = false;
        int offset = 12;
        while (offset + 8 <= file.Length)
        {
            uint declared = BinaryPrimitives.ReadUInt32LittleEndian(file[(offset + 4)..]);
            int bodyStart = offset + 8;
            int available = file.Length - bodyStart;
            int size = declared > (uint)available ? available : (int)declared;
            var body = file.Slice(bodyStart, size);
            if (Tag(file, offset, "fmt "))
            {
                if (size < 16) throw new InvalidDataException("format chunk is too short");
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadUInt32LittleEndian(body[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(body[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                if (format == TagExtensible)
                {
                    if (size < 40) throw new InvalidDataException("extensible format chunk is too short");
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
                }
                haveFormat = true;
            }
            else if (Tag(file, offset, "data"))
            {
                if (!haveFormat) throw new InvalidDataException("sound data comes before its format chunk");
                if (size < declared && declared != uint.MaxValue)
                    Log.Warning($"WAV '{name}' is cut short: {size} of {declared} bytes of sound data; playing what is there.");
                return Decode(body, name, format, channels, rate, bits, blockAlign);
            }
            // Chunks are padded to an even length.
            offset = bodyStart + size + (size & 1);
        }
        throw new InvalidDataException(haveFormat ? "no sound data chunk" : "no format chunk");
    }

    private static AudioClip Decode(ReadOnlySpan<byte> data, string name, ushort format, ushort channels, uint rate, ushort bits, ushort blockAlign)
    {
        if (channels is < 1 or > 8) throw new InvalidDataException($"{channels} channels are not supported (1 to 8)");
        if (rate is < 1 or > 384000) throw new InvalidDataException($"a sample rate of {rate} Hz is not supported");
        bool integer = format == TagPcm && bits is 8 or 16 or 24 or 32;
        bool floating = format == TagFloat && bits is 32 or 64;
        if (!integer && !floating) throw new InvalidDataException($"sample format {format} with {bits} bits is not supported (PCM 8/16/24/32 or float 32/64)");
        int bytesPerSample = bits / 8;
        int frameSize = bytesPerSample * channels;
        if (blockAlign != frameSize) throw new InvalidDataException($"block size {blockAlign} does not match {channels} channels of {bits} bits");

        int frames = data.Length / frameSize;
        var samples = new float[frames * channels];
        for (int i = 0; i < samples.Length; i++)
        {
            var s = data.Slice(i * bytesPerSample, bytesPerSample);
            samples[i] = (floating, bits) switch
            {
                (true, 32) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (true, _) => (float)BinaryPrimitives.ReadDoubleLittleEndian(s),
                (false, 8) => (s[0] - 128) / 128f,
                (false, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (false, 24) => ((s[0] | s[1] << 8 | s[2] << 16) << 8 >> 8) / 8388608f,
                _ => (float)(BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648.0),
            };
            // A damaged float file must not feed NaN or infinity into the mix.
            if (!float.IsFinite(samples[i])) samples[i] = 0;
        }
        return AudioClip.Wrap(name, samples, channels, (int)rate);
    }

    /// <summary>Encodes a clip as a WAV file; integer formats clip samples to −1..1.</summary>
    public static byte[] Encode(AudioClip clip, WavSampleFormat format = WavSampleFormat.Pcm16)
    {
        int bytesPerSample = format switch
        {
            WavSampleFormat.Pcm8 => 1,
            WavSampleFormat.Pcm16 => 2,
            WavSampleFormat.Pcm24 => 3,
            _ => 4,
        };
        var samples = clip.Data;
        int dataSize = samples.Length * bytesPerSample;
        var file = new byte[44 + dataSize + (dataSize & 1)];
        var span = file.AsSpan();
        WriteTag(span, 0, "RIFF");
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(file.Length - 8));
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], format == WavSampleFormat.Float32 ? TagFloat : TagPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)clip.channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)clip.frequency);
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)(clip.frequency * clip.channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(clip.channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], (ushort)(bytesPerSample * 8));
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataSize);

        var data = span[44..];
        for (int i = 0; i < samples.Length; i++)
        {
            var s = data.Slice(i * bytesPerSample, bytesPerSample);
            float v = samples[i];
            switch (format)
            {
                case WavSampleFormat.Float32: BinaryPrimitives.WriteSingleLittleEndian(s, v); break;
                case WavSampleFormat.Pcm8: s[0] = (byte)(Quantize(v, 128) + 128); break;
                case WavSampleFormat.Pcm16: BinaryPrimitives.WriteInt16LittleEndian(s, (short)Quantize(v, 32768)); break;
                case WavSampleFormat.Pcm24:
                    int q = (int)Quantize(v, 8388608);
                    s[0] = (byte)q; s[1] = (byte)(q >> 8); s[2] = (byte)(q >> 16);
                    break;
                default: BinaryPrimitives.WriteInt32LittleEndian(s, (int)Quantize(v, 2147483648.0)); break;
            }
        }
        return file;
    }

    /// <summary>Writes a clip to a file; false (and a logged error) when the file cannot be written.</summary>
    public static bool Write(string path, AudioClip clip, WavSampleFormat format = WavSampleFormat.Pcm16)
    {
        try
        {
            File.WriteAllBytes(path, Encode(clip, format));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Sound '{clip.name}' could not be written to {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Scales −1..1 to the integer range −scale..scale−1, rounding to nearest.</summary>
    private static long Quantize(float value, double scale)
    {
        double scaled = Math.Round(value * scale);
        return (long)Math.Clamp(scaled, -scale, scale - 1);
    }

    private static bool Tag(ReadOnlySpan<byte> file, int offset, string tag) =>
        file[offset] == tag[0] && file[offset + 1] == tag[1] && file[offset + 2] == tag[2] && file[offset + 3] == tag[3];

    private static void WriteTag(Span<byte> file, int offset, string tag)
    {
        for (int i = 0; i < 4; i++) file[offset + i] = (byte)tag[i];
    }
}
