using Roadhaul.Engine.UI;
using System.Buffers.Binary;

namespace Roadhaul.Engine.Raylib.UI;

/// <summary>Line metrics read from a TrueType file's 'head' and 'hhea' tables (em units).</summary>
internal readonly record struct TrueTypeMetrics(int unitsPerEm, int ascender, int descender, int lineGap)
{
    /// <summary>Reads the metrics; a file without the tables gets common defaults.</summary>
    public static TrueTypeMetrics Read(ReadOnlySpan<byte> file)
    {
        var fallback = new TrueTypeMetrics(2048, 1901, -483, 0);
        if (file.Length < 12) return fallback;
        int offset = 0;
        // A collection (.ttc): use its first font.
        if (file[..4].SequenceEqual("ttcf"u8) && file.Length >= 16) offset = (int)BinaryPrimitives.ReadUInt32BigEndian(file[12..]);
        if (offset + 12 > file.Length) return fallback;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[(offset + 4)..]);
        int head = -1, hhea = -1;
        for (int i = 0; i < tables; i++)
        {
            int rec = offset + 12 + i * 16;
            if (rec + 16 > file.Length) break;
            var tag = file.Slice(rec, 4);
            int at = (int)BinaryPrimitives.ReadUInt32BigEndian(file[(rec + 8)..]);
            if (tag.SequenceEqual("head"u8)) head = at;
            else if (tag.SequenceEqual("hhea"u8)) hhea = at;
        }
        if (head < 0 || hhea < 0 || head + 20 > file.Length || hhea + 10 > file.Length) return fallback;
        int upem = BinaryPrimitives.ReadUInt16BigEndian(file[(head + 18)..]);
        short asc = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 4)..]);
        short desc = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 6)..]);
        short gap = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 8)..]);
        if (upem <= 0 || asc - desc <= 0) return fallback;
        return new TrueTypeMetrics(upem, asc, desc, gap);
    }
}
