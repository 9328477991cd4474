using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.LevelPlay;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>The large digital speedometer, standing on top of the gear lever so the eye finds speed and gear together.</summary>
internal static class HudSpeedometerBuilder
{
    /// <summary>Bottom-right corner of the panel, from the screen's bottom right: right-aligned with the gear lever, just above it.</summary>
    public static readonly Vector2 Corner = new(-600, 376);
    public static readonly Vector2 Size = new(250, 160);

    public static Speedometer Build(RectTransform root, GameplayController controller)
    {
        var body = Panel("SpeedometerPanel", root, UIPlace.At(UIPlace.BottomRight, Corner, Size, UIPlace.BottomRight), Panel(HudStyle.PanelFill, 40)).rectTransform;
        var speed = Label("SpeedText", body, new Vector2(0, 16), new Vector2(230, 110), "0", 96, HudStyle.Text);
        var unit = Label("SpeedUnit", body, new Vector2(0, -52), new Vector2(200, 34), "KM/H", HudStyle.Small, HudStyle.Muted, shadow: false);
        var meter = body.gameObject.AddComponent<Speedometer>();
        meter.controller = controller;
        meter.SpeedText = speed;
        meter.UnitText = unit;
        return meter;
    }
}
