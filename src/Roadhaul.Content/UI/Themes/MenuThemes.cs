using Roadhaul.Content.Gameplay.Hud;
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

    // The raised game buttons' faces in each theme, by the colour they are drawn in (the first column).
    private static readonly Color[][] FaceTable =
    [
        [HudStyle.Green, UIPalette.Hex(0x1FB5A8), UIPalette.Hex(0x3DBE6A), UIPalette.Hex(0xE0457B)],
        [HudStyle.Blue, UIPalette.Hex(0x2E86DE), UIPalette.Hex(0x2F8F6B), UIPalette.Hex(0xA24BC9)],
        [HudStyle.Orange, UIPalette.Hex(0x3FA9F5), UIPalette.Hex(0x9CC94A), UIPalette.Hex(0xF07AA8)],
        [HudStyle.Grey, UIPalette.Hex(0x5B7083), UIPalette.Hex(0x5E7364), UIPalette.Hex(0x7A5A80)],
        [HudStyle.Red, UIPalette.Hex(0xE0525A), UIPalette.Hex(0xC8553D), UIPalette.Hex(0xC2334D)],
    ];

    /// <summary>A raised face drawn in <paramref name="drawn"/> in every theme, in theme order; null for a colour the themes leave alone.</summary>
    public static Color[]? FacesFor(Color drawn)
    {
        foreach (var row in FaceTable)
            if (row[0] == drawn) return (Color[])row.Clone();
        return null;
    }

    private static UI_ColorBlock Theme(Color main, Color secondary, Color text, Color secondaryText) => new()
    {
        MainColor = main,
        SecondaryColor = secondary,
        TextColor = text,
        SecondaryTextColor = secondaryText,
    };
}
