using System.Buffers.Binary;

namespace Roadhaul.Engine;

/// <summary>
/// Icon files made of PNG pictures, one per size: a Windows <c>.ico</c> and a macOS <c>.icns</c>.
/// Both systems read PNG entries (Windows since Vista, macOS since 10.7).
/// </summary>
public static class IconFileEncoding
{
    // The .icns entry type that holds a PNG picture of each size (48 px has none).
    private static readonly (int Size, string Type)[] IcnsTypes = [(16, "icp4"), (32, "icp5"), (64, "icp6"), (128, "ic07"), (256, "ic08"), (512, "ic09"), (1024, "ic10")];

    /// <summary>The sizes an <c>.icns</c> file can hold as PNG.</summary>
    public static bool IcnsHolds(int size) => Array.FindIndex(IcnsTypes, t => t.Size == size) >= 0;

    /// <summary>A <c>.ico</c> file of square PNG pictures of 1 to 256 px.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        const int header = 6, entry = 16;
        int offset = header + entry * pictures.Count;
        int length = offset;
        foreach (var (size, png) in pictures)
        {
            if (size is < 1 or > 256) throw new ArgumentOutOfRangeException(nameof(pictures), $"A .ico picture is 1 to 256 px, not {size}.");
            length += png.Length;
        }
        var file = new byte[length];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pictures.Count);
        for (int i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            var e = span.Slice(header + entry * i, entry);
            e[0] = e[1] = (byte)(size == 256 ? 0 : size); // 0 stands for 256
            BinaryPrimitives.WriteUInt16LittleEndian(e[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(e[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(e[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(e[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return file;
    }

    /// <summary>A <c>.icns</c> file of square PNG pictures in the sizes <see cref="IcnsHolds"/> allows.</summary>
    public static byte[] Icns(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        int length = 8;
        foreach (var (size, png) in pictures)
        {
            if (!IcnsHolds(size)) throw new ArgumentOutOfRangeException(nameof(pictures), $"A .icns file holds no {size} px PNG picture.");
            length += 8 + png.Length;
        }
        var file = new byte[length];
        var span = file.AsSpan();
        WriteType(span, "icns");
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)length);
        int offset = 8;
        foreach (var (size, png) in pictures)
        {
            WriteType(span[offset..], Array.Find(IcnsTypes, t => t.Size == size).Type);
            BinaryPrimitives.WriteUInt32BigEndian(span[(offset + 4)..], (uint)(8 + png.Length));
            png.CopyTo(span[(offset + 8)..]);
            offset += 8 + png.Length;
        }
        return file;
    }

    private static void WriteType(Span<byte> to, string type)
    {
        for (int i = 0; i < 4; i++) to[i] = (byte)type[i];
    }
}
