namespace Roadhaul.Engine.Tests.Rendering;

/// <summary>A texture holds pixels only once they are read, written or arrive, and arrived pixels shared with another texture stay each texture's own.</summary>
public class TexturePixelsTests
{
    private static readonly Color32 Red = new(255, 0, 0, 255), Blue = new(0, 0, 255, 255);

    [Fact]
    public void WritingATextureFilledFromSharedPixelsLeavesTheOtherAndTheSourceAsTheyWere()
    {
        var source = new[] { Red, Red, Red, Red };
        var painted = Task.FromResult(source);
        var a = new Texture2D(2, 2);
        var b = new Texture2D(2, 2);
        a.FillLater(painted);
        b.FillLater(painted);
        Assert.Equal(Red, a.GetPixel32(1, 1));
        a.SetPixel32(0, 0, Blue);
        Assert.Equal(Blue, a.GetPixel32(0, 0));
        Assert.Equal(Red, a.GetPixel32(1, 0));
        Assert.Equal(Red, b.GetPixel32(0, 0));
        Assert.Equal(Red, source[0]);
        b.SetPixels32([Blue, Blue, Blue, Blue]);
        Assert.Equal(Red, source[3]);
        Assert.Equal(Blue, b.GetPixel32(1, 1));
    }

    [Fact]
    public void ATextureNobodyTouchedHoldsNoPixelsAndReadsClear()
    {
        var t = new Texture2D(64, 64);
        Assert.False(t.HoldsPixels);
        Assert.Equal(default, t.GetPixel32(10, 10));
        Assert.True(t.HoldsPixels);
        t.Resize(8, 4);
        Assert.False(t.HoldsPixels);
        Assert.Equal(32, t.GetPixels32().Length);
        Assert.Equal(default, t.GetPixel32(7, 3));
    }
}
