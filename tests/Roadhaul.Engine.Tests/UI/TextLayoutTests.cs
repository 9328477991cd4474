using System.Numerics;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Tests.UI;

// Headless runs measure with the fixed-metrics face: every glyph advances half the font size and a line is 1.15 sizes tall.
public class TextLayoutTests
{
    [Theory]
    [InlineData("aaaa bbbb", 60, HorizontalWrapMode.Wrap, 2)]
    [InlineData("aaaa bbbb", 60, HorizontalWrapMode.Overflow, 1)]
    [InlineData("aaaa bbbb", 100, HorizontalWrapMode.Wrap, 1)]
    [InlineData("aaaaaaaaaa", 40, HorizontalWrapMode.Wrap, 3)]
    [InlineData("a\nb\n\nc", 500, HorizontalWrapMode.Wrap, 4)]
    [InlineData("", 100, HorizontalWrapMode.Wrap, 1)]
    public void LinesWrapAtSpacesOrBreakLongWords(string text, float width, HorizontalWrapMode wrap, int lines)
    {
        using var ui = new UIFixture();
        var label = Label(ui, text, new Vector2(width, 500), 20);
        label.horizontalOverflow = wrap;
        Assert.Equal(lines, label.cachedTextGenerator.Lines.Count);
    }

    [Fact]
    public void PreferredWidthIsTheUnwrappedLineAndHeightFollowsTheWrapping()
    {
        using var ui = new UIFixture();
        var label = Label(ui, "aaaa bbbb", new Vector2(60, 500), 20);
        Assert.Equal(90f, label.preferredWidth, 2);
        Assert.Equal(2 * 23f, label.preferredHeight, 2);
    }

    [Theory]
    [InlineData("aaaaaaaaaa", 100, 30, 10, 40, 20)]
    [InlineData("aaaaaaaaaa", 1000, 30, 10, 40, 26)]
    [InlineData("aaaaaaaaaa", 1000, 500, 10, 40, 40)]
    [InlineData("aaaaaaaaaa", 10, 5, 12, 40, 12)]
    public void BestFitPicksTheLargestSizeThatFits(string text, float w, float h, int min, int max, int expected)
    {
        using var ui = new UIFixture();
        var label = Label(ui, text, new Vector2(w, h), 14);
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = min;
        label.resizeTextMaxSize = max;
        Assert.Equal(expected, label.cachedTextGenerator.fontSizeUsed);
    }

    [Fact]
    public void TruncateDropsLinesBelowTheRectAndOverflowKeepsThem()
    {
        using var ui = new UIFixture();
        var label = Label(ui, "one\ntwo\nthree", new Vector2(500, 50), 20);
        Assert.Equal(2, label.cachedTextGenerator.visibleLineCount);
        label.verticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(3, label.cachedTextGenerator.visibleLineCount);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 100)]
    [InlineData(TextAnchor.MiddleCenter, 35, 61.5f)]
    [InlineData(TextAnchor.LowerRight, 70, 23)]
    public void AlignmentPlacesTheLineInTheRect(TextAnchor anchor, float left, float top)
    {
        using var ui = new UIFixture();
        var label = Label(ui, "abc", new Vector2(100, 100), 20);
        label.alignment = anchor;
        var line = label.cachedTextGenerator.Lines[0];
        Assert.Equal(left, line.offsetX, 2);
        Assert.Equal(top, line.top, 2);
    }

    [Fact]
    public void RichTextTagsStyleCharactersAndAreNotDrawn()
    {
        using var ui = new UIFixture();
        var label = Label(ui, "<b>a</b><color=#ff0000>b</color><size=40>c</size><u>d", new Vector2(1000, 100), 20);
        label.color = Color.white;
        var mesh = new UIMesh();
        label.PopulateMesh(mesh);
        // a, b, c, and the unknown tag's "<u>" plus d as plain text.
        Assert.Equal(7, mesh.Count);
        Assert.Equal(new Color32(255, 0, 0, 255), mesh[1].v0.color);
        Assert.True(mesh[2].v1.position.Y - mesh[2].v0.position.Y > mesh[0].v1.position.Y - mesh[0].v0.position.Y);
        label.supportRichText = false;
        mesh.Clear();
        label.PopulateMesh(mesh);
        Assert.True(mesh.Count > 20);
    }

    [Fact]
    public void TextInAnyScriptLaysOutWithoutFailing()
    {
        using var ui = new UIFixture();
        var label = Label(ui, "Łódź 東京 🚚 مرحبا", new Vector2(1000, 100), 20);
        var mesh = new UIMesh();
        label.PopulateMesh(mesh);
        Assert.True(mesh.Count >= 12);
    }

    private static Text Label(UIFixture ui, string text, Vector2 size, int fontSize)
    {
        var label = ui.Add<Text>("Label", size: size);
        label.text = text;
        label.fontSize = fontSize;
        ui.Layout();
        return label;
    }
}
