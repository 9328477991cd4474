using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Utilities.UIColorSelector;
using ContentType = Roadhaul.Game.Utilities.UIColorSelector.UI_ColorApply.ContentType;

namespace Roadhaul.Game.Tests.Settings;

public class ColorThemeTests
{
    private static readonly UI_ColorBlock Theme = new()
    {
        MainColor = new Color(1, 0, 0, 1),
        SecondaryColor = new Color(0.2f, 0.4f, 0.6f, 0.5f),
        TextColor = new Color(0, 0, 1, 1),
        SecondaryTextColor = new Color(0.9f, 0.9f, 0.9f, 1),
    };

    [Fact]
    public void TheSelectorWritesSixteenChannelKeysThatApplyReadsBack()
    {
        using var s = new SettingsHost();
        new SceneObject("Selector").AddComponent<UI_ColorSelector>().SelectedColorBlock = Theme;
        var apply = SettingsHost.Ui("Themed").AddComponent<UI_ColorApply>();
        s.Host.Frames(2);
        var expected = new Dictionary<string, float>
        {
            ["MainColorR"] = 1, ["MainColorG"] = 0, ["MainColorB"] = 0, ["MainColorA"] = 1,
            ["SecondaryColorR"] = 0.2f, ["SecondaryColorG"] = 0.4f, ["SecondaryColorB"] = 0.6f, ["SecondaryColorA"] = 0.5f,
            ["TextColorR"] = 0, ["TextColorG"] = 0, ["TextColorB"] = 1, ["TextColorA"] = 1,
            ["SecondaryTextColorR"] = 0.9f, ["SecondaryTextColorG"] = 0.9f, ["SecondaryTextColorB"] = 0.9f, ["SecondaryTextColorA"] = 1,
        };
        foreach (var (key, value) in expected)
        {
            Assert.True(PlayerData.HasKey(key), key);
            Assert.Equal(value, PlayerData.GetFloat(key), 5);
        }
        Assert.Equal(Theme.SecondaryColor, apply.GetColorWithPrefix("SecondaryColor"));
        Assert.Equal(Theme.SecondaryTextColor, apply.SecondaryTextColor);
    }

    [Theory]
    // type, inverted, which parts the object has → image colour, text colour, button normal / pressed (null: untouched)
    [InlineData(ContentType.Main, true, "image", "0,1,1,1", null, null)]
    [InlineData(ContentType.Secondary, true, "image", "0.8,0.6,0.4,0.5", null, null)]
    [InlineData(ContentType.Main, false, "image+text", "1,0,0,1", "0,0,1,1", null)]
    [InlineData(ContentType.Secondary, false, "button+image", null, null, "0.2,0.4,0.6,0.5|1,0,0,1")]
    [InlineData(ContentType.Main, true, "button+text", null, "1,1,0,1", "1,0,0,1|0.2,0.4,0.6,0.5")]
    [InlineData((ContentType)7, false, "image+text", null, null, null)]
    public void ThemedControlsTakeTheirHalfOfTheTheme(ContentType type, bool inverted, string parts, string? image, string? text, string? button)
    {
        using var s = new SettingsHost();
        new SceneObject("Selector").AddComponent<UI_ColorSelector>().SelectedColorBlock = Theme;
        var obj = SettingsHost.Ui("Control");
        var untouched = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        var img = parts.Contains("image") ? obj.AddComponent<Image>() : null;
        var btn = parts.Contains("button") ? obj.AddComponent<Button>() : null;
        var txt = parts.Contains("text") ? obj.AddComponent<Text>() : null;
        if (img is not null) img.color = untouched;
        if (txt is not null) txt.color = untouched;
        var apply = obj.AddComponent<UI_ColorApply>();
        apply.Type = type;
        apply.Inverted = inverted;
        s.Host.Frames(2);
        if (img is not null) Near(image is null ? untouched : Parse(image), img.color);
        if (txt is not null) Near(text is null ? untouched : Parse(text), txt.color);
        if (btn is not null && button is not null)
        {
            var halves = button.Split('|');
            Near(Parse(halves[0]), btn.colors.normalColor);
            Near(Parse(halves[0]), btn.colors.highlightedColor);
            Near(Parse(halves[1]), btn.colors.pressedColor);
            Assert.Equal(ColorBlock.defaultColorBlock.disabledColor, btn.colors.disabledColor);
        }
    }

    [Fact]
    public void WithNoThemeStoredThemedImagesTurnTransparent()
    {
        using var s = new SettingsHost();
        var image = SettingsHost.Ui("Themed").AddComponent<Image>();
        image.gameObject.AddComponent<UI_ColorApply>();
        s.Host.Frames(1);
        Assert.Equal(new Color(0, 0, 0, 0), image.color);
    }

    [Fact]
    public void PickingTheThirdSwatchPaintsTheWallAndNamesIt()
    {
        using var s = new SettingsHost();
        var row = SettingsHost.Ui("Swatches");
        var colours = new[] { Color.red, Color.green, new Color(0.1f, 0.2f, 0.3f, 1) };
        var names = new[] { "Red", "Green", "Slate" };
        var buttons = new Button[3];
        for (int i = 0; i < 3; i++)
        {
            var child = SettingsHost.Ui(names[i], row);
            child.AddComponent<Image>().color = colours[i];
            buttons[i] = child.AddComponent<Button>();
        }
        var pick = row.AddComponent<ColorPick>();
        pick.Wall = SettingsHost.Ui("Wall").AddComponent<Image>();
        pick.Name = SettingsHost.Ui("Name").AddComponent<Text>();
        s.Host.Frames(1);
        Assert.True(s.Host.Logged("Index i 2"));
        buttons[2].onClick.Invoke();
        Assert.Equal(colours[2], pick.Wall.color);
        Assert.Equal("Slate", pick.Name.text);
        Assert.True(s.Host.Logged("Color Selected Index 2"));
    }

    private static void Near(Color expected, Color actual)
    {
        Assert.True(MathF.Abs(expected.r - actual.r) < 1e-5f && MathF.Abs(expected.g - actual.g) < 1e-5f
            && MathF.Abs(expected.b - actual.b) < 1e-5f && MathF.Abs(expected.a - actual.a) < 1e-5f, $"expected {expected}, got {actual}");
    }

    private static Color Parse(string rgba)
    {
        var v = rgba.Split(',').Select(x => float.Parse(x, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return new Color(v[0], v[1], v[2], v[3]);
    }
}
