using System.Numerics;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Tests.UI;

public class ImageGeometryTests
{
    // Linear fills cover the fill amount's share of the rect; radial fills sweep the amount's share of the angle
    // (a 90-degree fill of 0.2 sweeps 18 degrees from its corner: tan(18°)/2 of the square).
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, true, 0.3f)]
    [InlineData(FillMethod.Horizontal, 1, 0.75f, true, 0.75f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, false, 0.5f)]
    [InlineData(FillMethod.Vertical, 1, 0.1f, true, 0.1f)]
    [InlineData(FillMethod.Radial90, 0, 0.5f, true, 0.5f)]
    [InlineData(FillMethod.Radial90, 2, 0.2f, false, 0.16246f)]
    [InlineData(FillMethod.Radial90, 1, 0.8f, true, 0.83754f)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, true, 0.5f)]
    [InlineData(FillMethod.Radial180, 3, 0.25f, false, 0.25f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f, true, 0.25f)]
    [InlineData(FillMethod.Radial360, 1, 0.625f, false, 0.625f)]
    [InlineData(FillMethod.Radial360, 2, 1f, true, 1f)]
    [InlineData(FillMethod.Radial360, 3, 0f, true, 0f)]
    public void FilledAreaFollowsTheFillAmount(FillMethod method, int origin, float amount, bool clockwise, float expectedShare)
    {
        using var ui = new UIFixture();
        var image = ui.Add<Image>("Fill", size: new Vector2(200, 200));
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        image.fillClockwise = clockwise;
        var mesh = new UIMesh();
        image.PopulateMesh(mesh);
        float area = 0;
        foreach (var q in mesh.Quads) area += QuadArea(q);
        Assert.Equal(expectedShare, area / (200 * 200), 3);
    }

    [Fact]
    public void HorizontalFillFromTheRightKeepsTheRightEdge()
    {
        using var ui = new UIFixture();
        var image = ui.Add<Image>("Fill", size: new Vector2(200, 100));
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Horizontal;
        image.fillOrigin = (int)OriginHorizontal.Right;
        image.fillAmount = 0.25f;
        var mesh = new UIMesh();
        image.PopulateMesh(mesh);
        var b = mesh.Bounds(0, mesh.Count);
        Assert.Equal(50f, b.xMin, 3);
        Assert.Equal(100f, b.xMax, 3);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountIsHeldWithin0And1(float set, float expected)
    {
        using var ui = new UIFixture();
        var image = ui.Add<Image>("Fill");
        image.fillAmount = set;
        Assert.Equal(expected, image.fillAmount);
    }

    [Fact]
    public void SlicedImageKeepsBorderSizeAndSkipsTheCentreWithoutFillCentre()
    {
        using var ui = new UIFixture();
        var sprite = Sprite.Create(new Texture2D(30, 30), new Vector4(10, 10, 10, 10));
        var image = ui.Add<Image>("Panel", size: new Vector2(300, 120));
        image.sprite = sprite;
        image.type = ImageType.Sliced;
        sprite = image.sprite!;
        var mesh = new UIMesh();
        image.PopulateMesh(mesh);
        Assert.Equal(9, mesh.Count);
        // Sprite pixels per unit 100: a 10-pixel border is 10 units wide.
        Assert.Equal(-150f + 10f, mesh[0].v2.position.X, 3);
        image.fillCenter = false;
        mesh.Clear();
        image.PopulateMesh(mesh);
        Assert.Equal(8, mesh.Count);
    }

    [Fact]
    public void TiledImageRepeatsTheSpriteAcrossTheRect()
    {
        using var ui = new UIFixture();
        var image = ui.Add<Image>("Floor", size: new Vector2(100, 50));
        image.sprite = Sprite.Create(new Texture2D(20, 20));
        image.type = ImageType.Tiled;
        var mesh = new UIMesh();
        image.PopulateMesh(mesh);
        Assert.Equal(5 * 3, mesh.Count);
        float area = 0;
        foreach (var q in mesh.Quads) area += QuadArea(q);
        Assert.Equal(100f * 50f, area, 1);
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteInsideTheRect()
    {
        using var ui = new UIFixture();
        var image = ui.Add<Image>("Icon", size: new Vector2(200, 100));
        image.sprite = Sprite.Create(new Texture2D(50, 50));
        image.preserveAspect = true;
        var mesh = new UIMesh();
        image.PopulateMesh(mesh);
        var b = mesh.Bounds(0, mesh.Count);
        Assert.Equal(new Vector2(100, 100), b.size);
        Assert.Equal(-50f, b.xMin, 3);
    }

    private static float QuadArea(UIQuad q)
    {
        Span<Vector2> p = stackalloc Vector2[] { q.v0.position, q.v1.position, q.v2.position, q.v3.position };
        float a = 0;
        for (int i = 0; i < 4; i++) a += p[i].X * p[(i + 1) % 4].Y - p[(i + 1) % 4].X * p[i].Y;
        return MathF.Abs(a) / 2;
    }
}
