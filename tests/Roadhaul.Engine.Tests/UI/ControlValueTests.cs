using System.Numerics;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Tests.UI;

public class ControlValueTests
{
    // Steps are applied in order: "v5" sets the value to 5, "min0" the minimum, "max10" the maximum, "whole" whole numbers.
    [Theory]
    [InlineData("v5 min0 max10", 1f)]
    [InlineData("max10 v5 min0", 5f)]
    [InlineData("min0 max10 v5", 5f)]
    [InlineData("max10 v5 min6", 6f)]
    [InlineData("max10 v5 max3", 3f)]
    [InlineData("max10 v-2", 0f)]
    [InlineData("max10 whole v3.6", 4f)]
    [InlineData("max10 v3.4 whole", 3f)]
    [InlineData("min2 max-2 v5", 2f)]
    public void SliderValueIsClampedByTheRangeWhateverTheOrder(string steps, float expected)
    {
        using var ui = new UIFixture();
        var slider = ui.Add<Slider>("Slider");
        foreach (var step in steps.Split(' '))
        {
            if (step == "whole") slider.wholeNumbers = true;
            else if (step.StartsWith("min")) slider.minValue = Parse(step[3..]);
            else if (step.StartsWith("max")) slider.maxValue = Parse(step[3..]);
            else slider.value = Parse(step[1..]);
        }
        Assert.Equal(expected, slider.value, 4);
    }

    [Fact]
    public void SliderLaysItsFillAndHandleOutForItsDirection()
    {
        using var ui = new UIFixture();
        var slider = ui.Add<Slider>("Slider", size: new Vector2(200, 20));
        var fill = ui.Rect("Fill", slider.transform);
        var handle = ui.Rect("Handle", slider.transform);
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.value = 0.25f;
        Assert.Equal(new Vector2(0.25f, 1), fill.anchorMax);
        Assert.Equal(0.25f, handle.anchorMin.X);
        slider.direction = SliderDirection.TopToBottom;
        Assert.Equal(new Vector2(0, 0.75f), fill.anchorMin);
        Assert.Equal(0.75f, handle.anchorMin.Y);
    }

    [Fact]
    public void SliderFollowsAClickAndADrag()
    {
        using var ui = new UIFixture();
        var slider = ui.Add<Slider>("Slider", size: new Vector2(200, 20));
        slider.gameObject.AddComponent<Image>();
        var area = ui.Rect("Handle Slide Area", slider.transform);
        area.anchorMin = Vector2.Zero; area.anchorMax = Vector2.One; area.sizeDelta = Vector2.Zero;
        var handle = ui.Rect("Handle", area, new Vector2(20, 20));
        handle.gameObject.AddComponent<Image>();
        slider.handleRect = handle;
        float changes = 0;
        slider.onValueChanged.AddListener(_ => changes++);
        var r = ((RectTransform)slider.transform).GetScreenRect();
        ui.Click(new Vector2(r.xMin + r.width * 0.8f, r.center.Y));
        Assert.Equal(0.8f, slider.value, 2);
        ui.Drag(new Vector2(r.xMin + r.width * 0.8f, r.center.Y), new Vector2(r.xMin + r.width * 0.3f, r.center.Y));
        ui.Release();
        Assert.Equal(0.3f, slider.value, 2);
        Assert.True(changes >= 2);
    }

    [Fact]
    public void ToggleGroupKeepsOneToggleOn()
    {
        using var ui = new UIFixture();
        var group = ui.Add<ToggleGroup>("Group");
        var toggles = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            toggles[i] = ui.Add<Toggle>("Toggle" + i, group.transform);
            toggles[i].group = group;
        }
        toggles[0].isOn = true;
        toggles[2].isOn = true;
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.isOn));
        toggles[2].isOn = false;
        Assert.True(toggles[2].isOn);
        group.allowSwitchOff = true;
        toggles[2].isOn = false;
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void ToggleGroupReportsEachChangeOnce()
    {
        using var ui = new UIFixture();
        var group = ui.Add<ToggleGroup>("Group");
        var a = ui.Add<Toggle>("A", group.transform);
        var b = ui.Add<Toggle>("B", group.transform);
        a.group = group; b.group = group;
        a.isOn = true;
        var log = new List<string>();
        a.onValueChanged.AddListener(v => log.Add("a" + v));
        b.onValueChanged.AddListener(v => log.Add("b" + v));
        b.isOn = true;
        Assert.Equal(new[] { "aFalse", "bTrue" }, log);
    }

    [Theory]
    [InlineData(0.5f, 0, 0.5f)]
    [InlineData(0.4f, 5, 0.5f)]
    [InlineData(1.5f, 0, 1f)]
    [InlineData(0.3f, 3, 0.5f)]
    public void ScrollbarValueIsHeldWithin0And1AndSnapsToSteps(float set, int steps, float expected)
    {
        using var ui = new UIFixture();
        var bar = ui.Add<Scrollbar>("Bar");
        bar.numberOfSteps = steps;
        bar.value = set;
        Assert.Equal(expected, bar.value, 4);
    }

    [Fact]
    public void ScrollbarHandleSizeAndPositionFollowSizeAndValue()
    {
        using var ui = new UIFixture();
        var bar = ui.Add<Scrollbar>("Bar", size: new Vector2(20, 300));
        var handle = ui.Rect("Handle", bar.transform);
        bar.handleRect = handle;
        bar.direction = ScrollbarDirection.BottomToTop;
        bar.size = 0.25f;
        bar.value = 1f;
        Assert.Equal(0.75f, handle.anchorMin.Y, 4);
        Assert.Equal(1f, handle.anchorMax.Y, 4);
    }

    [Fact]
    public void DropdownValueIsClampedToItsOptionsAndShownInTheCaption()
    {
        using var ui = new UIFixture();
        var dropdown = ui.Add<Dropdown>("Dropdown");
        dropdown.captionText = ui.Add<Text>("Label", dropdown.transform);
        dropdown.AddOptions(new List<string> { "Easy", "Normal", "Hard" });
        dropdown.value = 7;
        Assert.Equal(2, dropdown.value);
        Assert.Equal("Hard", dropdown.captionText.text);
        dropdown.ClearOptions();
        Assert.Equal(0, dropdown.value);
        Assert.Equal("", dropdown.captionText.text);
    }

    private static float Parse(string s) => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture);
}
