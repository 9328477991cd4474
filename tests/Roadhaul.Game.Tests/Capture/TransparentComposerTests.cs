using Roadhaul.Engine;
using Roadhaul.Game.Capture;

namespace Roadhaul.Game.Tests.Capture;

public class TransparentComposerTests
{
    [Theory]
    [InlineData(200, 120, 40, 200, 120, 40, 200, 120, 40, 255)]   // opaque: the same on both backgrounds, kept as rendered
    [InlineData(0, 0, 0, 255, 255, 255, 0, 0, 0, 0)]              // background: black on black, white on white, fully clear
    [InlineData(64, 64, 64, 191, 191, 191, 128, 128, 128, 128)]   // half see-through grey: 0.25 on black, 0.75 on white
    [InlineData(100, 100, 100, 90, 90, 90, 100, 100, 100, 255)]   // noise: darker on white than on black reads as opaque, not wrapped round
    public void PixelCases(byte br, byte bg, byte bb, byte wr, byte wg, byte wb, byte r, byte g, byte b, byte a)
    {
        // More pixels than one vector holds, so the wide path and the remainder both see the case.
        int n = System.Numerics.Vector<uint>.Count * 2 + 3;
        var black = Enumerable.Repeat(new Color32(br, bg, bb, 255), n).ToArray();
        var white = Enumerable.Repeat(new Color32(wr, wg, wb, 255), n).ToArray();
        var result = new Color32[n];
        TransparentComposer.Compose(black, white, result);
        Assert.All(result, p => Assert.Equal(new Color32(r, g, b, a), p));
    }

    [Fact]
    public void TheFastPathMatchesThePlainLoopOnEveryKindOfPixel()
    {
        const int w = 301, h = 257;
        var random = new Random(7);
        var black = new Color32[w * h];
        var white = new Color32[w * h];
        for (int i = 0; i < black.Length; i++)
        {
            // A white render is never darker than the black one (that noise is a case of its own above).
            byte r = (byte)random.Next(256), g = (byte)random.Next(256), b = (byte)random.Next(256);
            int lift = random.Next(0, 256);
            black[i] = new Color32(r, g, b, 255);
            white[i] = new Color32((byte)Math.Clamp(r + lift, 0, 255), (byte)Math.Clamp(g + lift, 0, 255), (byte)Math.Clamp(b + lift, 0, 255), 255);
        }
        var fast = new Color32[w * h];
        var plain = new Color32[w * h];
        TransparentComposer.Compose(black, white, fast);
        TransparentComposer.ComposePerPixel(black, white, plain, w, h);
        for (int i = 0; i < fast.Length; i++)
        {
            Assert.True(Math.Abs(fast[i].r - plain[i].r) <= 1 && Math.Abs(fast[i].g - plain[i].g) <= 1 && Math.Abs(fast[i].b - plain[i].b) <= 1 && fast[i].a == plain[i].a,
                $"pixel {i}: {black[i]} on black, {white[i]} on white gave {fast[i]}, the plain loop {plain[i]}");
        }
    }
}
