using System.Buffers.Binary;
using System.Text;

namespace Roadhaul.Engine.Tests.Rendering;

public class IconFileEncodingTests
{
    private static (int, byte[]) Picture(int size) => (size, ImageEncoding.EncodePng(new Color32[size * size], size, size));

    [Fact]
    public void AnIcoDirectoryPointsAtEachPictureWithItsSize()
    {
        int[] sizes = [256, 128, 48, 16];
        var ico = IconFileEncoding.Ico(sizes.Select(Picture).ToList());

        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        Assert.Equal(sizes.Length, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        int end = 6 + 16 * sizes.Length;
        for (int i = 0; i < sizes.Length; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            Assert.Equal(sizes[i] % 256, entry[0]);
            Assert.Equal(entry[0], entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            int offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal(end, offset);
            Assert.True(PngDecoder.TryReadSize(ico.AsSpan(offset, length).ToArray(), out int w, out int h));
            Assert.Equal((sizes[i], sizes[i]), (w, h));
            end = offset + length;
        }
        Assert.Equal(ico.Length, end);
    }

    [Fact]
    public void AnIcnsFileChainsTypedPngEntriesToItsStatedLength()
    {
        (int Size, string Type)[] expected = [(512, "ic09"), (256, "ic08"), (128, "ic07"), (64, "icp6"), (32, "icp5")];
        var icns = IconFileEncoding.Icns(expected.Select(e => Picture(e.Size)).ToList());

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        int at = 8;
        foreach (var (size, type) in expected)
        {
            Assert.Equal(type, Encoding.ASCII.GetString(icns, at, 4));
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(at + 4));
            Assert.True(PngDecoder.TryReadSize(icns.AsSpan(at + 8, length - 8).ToArray(), out int w, out _));
            Assert.Equal(size, w);
            at += length;
        }
        Assert.Equal(icns.Length, at);
    }

    [Theory]
    [InlineData("ico", 257)]
    [InlineData("ico", 0)]
    [InlineData("icns", 48)]
    public void ASizeTheFormatCannotHoldIsRefused(string format, int size)
    {
        var pictures = new List<(int, byte[])> { (size, [1, 2, 3]) };
        Assert.Throws<ArgumentOutOfRangeException>(() => format == "ico" ? IconFileEncoding.Ico(pictures) : IconFileEncoding.Icns(pictures));
    }
}
