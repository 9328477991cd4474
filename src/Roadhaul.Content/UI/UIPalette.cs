/*
 * Holds the named colours that the control builders and themes share, each worked out by Hex from
 * a 0xRRGGBB number when it is read.
 */
using Roadhaul.Engine;

namespace Roadhaul.Content.UI;

/// <summary>The colours of the game's UI.</summary>
public static class UIPalette
{
    public static Color Night => Hex(0x0B1220);
    public static Color Dusk => Hex(0x1C2E4A);
    public static Color Panel => Hex(0x16233A, 0.94f);
    public static Color PanelEdge => Hex(0x35507A);
    public static Color Field => Hex(0x0E1828);
    public static Color Amber => Hex(0xF5A623);
    public static Color AmberDeep => Hex(0xD9731A);
    public static Color Sky => Hex(0x3FA7F5);
    public static Color Mint => Hex(0x39C98B);
    public static Color Berry => Hex(0xE5486B);
    public static Color Ink => Hex(0xEAF0F7);
    public static Color Muted => Hex(0x8DA2BF);
    public static Color Dark => Hex(0x101826);

    /// <summary>
    /// Shifts out each byte and divides by 255: 0xF5A623 gives 245, 166 and 35, or about 0.96, 0.65
    /// and 0.14. Bits above the low 24 are dropped, so alpha comes from its own argument.
    /// </summary>
    public static Color Hex(int rgb, float alpha = 1f) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
