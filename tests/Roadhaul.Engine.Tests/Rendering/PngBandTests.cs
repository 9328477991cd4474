using System.Buffers.Binary;
using System.IO.Compression;

namespace Roadhaul.Engine.Tests.Rendering;

/// <summary>Large images are deflated in bands on several cores; the bands must still read as one image.</summary>
public class PngBandTests
{
    [Theory]
    [InlineData(640, 1200, true)]   // many bands of RGBA
    [InlineData(333, 1501, false)]  // many bands of RGB, odd sizes
    public void ABandedImageDecodesToTheSamePixelsAndCarriesTheRightChecksum(int w, int h, bool alpha)
    {
        var pixels = new Color32[w * h];
        var random = new Random(3);
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = i % 97 < 40 ? new Color32(10, 20, 30, 255) : new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
        var png = ImageEncoding.EncodePng(pixels, w, h, alpha);

        var decoded = PngDecoder.Decode(png);
        var expected = alpha ? pixels : pixels.Select(p => new Color32(p.r, p.g, p.b, 255)).ToArray();
        Assert.Equal(expected, decoded.pixels);

        // The decoder stops at the last pixel; read the whole zlib stream so its checksum is checked too.
        var stream = Idat(png);
        Assert.True(IdatChunks(png) > 3, "the image should have been split into bands");
        using var z = new ZLibStream(new MemoryStream(stream), CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        Assert.Equal((w * (alpha ? 4 : 3) + 1) * h, raw.Length);
        Assert.Equal(Adler32.Compute(raw.ToArray()), BinaryPrimitives.ReadUInt32BigEndian(stream.AsSpan(stream.Length - 4)));
    }

    [Fact]
    public void ChecksumsOfTwoPiecesJoinIntoTheChecksumOfTheWhole()
    {
        var data = new byte[20000];
        new Random(5).NextBytes(data);
        Assert.Equal(Adler32.Compute(data), Adler32.Combine(Adler32.Compute(data.AsSpan(0, 7001)), Adler32.Compute(data.AsSpan(7001)), data.Length - 7001));
        Assert.Equal(0x11E60398u, Adler32.Compute("Wikipedia"u8));
    }

    private static byte[] Idat(byte[] png)
    {
        var idat = new MemoryStream();
        ForEachChunk(png, (type, start, length) => { if (type == "IDAT") idat.Write(png, start, length); });
        return idat.ToArray();
    }

    private static int IdatChunks(byte[] png)
    {
        int n = 0;
        ForEachChunk(png, (type, _, _) => { if (type == "IDAT") n++; });
        return n;
    }

    private static void ForEachChunk(byte[] png, Action<string, int, int> visit)
    {
        for (int pos = 8; pos + 8 <= png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            visit(System.Text.Encoding.ASCII.GetString(png, pos + 4, 4), pos + 8, length);
            pos += 12 + length;
        }
    }
}
