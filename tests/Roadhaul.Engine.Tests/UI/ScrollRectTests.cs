using System.Numerics;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Tests.UI;

public class ScrollRectTests
{
    private static (ScrollRect scroll, RectTransform content) Build(UIFixture ui, MovementType movement)
    {
        var view = ui.Add<Image>("Scroll View", size: new Vector2(200, 300));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        view.gameObject.AddComponent<Mask>();
        var content = ui.Rect("Content", view.transform, new Vector2(200, 1000));
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = new Vector2(0, 1000);
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = movement;
        scroll.inertia = false;
        return (scroll, content);
    }

    [Fact]
    public void ElasticContentStretchesPastTheTopAndSpringsBack()
    {
        using var ui = new UIFixture();
        var (scroll, content) = Build(ui, MovementType.Elastic);
        var c = ui.Center(scroll);
        ui.Drag(c, c - new Vector2(0, 150));
        float stretched = content.anchoredPosition.Y;
        Assert.True(stretched < 0 && stretched > -150, $"rubber band moved {stretched}");
        ui.Release();
        ui.Host.Seconds(1.5);
        Assert.Equal(0f, content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void ClampedContentStopsAtBothEnds()
    {
        using var ui = new UIFixture();
        var (scroll, content) = Build(ui, MovementType.Clamped);
        var c = ui.Center(scroll);
        ui.Drag(c, c - new Vector2(0, 150));
        Assert.Equal(0f, content.anchoredPosition.Y, 2);
        ui.Release();
        ui.Drag(c, c + new Vector2(0, 140));
        ui.Release();
        // The drag begins at the first step past the drag threshold, so the first sixth of the move is not scrolled.
        Assert.Equal(140f * 5 / 6, content.anchoredPosition.Y, 1);
        for (int i = 0; i < 6; i++)
        {
            ui.Drag(c, c + new Vector2(0, 200));
            ui.Release();
        }
        Assert.Equal(700f, content.anchoredPosition.Y, 1);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void WheelScrollsByTheSensitivityAndReportsThePosition()
    {
        using var ui = new UIFixture();
        var (scroll, content) = Build(ui, MovementType.Clamped);
        scroll.scrollSensitivity = 2;
        var positions = new List<Vector2>();
        scroll.onValueChanged.AddListener(positions.Add);
        ui.Host.Input.MovePointer(ui.Center(scroll));
        ui.Host.Frames(2);
        ui.Host.Input.Scroll(-1);
        ui.Host.Frames(1);
        Assert.Equal(ScrollRect.WheelStep * 2, content.anchoredPosition.Y, 2);
        Assert.NotEmpty(positions);
        Assert.True(positions[^1].Y < 1);
    }

    [Fact]
    public void AutoHideScrollBarShowsOnlyWhileTheContentOverflows()
    {
        using var ui = new UIFixture();
        var (scroll, content) = Build(ui, MovementType.Clamped);
        var bar = ui.Add<Scrollbar>("Scrollbar Vertical", scroll.transform, new Vector2(20, 300));
        bar.direction = ScrollbarDirection.BottomToTop;
        scroll.verticalScrollbar = bar;
        scroll.verticalScrollbarVisibility = ScrollbarVisibility.AutoHide;
        ui.Host.Frames(2);
        Assert.True(bar.gameObject.activeSelf);
        Assert.Equal(0.3f, bar.size, 2);
        content.sizeDelta = new Vector2(0, 100);
        ui.Host.Frames(2);
        Assert.False(bar.gameObject.activeSelf);
    }
}
