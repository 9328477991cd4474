using System.Buffers.Binary;
using System.IO.Compression;
using Roadhaul.Engine;

namespace Roadhaul.TestSupport;

/// <summary>
/// Reads back the PNG files the game writes, so tests can look at their pixels. Pixel arrays hold
/// row 0 at the bottom, as the engine's textures and read-back give them.
/// </summary>
public static class PngDecoder
{
    /// <summary>Reads width and height from a PNG header; false when the bytes are not a PNG.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> png, out int width, out int height)
    {
        width = height = 0;
        if (png.Length < 33 || !png[..8].SequenceEqual(ImageEncoding.PngSignature) || !png.Slice(12, 4).SequenceEqual("IHDR"u8)) return false;
        width = BinaryPrimitives.ReadInt32BigEndian(png[16..]);
        height = BinaryPrimitives.ReadInt32BigEndian(png[20..]);
        return width > 0 && height > 0;
    }

    /// <summary>Decodes an 8-bit greyscale, RGB or RGBA non-interlaced PNG; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static DecodedImage Decode(byte[] png)
    {
        if (!TryReadSize(png, out int width, out int height)) throw new InvalidDataException("Not a PNG file.");
        int depth = png[24], colorType = png[25], interlace = png[28];
        int channels = colorType switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => 0 };
        if (depth != 8 || channels == 0 || interlace != 0)
            throw new InvalidDataException($"Unsupported PNG (bit depth {depth}, colour type {colorType}, interlace {interlace}).");
        using var idat = new MemoryStream();
        int pos = 8;
        while (pos + 12 <= png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            if (length < 0 || pos + 12 + length > png.Length) throw new InvalidDataException("A PNG chunk runs past the end of the file.");
            var type = png.AsSpan(pos + 4, 4);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + length));
            if (Crc32.Compute(png.AsSpan(pos + 4, 4 + length)) != crc) throw new InvalidDataException($"PNG chunk '{System.Text.Encoding.ASCII.GetString(type)}' has a bad checksum.");
            if (type.SequenceEqual("IDAT"u8)) idat.Write(png, pos + 8, length);
            if (type.SequenceEqual("IEND"u8)) break;
            pos += 12 + length;
        }
        int stride = width * channels;
        var raw = new byte[(stride + 1) * height];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.ReadExactly(raw);
        var pixels = new Color32[width * height];
        var previous = new byte[stride];
        var current = new byte[stride];
        for (int row = 0; row < height; row++)
        {
            int filter = raw[row * (stride + 1)];
            Array.Copy(raw, row * (stride + 1) + 1, current, 0, stride);
            Unfilter(filter, current, previous, channels);
            int dst = (height - 1 - row) * width;
            for (int x = 0; x < width; x++)
            {
                int i = x * channels;
                pixels[dst + x] = channels switch
                {
                    1 => new Color32(current[i], current[i], current[i], 255),
                    2 => new Color32(current[i], current[i], current[i], current[i + 1]),
                    3 => new Color32(current[i], current[i + 1], current[i + 2], 255),
                    _ => new Color32(current[i], current[i + 1], current[i + 2], current[i + 3]),
                };
            }
            (previous, current) = (current, previous);
        }
        return new DecodedImage(width, height, pixels);
    }

    private static void Unfilter(int filter, byte[] line, byte[] above, int bpp)
    {
        for (int i = 0; i < line.Length; i++)
        {
            int a = i >= bpp ? line[i - bpp] : 0, b = above[i], c = i >= bpp ? above[i - bpp] : 0;
            line[i] = filter switch
            {
                0 => line[i],
                1 => (byte)(line[i] + a),
                2 => (byte)(line[i] + b),
                3 => (byte)(line[i] + ((a + b) >> 1)),
                4 => (byte)(line[i] + Paeth(a, b, c)),
                _ => throw new InvalidDataException($"Unknown PNG row filter {filter}."),
            };
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
