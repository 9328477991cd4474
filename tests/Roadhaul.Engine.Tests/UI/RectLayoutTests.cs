using System.Numerics;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Tests.UI;

public class RectLayoutTests
{
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → screen rect on a 1920×1080 canvas.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 910, 515, 100, 50)]
    [InlineData(0, 0, 0, 0, 0, 0, 10, 20, 100, 50, 10, 20, 100, 50)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -40, 10, 20, 1900, 1040)]
    [InlineData(1, 1, 1, 1, 1, 1, -5, -5, 100, 100, 1815, 975, 100, 100)]
    [InlineData(0, 1, 1, 1, 0.5f, 1, 0, -10, -100, 80, 50, 990, 1820, 80)]
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 0, 0.5f, 30, 0, 0, 60, 510, 510, 960, 60)]
    public void AnchorsPivotAndSizePlaceTheRect(float aMinX, float aMinY, float aMaxX, float aMaxY, float pX, float pY,
        float posX, float posY, float sdX, float sdY, float x, float y, float w, float h)
    {
        using var ui = new UIFixture();
        var rt = ui.Rect("Box");
        rt.anchorMin = new Vector2(aMinX, aMinY);
        rt.anchorMax = new Vector2(aMaxX, aMaxY);
        rt.pivot = new Vector2(pX, pY);
        rt.sizeDelta = new Vector2(sdX, sdY);
        rt.anchoredPosition = new Vector2(posX, posY);
        ui.Layout();
        var r = rt.GetScreenRect();
        Assert.Equal(new Rect(x, y, w, h), Round(r));
    }

    [Fact]
    public void StretchedChildFollowsANewScreenSizeAndKeepsItsMargins()
    {
        using var ui = new UIFixture();
        var rt = ui.Rect("Panel");
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = new Vector2(-40, -40);
        ui.UI.Layout(new Vector2(3840, 2160));
        // Scale 2: the 20-unit margins are 40 pixels.
        Assert.Equal(new Rect(40, 40, 3760, 2080), Round(rt.GetScreenRect()));
        Assert.Equal(2f, ui.Canvas.scaleFactor, 3);
    }

    [Fact]
    public void SetSizeWithCurrentAnchorsKeepsAnchorsAndSetsTheSize()
    {
        using var ui = new UIFixture();
        var rt = ui.Rect("Bar");
        rt.anchorMin = new Vector2(0, 0.5f);
        rt.anchorMax = new Vector2(1, 0.5f);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 500);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 30);
        Assert.Equal(new Vector2(500, 30), rt.rect.size);
        Assert.Equal(new Vector2(1, 0.5f), rt.anchorMax);
        Assert.Equal(-1420f, rt.sizeDelta.X);
    }

    [Fact]
    public void MovingTheTransformDirectlyMovesTheAnchoredPosition()
    {
        using var ui = new UIFixture();
        var rt = ui.Rect("Box");
        rt.localPosition = new Vector3(30, -40, 0);
        Assert.Equal(new Vector2(30, -40), rt.anchoredPosition);
        ui.Layout();
        Assert.Equal(new Vector3(30, -40, 0), rt.localPosition);
    }

    [Fact]
    public void VerticalLayoutGroupStacksChildrenAndFitterGrowsToThem()
    {
        using var ui = new UIFixture();
        var column = ui.Rect("Column", size: new Vector2(300, 10));
        var group = column.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = 10;
        group.padding = new RectOffset(5, 5, 20, 20);
        group.childForceExpandHeight = false;
        column.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var rows = new RectTransform[3];
        for (int i = 0; i < 3; i++)
        {
            rows[i] = ui.Rect("Row" + i, column);
            var e = rows[i].gameObject.AddComponent<LayoutElement>();
            e.preferredHeight = 40 + i * 10;
        }
        ui.Layout();
        // 20 + 40 + 10 + 50 + 10 + 60 + 20
        Assert.Equal(210f, column.rect.height, 3);
        var top = column.GetScreenRect().yMax;
        Assert.Equal(top - 20, rows[0].GetScreenRect().yMax, 3);
        Assert.Equal(top - 20 - 40 - 10, rows[1].GetScreenRect().yMax, 3);
        Assert.Equal(290f, rows[2].rect.width, 3);
        Assert.Equal(60f, rows[2].rect.height, 3);
    }

    [Fact]
    public void GridLayoutFillsRowsOfCells()
    {
        using var ui = new UIFixture();
        var grid = ui.Rect("Grid", size: new Vector2(230, 400));
        var g = grid.gameObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(100, 50);
        g.spacing = new Vector2(10, 10);
        var cells = new RectTransform[5];
        for (int i = 0; i < 5; i++) cells[i] = ui.Rect("Cell" + i, grid);
        ui.Layout();
        var origin = grid.GetScreenRect();
        var third = cells[2].GetScreenRect();
        Assert.Equal(origin.xMin, third.xMin, 3);
        Assert.Equal(origin.yMax - 60, third.yMax, 3);
        Assert.Equal(origin.xMin + 110, cells[1].GetScreenRect().xMin, 3);
    }

    private static Rect Round(Rect r) => new(MathF.Round(r.x, 2), MathF.Round(r.y, 2), MathF.Round(r.width, 2), MathF.Round(r.height, 2));
}
