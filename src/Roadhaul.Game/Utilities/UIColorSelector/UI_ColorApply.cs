using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Utilities.UIColorSelector;

/// <summary>
/// Tints the button, image and label on this object with the saved colour theme every frame (also while the scene is
/// authored): a button's normal, highlighted and pressed colours, else an image's colour; and a label's colour.
/// </summary>
[RunInAuthoring]
public sealed class UI_ColorApply : Behaviour
{
    public enum ContentType { Main = 0, Secondary = 1 }

    public ContentType Type;
    public bool Inverted;
    public Color MainColor;
    public Color SecondaryColor;
    public Color TextColor;
    public Color SecondaryTextColor;

    protected override void Update()
    {
        MainColor = GetColorWithPrefix(ThemeKeys.Main);
        SecondaryColor = GetColorWithPrefix(ThemeKeys.Secondary);
        TextColor = GetColorWithPrefix(ThemeKeys.Text);
        SecondaryTextColor = GetColorWithPrefix(ThemeKeys.SecondaryText);
        if (GetComponent<Button>() is not null) SetButtonColor();
        else if (GetComponent<Image>() is not null) SetImageColor();
        if (GetComponent<Text>() is not null) SetTextColor();
    }

    /// <summary>The colour stored under the prefix followed by R, G, B and A (absent channels read 0).</summary>
    public Color GetColorWithPrefix(string prefix)
    {
        var keys = ThemeKeys.For(prefix);
        return new Color(PlayerData.GetFloat(keys[0]), PlayerData.GetFloat(keys[1]), PlayerData.GetFloat(keys[2]), PlayerData.GetFloat(keys[3]));
    }

    public void SetButtonColor()
    {
        var button = GetComponent<Button>();
        if (button is null) return;
        var (rest, pressed) = Type switch
        {
            ContentType.Main => (MainColor, SecondaryColor),
            ContentType.Secondary => (SecondaryColor, MainColor),
            _ => (default(Color?), default(Color?)),
        };
        if (rest is null) return;
        var block = button.colors;
        if (block.normalColor == rest.Value && block.highlightedColor == rest.Value && block.pressedColor == pressed!.Value) return;
        block.normalColor = rest.Value;
        block.highlightedColor = rest.Value;
        block.pressedColor = pressed!.Value;
        button.colors = block;
        button.RefreshColors();
    }

    public void SetImageColor()
    {
        var image = GetComponent<Image>();
        if (image is null) return;
        if (Pick(MainColor, SecondaryColor) is { } c) image.color = Inverted ? Inverse(c) : c;
    }

    public void SetTextColor()
    {
        var label = GetComponent<Text>();
        if (label is null) return;
        if (Pick(TextColor, SecondaryTextColor) is { } c) label.color = Inverted ? Inverse(c) : c;
    }

    /// <summary>Each colour channel turned round (1 − value); alpha is kept.</summary>
    public static Color Inverse(Color C) => new(1 - C.r, 1 - C.g, 1 - C.b, C.a);

    private Color? Pick(Color main, Color secondary) => Type switch
    {
        ContentType.Main => main,
        ContentType.Secondary => secondary,
        _ => null,
    };
}
