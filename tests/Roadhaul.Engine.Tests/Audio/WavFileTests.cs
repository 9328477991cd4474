using System.Buffers.Binary;
using System.Text;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Audio;

public class WavFileTests
{
    private static AudioClip StereoSweep()
    {
        // Full scale both ways, silence and in-between values, left and right different.
        var samples = new float[2 * 500];
        for (int i = 0; i < 500; i++)
        {
            samples[2 * i] = MathF.Sin(i * 0.05f);
            samples[2 * i + 1] = i % 50 == 0 ? (i % 100 == 0 ? 1f : -1f) : 0.25f * MathF.Cos(i * 0.3f);
        }
        return AudioClip.Create("sweep", samples, 2, 22050);
    }

    [Theory]
    [InlineData(WavSampleFormat.Pcm8, 8)]
    [InlineData(WavSampleFormat.Pcm16, 16)]
    [InlineData(WavSampleFormat.Pcm24, 24)]
    [InlineData(WavSampleFormat.Pcm32, 32)]
    [InlineData(WavSampleFormat.Float32, 0)]
    public void AWrittenClipReadsBackWithinOneStepAndRewritesIdentically(WavSampleFormat format, int bits)
    {
        var clip = StereoSweep();
        var file = WavFile.Encode(clip, format);
        var read = WavFile.Read(file, "sweep");

        Assert.Equal(clip.channels, read.channels);
        Assert.Equal(clip.frequency, read.frequency);
        Assert.Equal(clip.samples, read.samples);
        Assert.Equal(clip.length, read.length, 5);
        float step = bits == 0 ? 0f : 1f / (1L << (bits - 1));
        var original = new float[clip.samples * 2];
        var back = new float[read.samples * 2];
        clip.GetData(original, 0);
        read.GetData(back, 0);
        for (int i = 0; i < original.Length; i++) Assert.InRange(back[i], original[i] - step, original[i] + step);
        Assert.Equal(file, WavFile.Encode(read, format));
    }

    [Fact]
    public void EightBitSamplesAreUnsignedAround128()
    {
        var clip = AudioClip.Create("levels", new[] { 0f, 1f, -1f, 0.5f }, 1, 8000);
        var file = WavFile.Encode(clip, WavSampleFormat.Pcm8);
        Assert.Equal(new byte[] { 128, 255, 0, 192 }, file[44..48]);
    }

    [Fact]
    public void UnknownChunksOddPaddingAndTheExtensibleHeaderAreRead()
    {
        var body = new List<byte>();
        body.AddRange(Chunk("LIST", new byte[] { 1, 2, 3 }));             // odd size, padded
        var fmt = new byte[40];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, 0xFFFE);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(4), 16000);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(8), 32000);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), 2);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(16), 22);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(24), 1);      // sub-format: PCM
        body.AddRange(Chunk("fmt ", fmt));
        var data = new byte[4];
        BinaryPrimitives.WriteInt16LittleEndian(data, 16384);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(2), -32768);
        body.AddRange(Chunk("data", data));

        var clip = WavFile.Read(Riff(body), "x");
        var samples = new float[2];
        clip.GetData(samples, 0);
        Assert.Equal(16000, clip.frequency);
        Assert.Equal(new[] { 0.5f, -1f }, samples);
    }

    [Theory]
    [InlineData("short")]
    [InlineData("not-riff")]
    [InlineData("12-bit")]
    [InlineData("data-first")]
    [InlineData("no-data")]
    public void DamagedFilesFailWithAReason(string damage)
    {
        var good = WavFile.Encode(AudioClip.Create("x", new float[8], 1, 8000));
        byte[] file = damage switch
        {
            "short" => good[..10],
            "not-riff" => Encoding.ASCII.GetBytes("OggS").Concat(good[4..]).ToArray(),
            "12-bit" => Patch(good, 34, 12),
            "data-first" => Riff(Chunk("data", new byte[4]).Concat(good[12..36])),
            _ => good[..36],
        };
        var error = Assert.Throws<InvalidDataException>(() => WavFile.Read(file, "x"));
        Assert.False(string.IsNullOrWhiteSpace(error.Message));
    }

    [Fact]
    public void ACutShortFilePlaysWhatIsThereAndWarns()
    {
        using var host = new TestHost().Enter();
        var good = WavFile.Encode(AudioClip.Create("x", new float[100], 1, 8000));
        var clip = WavFile.Read(good[..(44 + 61)], "cut");
        Assert.Equal(30, clip.samples);
        Assert.Contains(host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("cut short"));
    }

    [Fact]
    public void TheResourceStoreLoadsWavFilesAndLogsDamagedOnes()
    {
        using var host = new TestHost().Enter();
        var folder = Path.Combine(host.DataFolder, "Resources");
        Directory.CreateDirectory(Path.Combine(folder, "Sounds"));
        host.Run.Resources.Folder = folder;
        WavFile.Write(Path.Combine(folder, "Sounds", "Click.wav"), ToneGenerator.Click());
        File.WriteAllText(Path.Combine(folder, "Sounds", "Broken.wav"), "this is no sound");

        var click = Resources.Load<AudioClip>("Sounds/Click");
        Assert.NotNull(click);
        Assert.Equal("Click", click!.name);
        Assert.Same(click, Resources.Load<AudioClip>("Sounds/Click"));

        Assert.Null(Resources.Load<AudioClip>("Sounds/Broken"));
        Assert.Contains(host.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Sounds/Broken") && e.Message.Contains("RIFF"));
    }

    [Fact]
    public void WritingToAFolderThatDoesNotExistLogsAndReturnsFalse()
    {
        using var host = new TestHost().Enter();
        var path = Path.Combine(host.DataFolder, "missing", "deeper", "x.wav");
        Assert.False(WavFile.Write(path, ToneGenerator.Beep()));
        Assert.Contains(host.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("could not be written"));
    }

    private static byte[] Patch(byte[] file, int offset, ushort value)
    {
        var copy = (byte[])file.Clone();
        BinaryPrimitives.WriteUInt16LittleEndian(copy.AsSpan(offset), value);
        return copy;
    }

    private static IEnumerable<byte> Chunk(string id, byte[] body)
    {
        var size = new byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(size, (uint)body.Length);
        var chunk = Encoding.ASCII.GetBytes(id).Concat(size).Concat(body);
        return body.Length % 2 == 1 ? chunk.Append((byte)0) : chunk;
    }

    private static byte[] Riff(IEnumerable<byte> chunks)
    {
        var body = Encoding.ASCII.GetBytes("WAVE").Concat(chunks).ToArray();
        var size = new byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(size, (uint)body.Length);
        return Encoding.ASCII.GetBytes("RIFF").Concat(size).Concat(body).ToArray();
    }
}
