using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.LevelPlay;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>The manual gearbox's small readout right of the speedometer: the gear, large, over the engine speed.</summary>
internal static class HudRevCounterBuilder
{
    /// <summary>Bottom-right corner of the panel, from the screen's bottom right: level with the speedometer, clear of the engine button.</summary>
    public static readonly Vector2 Corner = new(-430, 376);
    public static readonly Vector2 Size = new(160, 160);

    public static RevCounter Build(RectTransform root, GameplayController controller)
    {
        var holder = Rect("RevCounter", root, UIPlace.At(UIPlace.BottomRight, Corner, Size, UIPlace.BottomRight));
        var body = Panel("RevCounterPanel", holder, UIPlace.Fill(), Panel(HudStyle.PanelFill, 40)).rectTransform;
        var gear = Label("GearText", body, new Vector2(0, 22), new Vector2(150, 90), "1", HudStyle.Huge, HudStyle.Gold);
        var rpm = Label("RpmText", body, new Vector2(0, -44), new Vector2(150, 34), "0 RPM", HudStyle.Small, HudStyle.Muted, shadow: false);
        var counter = holder.gameObject.AddComponent<RevCounter>();
        counter.controller = controller;
        counter.Panel = body.gameObject;
        counter.GearText = gear;
        counter.RpmText = rpm;
        return counter;
    }
}
