using Roadhaul.Engine;

namespace Roadhaul.Game.Utilities.UIColorSelector;

/// <summary>Publishes <see cref="SelectedColorBlock"/> into the saved data every frame (also while the scene is authored), for every <see cref="UI_ColorApply"/> to follow.</summary>
[RunInAuthoring]
public sealed class UI_ColorSelector : Behaviour
{
    public UI_ColorBlock SelectedColorBlock = new();

    protected override void Update()
    {
        SetColorWithPrefix(ThemeKeys.Main, SelectedColorBlock.MainColor);
        SetColorWithPrefix(ThemeKeys.Secondary, SelectedColorBlock.SecondaryColor);
        SetColorWithPrefix(ThemeKeys.Text, SelectedColorBlock.TextColor);
        SetColorWithPrefix(ThemeKeys.SecondaryText, SelectedColorBlock.SecondaryTextColor);
    }

    /// <summary>Stores the four channels of <paramref name="C"/> under the prefix followed by R, G, B and A.</summary>
    public void SetColorWithPrefix(string prefix, Color C)
    {
        var keys = ThemeKeys.For(prefix);
        PlayerData.SetFloat(keys[0], C.r);
        PlayerData.SetFloat(keys[1], C.g);
        PlayerData.SetFloat(keys[2], C.b);
        PlayerData.SetFloat(keys[3], C.a);
    }

    /// <summary>Kept for controls wired to it; a theme is chosen by setting <see cref="SelectedColorBlock"/>.</summary>
    public void SetColor(int index) { }
}
