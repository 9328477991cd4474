using System.Buffers.Binary;
using System.IO.Compression;

namespace Roadhaul.Engine;

/// <summary>
/// PNG writing in plain C#, so screenshots work with or without a window. Pixel arrays hold
/// row 0 at the bottom, as <see cref="Texture2D"/> and read-back give them.
/// </summary>
public static class ImageEncoding
{
    /// <summary>The eight bytes every PNG file starts with.</summary>
    public static ReadOnlySpan<byte> PngSignature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Encodes 8-bit RGBA (or RGB when <paramref name="alpha"/> is false) pixels as a PNG file.</summary>
    public static byte[] EncodePng(Color32[] pixels, int width, int height, bool alpha = true)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"An image needs a positive size, not {width}×{height}.");
        if (pixels.Length < width * height) throw new ArgumentException($"Expected {width * height} pixels, got {pixels.Length}.", nameof(pixels));
        int channels = alpha ? 4 : 3;
        int stride = width * channels + 1;
        var raw = new byte[stride * height];
        for (int row = 0; row < height; row++)
        {
            int src = (height - 1 - row) * width;
            int dst = row * stride;
            raw[dst++] = 1; // "Sub" filter: neighbouring pixels are alike, so it compresses well and costs little.
            for (int x = 0; x < width; x++)
            {
                var p = pixels[src + x];
                var q = x > 0 ? pixels[src + x - 1] : default;
                raw[dst++] = (byte)(p.r - q.r);
                raw[dst++] = (byte)(p.g - q.g);
                raw[dst++] = (byte)(p.b - q.b);
                if (alpha) raw[dst++] = (byte)(p.a - q.a);
            }
        }
        using var output = new MemoryStream(raw.Length / 4 + 1024);
        output.Write(PngSignature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;
        header[9] = (byte)(alpha ? 6 : 2);
        header[10] = header[11] = header[12] = 0;
        WriteChunk(output, "IHDR", header);
        using (var compressed = new MemoryStream(raw.Length / 4 + 64))
        {
            using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);
            WriteChunk(output, "IDAT", compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        }
        WriteChunk(output, "IEND", ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> head = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        output.Write(head);
        output.Write(data);
        uint crc = Crc32.Compute(data, Crc32.Compute(head[4..]));
        Span<byte> tail = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        output.Write(tail);
    }
}
