using System.Numerics;
using System.Runtime.InteropServices;
using Roadhaul.Engine;

namespace Roadhaul.Game.Capture;

/// <summary>
/// Recovers a picture with a transparent background from two renders of the same view, one on
/// black and one on white: what the background changed in the red channel is how see-through a
/// pixel is (alpha = black.red − white.red + 1), and the colour on black divided by alpha is the
/// colour itself. Works on every core, several pixels per instruction.
/// </summary>
public static class TransparentComposer
{
    // Pixels per parallel work item: large enough to amortise scheduling, small enough to balance the cores.
    private const int ChunkPixels = 1 << 16;

    /// <summary>Writes the composed picture into <paramref name="result"/> (all three the same length).</summary>
    public static void Compose(Color32[] onBlack, Color32[] onWhite, Color32[] result)
    {
        int n = result.Length;
        if (onBlack.Length < n || onWhite.Length < n) throw new ArgumentException($"Both renders need {n} pixels; got {onBlack.Length} and {onWhite.Length}.");
        int chunks = (n + ChunkPixels - 1) / ChunkPixels;
        Parallel.For(0, chunks, chunk =>
        {
            int start = chunk * ChunkPixels, count = Math.Min(ChunkPixels, n - start);
            ComposeRange(
                MemoryMarshal.Cast<Color32, uint>(onBlack.AsSpan(start, count)),
                MemoryMarshal.Cast<Color32, uint>(onWhite.AsSpan(start, count)),
                MemoryMarshal.Cast<Color32, uint>(result.AsSpan(start, count)));
        });
    }

    /// <summary>
    /// The plain reading of the rule, one pixel at a time on the calling thread in floating point:
    /// the yardstick the fast path is measured and checked against.
    /// </summary>
    public static void ComposePerPixel(Color32[] onBlack, Color32[] onWhite, Color32[] result, int width, int height)
    {
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = y * width + x;
                var b = onBlack[i].ToColor();
                var w = onWhite[i].ToColor();
                float alpha = b.r - w.r + 1;
                result[i] = alpha == 0 ? new Color32(0, 0, 0, 0) : new Color(b.r / alpha, b.g / alpha, b.b / alpha, alpha).ToColor32();
            }
    }

    // Pixels are read as little-endian words: red in the low byte, alpha in the high one.
    private static void ComposeRange(ReadOnlySpan<uint> onBlack, ReadOnlySpan<uint> onWhite, Span<uint> result)
    {
        int i = 0, step = Vector<uint>.Count;
        var low = new Vector<uint>(0xFF);
        var full = new Vector<int>(255);
        var scale255 = new Vector<float>(255f);
        var half = new Vector<float>(0.5f);
        for (; i + step <= result.Length; i += step)
        {
            var b = new Vector<uint>(onBlack[i..]);
            var w = new Vector<uint>(onWhite[i..]);
            var br = Vector.AsVectorInt32(b & low);
            var bg = Vector.AsVectorInt32(Vector.ShiftRightLogical(b, 8) & low);
            var bb = Vector.AsVectorInt32(Vector.ShiftRightLogical(b, 16) & low);
            var a = Vector.Min(Vector.Max(full + br - Vector.AsVectorInt32(w & low), Vector<int>.Zero), full);
            var scale = scale255 / Vector.ConvertToSingle(a);
            var r = Channel(br, scale, half, full);
            var g = Channel(bg, scale, half, full);
            var bl = Channel(bb, scale, half, full);
            var pixel = r | Vector.ShiftLeft(g, 8) | Vector.ShiftLeft(bl, 16) | Vector.ShiftLeft(a, 24);
            // Where alpha is 0 the scale is infinite; those pixels are fully clear.
            pixel = Vector.ConditionalSelect(Vector.Equals(a, Vector<int>.Zero), Vector<int>.Zero, pixel);
            Vector.AsVectorUInt32(pixel).CopyTo(result[i..]);
        }
        for (; i < result.Length; i++) result[i] = ComposePixel(onBlack[i], onWhite[i]);
    }

    private static Vector<int> Channel(Vector<int> onBlack, Vector<float> scale, Vector<float> half, Vector<int> full) =>
        Vector.Min(Vector.ConvertToInt32(Vector.ConvertToSingle(onBlack) * scale + half), full);

    private static uint ComposePixel(uint onBlack, uint onWhite)
    {
        int a = Math.Clamp(255 + (int)(onBlack & 0xFF) - (int)(onWhite & 0xFF), 0, 255);
        if (a == 0) return 0;
        float scale = 255f / a;
        uint Scaled(int shift) => (uint)Math.Min(255, (int)(((onBlack >> shift) & 0xFF) * scale + 0.5f)) << shift;
        return Scaled(0) | Scaled(8) | Scaled(16) | (uint)a << 24;
    }
}
