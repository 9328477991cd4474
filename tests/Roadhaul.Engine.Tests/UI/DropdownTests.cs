using System.Numerics;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Tests.UI;

public class DropdownTests
{
    private static Dropdown Build(UIFixture ui, int options)
    {
        var box = ui.Add<Image>("Dropdown", size: new Vector2(300, 50));
        var dropdown = box.gameObject.AddComponent<Dropdown>();
        dropdown.captionText = ui.Add<Text>("Label", box.transform, new Vector2(300, 50));
        var template = ui.Add<Image>("Template", box.transform, new Vector2(300, 200), new Vector2(0, -130));
        var content = ui.Rect("Content", template.transform, new Vector2(300, 40));
        var item = ui.Rect("Item", content, new Vector2(300, 40));
        item.gameObject.AddComponent<Image>();
        item.gameObject.AddComponent<Toggle>();
        dropdown.itemText = ui.Add<Text>("Item Label", item, new Vector2(300, 40));
        dropdown.template = (RectTransform)template.transform;
        template.gameObject.SetActive(false);
        for (int i = 0; i < options; i++) dropdown.options.Add(new OptionData("Option " + i));
        dropdown.RefreshShownValue();
        return dropdown;
    }

    [Fact]
    public void ClickOpensAListOfTheOptionsAndChoosingOneSetsTheValueAndClosesIt()
    {
        using var ui = new UIFixture();
        var dropdown = Build(ui, 3);
        int chosen = -1;
        dropdown.onValueChanged.AddListener(v => chosen = v);
        ui.Click(ui.Center(dropdown));
        Assert.True(dropdown.isExpanded);
        var labels = ui.Host.World.FindAllOfType<Text>().Where(t => t.gameObject.name == "Item Label" && t.transform.parent!.parent!.parent!.gameObject.name == "Dropdown List").Select(t => t.text).ToArray();
        Assert.Equal(new[] { "Option 0", "Option 1", "Option 2" }, labels);
        var second = ui.Host.World.FindByName("Item 1: Option 1")!;
        ui.Click(ui.Center(second.transform));
        ui.Host.Frames(1);
        Assert.Equal(1, chosen);
        Assert.Equal("Option 1", dropdown.captionText!.text);
        Assert.False(dropdown.isExpanded);
        Assert.Null(ui.Host.World.FindByName("Dropdown List"));
    }

    [Fact]
    public void EscapeOrAClickOutsideClosesTheListWithoutAChange()
    {
        using var ui = new UIFixture();
        var dropdown = Build(ui, 3);
        dropdown.Show();
        ui.Host.Frames(1);
        ui.Host.Tap(KeyCode.Escape);
        Assert.False(dropdown.isExpanded);
        dropdown.Show();
        ui.Host.Frames(1);
        ui.Click(new Vector2(50, 50));
        Assert.False(dropdown.isExpanded);
        Assert.Equal(0, dropdown.value);
    }
}
