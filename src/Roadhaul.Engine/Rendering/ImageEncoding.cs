using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Roadhaul.Engine;

/// <summary>
/// PNG writing in plain C#, so screenshots work with or without a window. Pixel arrays hold
/// row 0 at the bottom, as <see cref="Texture2D"/> and read-back give them. Large images are
/// filtered and deflated in bands of rows on every core; each band ends on a byte boundary and
/// never refers back into the band before it, so the bands join into one zlib stream.
/// </summary>
public static class ImageEncoding
{
    /// <summary>The eight bytes every PNG file starts with.</summary>
    public static ReadOnlySpan<byte> PngSignature => [137, 80, 78, 71, 13, 10, 26, 10];

    // A band smaller than this compresses noticeably worse than the whole image would.
    private const int MinBandBytes = 256 * 1024;

    // zlib header: deflate with a 32 KiB window, fastest level.
    private static ReadOnlySpan<byte> ZlibHeader => [0x78, 0x01];

    /// <summary>Encodes 8-bit RGBA (or RGB when <paramref name="alpha"/> is false) pixels as a PNG file.</summary>
    public static byte[] EncodePng(Color32[] pixels, int width, int height, bool alpha = true)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"An image needs a positive size, not {width}×{height}.");
        if (pixels.Length < (long)width * height) throw new ArgumentException($"Expected {(long)width * height} pixels, got {pixels.Length}.", nameof(pixels));
        int stride = width * (alpha ? 4 : 3) + 1;
        int rowsPerBand = RowsPerBand(height, stride);
        int bands = (height + rowsPerBand - 1) / rowsPerBand;
        var parts = new Band[bands];
        Parallel.For(0, bands, band =>
        {
            int first = band * rowsPerBand;
            parts[band] = EncodeBand(pixels, width, height, first, Math.Min(height, first + rowsPerBand), stride, alpha, band == bands - 1);
        });

        uint adler = 1;
        long total = PngSignature.Length + 12 + 13 + 12 + ZlibHeader.Length + 12 + 4 + 12;
        foreach (var part in parts)
        {
            adler = Adler32.Combine(adler, part.Adler, part.RawLength);
            total += 12 + part.Length;
        }
        var output = new MemoryStream((int)Math.Min(int.MaxValue, total));
        output.Write(PngSignature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;
        header[9] = (byte)(alpha ? 6 : 2);
        header[10] = header[11] = header[12] = 0;
        WriteChunk(output, "IHDR", header);
        // The zlib header, each band and the checksum each go in their own IDAT chunk; readers join them.
        WriteChunk(output, "IDAT", ZlibHeader);
        foreach (var part in parts) WriteChunk(output, part.Data.AsSpan(0, part.Length), part.Crc);
        Span<byte> trailer = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(trailer, adler);
        WriteChunk(output, "IDAT", trailer);
        WriteChunk(output, "IEND", ReadOnlySpan<byte>.Empty);
        return output.Length == output.Capacity ? output.GetBuffer() : output.ToArray();
    }

    private static int RowsPerBand(int height, int stride)
    {
        int byCores = (height + Environment.ProcessorCount * 2 - 1) / (Environment.ProcessorCount * 2);
        int bySize = (MinBandBytes + stride - 1) / stride;
        return Math.Clamp(Math.Max(byCores, bySize), 1, height);
    }

    private readonly record struct Band(byte[] Data, int Length, uint Crc, uint Adler, long RawLength);

    private static Band EncodeBand(Color32[] pixels, int width, int height, int firstRow, int endRow, int stride, bool alpha, bool last)
    {
        int rawLength = (endRow - firstRow) * stride;
        var raw = ArrayPool<byte>.Shared.Rent(rawLength);
        try
        {
            var source = MemoryMarshal.AsBytes(pixels.AsSpan());
            for (int row = firstRow; row < endRow; row++)
            {
                // PNG stores the top row first.
                var src = source.Slice((height - 1 - row) * width * 4, width * 4);
                var dst = raw.AsSpan((row - firstRow) * stride, stride);
                if (alpha) FilterRgba(src, dst);
                else FilterRgb(src, dst);
            }
            var data = raw.AsSpan(0, rawLength);
            uint adler = Adler32.Compute(data);
            var compressed = new MemoryStream(rawLength / 3 + 64);
            int length;
            using (var deflate = new DeflateStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            {
                deflate.Write(data);
                // A sync flush ends the band on a byte boundary without marking it final; only the last band closes the stream.
                if (!last) deflate.Flush();
                length = (int)compressed.Length;
            }
            if (last) length = (int)compressed.Length;
            var bytes = compressed.GetBuffer();
            uint crc = Crc32.Compute(bytes.AsSpan(0, length), Crc32.Compute("IDAT"u8));
            return new Band(bytes, length, crc, adler, rawLength);
        }
        finally { ArrayPool<byte>.Shared.Return(raw); }
    }

    // The "Sub" filter: neighbouring pixels are alike, so the differences compress well and cost little.
    private static void FilterRgba(ReadOnlySpan<byte> src, Span<byte> dst)
    {
        dst[0] = 1;
        var body = dst[1..];
        src[..4].CopyTo(body);
        int i = 4, n = src.Length, step = Vector<byte>.Count;
        for (; i + step <= n; i += step)
            (new Vector<byte>(src[i..]) - new Vector<byte>(src[(i - 4)..])).CopyTo(body[i..]);
        for (; i < n; i++) body[i] = (byte)(src[i] - src[i - 4]);
    }

    private static void FilterRgb(ReadOnlySpan<byte> src, Span<byte> dst)
    {
        dst[0] = 1;
        byte pr = 0, pg = 0, pb = 0;
        for (int x = 0, o = 1; x < src.Length; x += 4, o += 3)
        {
            byte r = src[x], g = src[x + 1], b = src[x + 2];
            dst[o] = (byte)(r - pr);
            dst[o + 1] = (byte)(g - pg);
            dst[o + 2] = (byte)(b - pb);
            (pr, pg, pb) = (r, g, b);
        }
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> name = stackalloc byte[4];
        for (int i = 0; i < 4; i++) name[i] = (byte)type[i];
        WriteChunk(output, data, Crc32.Compute(data, Crc32.Compute(name)), name);
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> idat, uint crc) => WriteChunk(output, idat, crc, "IDAT"u8);

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> data, uint crc, ReadOnlySpan<byte> type)
    {
        Span<byte> head = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        type.CopyTo(head[4..]);
        output.Write(head);
        output.Write(data);
        Span<byte> tail = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        output.Write(tail);
    }
}
