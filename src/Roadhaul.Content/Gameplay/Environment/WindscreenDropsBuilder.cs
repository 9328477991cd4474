/*
 * Creates a full-screen "Windscreen" layer on the canvas with a fixed pool of drop images under a
 * "Glass" child, and hands both to a WindscreenDrops component along with the vehicle camera.
 */
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.Weather;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Content.Gameplay.Environment;

/// <summary>Builds the raindrops on the windscreen: a layer under the HUD, shown in the cab view while it rains.</summary>
public static class WindscreenDropsBuilder
{
    public const int Drops = 90;

    public static WindscreenDrops Build(Transform canvas, VehicleCamera view)
    {
        var root = UIKit.Rect("Windscreen", canvas, UIPlace.Fill());
        // First sibling draws first, which keeps the drops beneath the rest of the canvas.
        root.SetAsFirstSibling();
        var glass = UIKit.Rect("Glass", root, UIPlace.Fill());
        var drops = root.gameObject.AddComponent<WindscreenDrops>();
        drops.view = view;
        drops.glass = glass.gameObject;
        drops.drops = new Image[Drops];
        for (int i = 0; i < Drops; i++)
            drops.drops[i] = UIKit.Image($"Drop {i + 1}", glass, UIPlace.Centre(default, new(drops.sizes.X)), HudLooks.WindscreenDrop);
        // Only the glass starts hidden; the component sits on the root, which stays active.
        glass.gameObject.SetActive(false);
        return drops;
    }
}
