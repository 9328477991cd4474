using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.LevelPlay;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>
/// The minimap beside the round buttons under the countdown: a clipped square of map round the truck's arrow, clear of the
/// steering pads and wheel below and of both door mirrors in the cab view.
/// </summary>
internal static class HudMinimapBuilder
{
    public static readonly Vector2 Corner = new(290, -236);
    public const float Side = 176f;
    private static readonly Vector2 TruckAt = new(0, -28);

    // Each kind of mark: its sprite, colour and size in reference pixels, in the order of MinimapMark.
    private static readonly (string sprite, Color colour, Vector2 size)[] Marks =
    [
        (HudSprites.Panel, new Color(0.93f, 0.93f, 0.9f, 0.9f), new Vector2(7, 7)),
        (HudSprites.Panel, HudStyle.Gold, new Vector2(16, 6)),
        (HudSprites.Circle, HudStyle.Green, new Vector2(20, 20)),
        (HudSprites.Circle, HudStyle.Orange, new Vector2(8, 8)),
        (HudSprites.Circle, HudStyle.Red.WithAlpha(0.55f), new Vector2(30, 30)),
        (HudSprites.Circle, HudStyle.Cyan, new Vector2(11, 11)),
    ];

    public static Minimap Build(RectTransform root, GameplayController controller)
    {
        var body = Panel("Minimap", root, UIPlace.At(UIPlace.TopLeft, Corner, new Vector2(Side), UIPlace.TopLeft), Panel(HudStyle.PanelFill, 28)).rectTransform;
        var window = Rect("Window", body, UIPlace.Fill(8));
        window.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        // The truck sits below the middle, so more of the road ahead shows.
        var pivot = Rect("Pivot", window, UIPlace.Centre(TruckAt, Vector2.Zero));
        var content = Rect("Map", pivot, UIPlace.Centre(Vector2.Zero, Vector2.Zero));

        var templates = new SceneObject[Marks.Length];
        for (int i = 0; i < Marks.Length; i++)
        {
            var (sprite, colour, size) = Marks[i];
            var look = sprite == HudSprites.Panel ? Rounded(colour, MathF.Min(size.X, size.Y) / 2) : Sprite(sprite, colour);
            var mark = Image(((MinimapMark)i) + " Mark", content, UIPlace.Centre(Vector2.Zero, size), look);
            mark.gameObject.SetActive(false);
            templates[i] = mark.gameObject;
        }

        // The truck's arrow: the play triangle turned to point up, over the map.
        var truck = Rect("Truck Mark", window, UIPlace.Centre(TruckAt, new Vector2(30)));
        var arrow = Image("Arrow", truck, UIPlace.Fill(), Sprite(HudSprites.Play, Color.white));
        arrow.rectTransform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

        var map = body.gameObject.AddComponent<Minimap>();
        map.controller = controller;
        map.pivot = pivot;
        map.content = content;
        map.truckMark = truck;
        map.templates = templates;
        return map;
    }
}
