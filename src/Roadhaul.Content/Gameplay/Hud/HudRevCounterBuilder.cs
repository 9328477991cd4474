using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.LevelPlay;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>The manual gearbox's small readout on top of the speedometer: the gear, large, beside the engine speed.</summary>
internal static class HudRevCounterBuilder
{
    /// <summary>Bottom-right corner of the panel, from the screen's bottom right: just above the speedometer and right-aligned with it, clear of the parking dial and of the cab's mirrors.</summary>
    public static readonly Vector2 Corner = HudSpeedometerBuilder.Corner + new Vector2(0, HudSpeedometerBuilder.Size.Y + 12);
    public static readonly Vector2 Size = new(220, 92);

    public static RevCounter Build(RectTransform root, GameplayController controller)
    {
        var holder = Rect("RevCounter", root, UIPlace.At(UIPlace.BottomRight, Corner, Size, UIPlace.BottomRight));
        var body = Panel("RevCounterPanel", holder, UIPlace.Fill(), Panel(HudStyle.PanelFill, 40)).rectTransform;
        var gear = Label("GearText", body, new Vector2(-62, 0), new Vector2(80, 80), "1", HudStyle.Title, HudStyle.Gold);
        var rpm = Label("RpmText", body, new Vector2(38, 0), new Vector2(130, 34), "0 RPM", HudStyle.Small, HudStyle.Muted, shadow: false);
        var counter = holder.gameObject.AddComponent<RevCounter>();
        counter.controller = controller;
        // The panel with its shadow, so nothing of it draws with the automatic gearbox.
        counter.Panel = body.parent!.gameObject;
        counter.GearText = gear;
        counter.RpmText = rpm;
        return counter;
    }
}
