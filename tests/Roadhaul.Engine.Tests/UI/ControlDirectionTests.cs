using System.Numerics;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Tests.UI;

public class ControlDirectionTests
{
    [Theory]
    // Reversing along the same axis mirrors the parts on it.
    [InlineData(SliderDirection.RightToLeft, 0.2f, 0.5f, 1f, 0.2f)]
    // Turning to the other axis swaps x and y.
    [InlineData(SliderDirection.BottomToTop, 0.5f, 0f, 0.2f, 0f)]
    // Top to bottom swaps and mirrors.
    [InlineData(SliderDirection.TopToBottom, 0.5f, 0.2f, 0.2f, 1f)]
    public void ASliderTurnedToANewDirectionTurnsItsParts(SliderDirection to, float minX, float minY, float pivotX, float pivotY)
    {
        using var ui = new UIFixture();
        var slider = ui.Rect("Slider", size: new Vector2(300, 40)).gameObject.AddComponent<Slider>();
        var part = ui.Rect("Fill", slider.transform);
        part.anchorMin = new Vector2(0, 0.5f);
        part.anchorMax = new Vector2(0.8f, 0.5f);
        part.pivot = new Vector2(0, 0.2f);
        slider.SetDirection(to, includeRectLayouts: true);
        Assert.Equal(to, slider.direction);
        Assert.True(Vector2.Distance(new Vector2(minX, minY), part.anchorMin) < 1e-5f, $"anchor min {part.anchorMin}");
        Assert.True(Vector2.Distance(new Vector2(pivotX, pivotY), part.pivot) < 1e-5f, $"pivot {part.pivot}");
    }

    [Fact]
    public void WithoutRectLayoutsOnlyTheDirectionChanges()
    {
        using var ui = new UIFixture();
        var bar = ui.Rect("Bar").gameObject.AddComponent<Scrollbar>();
        var part = ui.Rect("Handle", bar.transform);
        part.anchorMax = new Vector2(0.3f, 1);
        bar.SetDirection(ScrollbarDirection.BottomToTop, includeRectLayouts: false);
        Assert.Equal((ScrollbarDirection.BottomToTop, new Vector2(0.3f, 1)), (bar.direction, part.anchorMax));
    }
}
