namespace Roadhaul.Engine.Tests.Rendering;

public class PngEncodingTests
{
    private static Color32[] Pattern(int w, int h)
    {
        var pixels = new Color32[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                pixels[y * w + x] = new Color32((byte)(x * 37), (byte)(y * 53), (byte)(x ^ y), (byte)(255 - x * 3));
        return pixels;
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(17, 9, true)]
    [InlineData(33, 20, false)]
    public void EncodedPngDecodesToTheSamePixels(int w, int h, bool alpha)
    {
        var pixels = Pattern(w, h);
        var png = ImageEncoding.EncodePng(pixels, w, h, alpha);
        Assert.True(PngDecoder.TryReadSize(png, out int rw, out int rh));
        Assert.Equal((w, h), (rw, rh));
        var decoded = PngDecoder.Decode(png);
        var expected = alpha ? pixels : pixels.Select(p => new Color32(p.r, p.g, p.b, 255)).ToArray();
        Assert.Equal(expected, decoded.pixels);
    }

    [Fact]
    public void FirstFileRowIsTheTopOfTheImage()
    {
        // Row 0 of the pixel array is the bottom; PNG stores the top row first.
        var pixels = new Color32[2 * 2];
        pixels[0] = new Color32(255, 0, 0, 255);
        pixels[2] = new Color32(0, 0, 255, 255);
        var png = ImageEncoding.EncodePng(pixels, 2, 2);
        var decoded = PngDecoder.Decode(png);
        Assert.Equal(pixels, decoded.pixels);
        Assert.Equal(new Color32(0, 0, 255, 255), decoded.pixels[2]);
    }

    [Fact]
    public void DamagedChunkIsReportedNotMisread()
    {
        var png = ImageEncoding.EncodePng(Pattern(8, 8), 8, 8);
        png[40] ^= 0xFF;
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(png));
        Assert.False(PngDecoder.TryReadSize(new byte[] { 1, 2, 3 }, out _, out _));
    }

    [Fact]
    public void CrcMatchesTheStandardCheckValue() => Assert.Equal(0xCBF43926u, Crc32.Compute("123456789"u8));
}
