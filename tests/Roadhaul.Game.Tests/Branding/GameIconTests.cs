/*
 * Checks the game icon by sampling single pixels of the drawn picture, then runs the icons command
 * and reads its files back. At turns a point on the badge's 200-unit square into a pixel of the
 * size under test, so the same points serve several sizes, and Near compares the colour found
 * there with a HUD colour.
 */
using Roadhaul.Cli;
using Roadhaul.Content.Branding;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;

namespace Roadhaul.Game.Tests.Branding;

public class GameIconTests
{
    // Points on the badge's 200-unit square (origin bottom left): the truck glyph sits 36 units in.
    private static Color32 At(Color32[] pixels, int size, float x, float y) => pixels[(int)(y / 200 * size) * size + (int)(x / 200 * size)];

    /// <summary>
    /// Scales the 0 to 1 colour up to bytes and allows less than 8 steps of difference in each
    /// channel. Alpha is not compared, so tests that care about it check it themselves.
    /// </summary>
    private static bool Near(Color32 actual, Color expected) =>
        Math.Abs(actual.r - expected.r * 255) < 8 && Math.Abs(actual.g - expected.g * 255) < 8 && Math.Abs(actual.b - expected.b * 255) < 8;

    [Theory]
    [InlineData(256)]
    [InlineData(64)]
    [InlineData(48)]
    [InlineData(32)]
    public void TheIconIsTheSplashBadgeTheRightWayUp(int size)
    {
        var pixels = GameIcon.Pixels(size);

        // The corner lies outside the round disc, so it has to be clear.
        Assert.Equal(0, At(pixels, size, 3, 3).a);
        Assert.True(Near(At(pixels, size, 100, 14), HudStyle.Gold), "the disc is gold");
        Assert.True(Near(At(pixels, size, 36 + 46, 36 + 68), HudStyle.PanelSolid), "the truck's box body");
        // Above the box, where an upside-down picture would have its wheels, is the disc.
        Assert.True(Near(At(pixels, size, 36 + 40, 36 + 108), HudStyle.Gold), "above the truck");
    }

    [Fact]
    public void TheWheelArchesShowTheDiscNotAHoleThroughIt()
    {
        // The ring between wheel and arch is 4 units wide, about 5 pixels at this size but less
        // than one at 32.
        const int size = 256;
        // Inside the box body, between the wheel (radius 12) and the edge of its arch (radius 16).
        var arch = At(GameIcon.Pixels(size), size, 36 + 34, 36 + 38 + 14);

        Assert.Equal(255, arch.a);
        Assert.True(Near(arch, HudStyle.Gold));
    }

    [Fact]
    public void TheIconsCommandWritesEveryFileAtItsSize()
    {
        using var folder = new TempDataFolder();
        var output = new StringWriter();
        Assert.Equal(0, CommandLine.Run(["icons", "--out", folder.Path], output, new StringWriter()));

        foreach (int size in GameIcon.FileSizes)
        {
            var png = File.ReadAllBytes(Path.Combine(folder.Path, $"roadhaul-{size}.png"));
            // Decoding the file and comparing it with the drawn pixels covers the size, the row
            // order and the colours at once.
            Assert.Equal(GameIcon.Pixels(size), PngDecoder.Decode(png).pixels);
        }
        // Bytes 4 and 5 of an ICO header hold the number of images in it, one for each size here.
        Assert.Equal(GameIcon.FileSizes.Length, BitConverter.ToUInt16(File.ReadAllBytes(Path.Combine(folder.Path, "roadhaul.ico")), 4));
        Assert.StartsWith("icns", System.Text.Encoding.ASCII.GetString(File.ReadAllBytes(Path.Combine(folder.Path, "roadhaul.icns")), 0, 4));
        // One output line for each PNG, and one each for the .ico and the .icns.
        Assert.Equal(GameIcon.FileSizes.Length + 2, output.ToString().Trim().Split('\n').Length);
    }
}
