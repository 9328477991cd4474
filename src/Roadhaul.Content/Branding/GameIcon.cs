using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using static Roadhaul.Content.Shapes;

namespace Roadhaul.Content.Branding;

/// <summary>
/// The game's icon: the badge the title splash shows, the truck glyph on a gold disc, painted at
/// any size for the window, the executables and the desktop entries.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes of the icon files a release carries.</summary>
    public static readonly int[] FileSizes = [256, 128, 64, 48, 32];

    /// <summary>The size the window asks the desktop to show (it scales it for its title bar and task list).</summary>
    public const int WindowSize = 64;

    // The splash lays the badge out on a 200-unit square, with the truck glyph's 128-unit grid 36 in from its edges.
    private const float Badge = 200, TruckInset = 36;

    /// <summary>The icon painted at <paramref name="size"/>×<paramref name="size"/> pixels (row 0 at the bottom).</summary>
    public static Color32[] Pixels(int size)
    {
        if (size <= 0) throw new ArgumentOutOfRangeException(nameof(size), $"An icon needs a positive size, not {size}.");
        var picture = new SpritePainter(size, size, Badge, 0, 0);
        // Half a pixel in from the edge, so the disc's rim is smoothed inside the picture.
        picture.Fill(Circle(Badge / 2, Badge / 2, Badge / 2 - Badge / size / 2), HudStyle.Gold);
        // The glyph cuts its wheel arches out of itself, so it is painted apart and laid over the disc.
        var truck = HudIcons.Truck(new SpritePainter(size, size, Badge, -TruckInset, -TruckInset));
        picture.Paint(truck, HudStyle.PanelSolid);
        return picture.ToPixels32();
    }
}
