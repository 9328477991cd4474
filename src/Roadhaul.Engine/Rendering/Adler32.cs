namespace Roadhaul.Engine;

/// <summary>The Adler-32 checksum that ends a zlib stream, with the join of two pieces' checksums for data encoded in parts.</summary>
public static class Adler32
{
    private const uint Base = 65521;

    // The largest run of bytes whose sums cannot overflow 32 bits before the modulo.
    private const int MaxRun = 5552;

    public static uint Compute(ReadOnlySpan<byte> data, uint adler = 1)
    {
        uint a = adler & 0xFFFF, b = adler >> 16;
        while (data.Length > 0)
        {
            int n = Math.Min(MaxRun, data.Length);
            foreach (var v in data[..n])
            {
                a += v;
                b += a;
            }
            a %= Base;
            b %= Base;
            data = data[n..];
        }
        return a | (b << 16);
    }

    /// <summary>The checksum of A followed by B, from A's checksum, B's checksum and B's length.</summary>
    public static uint Combine(uint first, uint second, long secondLength)
    {
        uint rem = (uint)(secondLength % Base);
        uint a = first & 0xFFFF;
        uint b = (uint)(rem * (ulong)a % Base);
        a += (second & 0xFFFF) + Base - 1;
        b += (first >> 16) + (second >> 16) + Base - rem;
        if (a >= Base) a -= Base;
        if (a >= Base) a -= Base;
        if (b >= Base << 1) b -= Base << 1;
        if (b >= Base) b -= Base;
        return a | (b << 16);
    }
}
