using Roadhaul.Engine;
using Roadhaul.Game.Utilities.UIColorSelector;

namespace Roadhaul.Content.UI.Themes;

/// <summary>
/// The colour themes the settings offer, in order: main (buttons, accents), secondary (panels), text on main and
/// text on secondary. The first matches the menu looks, so a player who never picks a theme sees the menus as drawn.
/// </summary>
public static class MenuThemes
{
    public static readonly string[] Names = ["Amber", "Ocean", "Forest", "Berry"];

    public static UI_ColorBlock[] All() =>
    [
        Theme(UIPalette.Amber, UIPalette.Panel, UIPalette.Dark, UIPalette.Ink),
        Theme(UIPalette.Sky, UIPalette.Hex(0x0F2540, 0.95f), UIPalette.Dark, UIPalette.Hex(0xE6F3FF)),
        Theme(UIPalette.Mint, UIPalette.Hex(0x123026, 0.95f), UIPalette.Dark, UIPalette.Hex(0xE4F6EC)),
        Theme(UIPalette.Berry, UIPalette.Hex(0x2C1630, 0.95f), UIPalette.Hex(0xFFF4F7), UIPalette.Hex(0xF6E4EE)),
    ];

    private static UI_ColorBlock Theme(Color main, Color secondary, Color text, Color secondaryText) => new()
    {
        MainColor = main,
        SecondaryColor = secondary,
        TextColor = text,
        SecondaryTextColor = secondaryText,
    };
}
