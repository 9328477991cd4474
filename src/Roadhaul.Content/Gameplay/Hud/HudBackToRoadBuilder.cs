using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.LevelPlay;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>The "BACK TO THE ROAD" hint: a gold pill under the objective banner's place, shown while the truck is off the road.</summary>
public static class HudBackToRoadBuilder
{
    public const string Text = "BACK TO THE ROAD";

    public static BackToRoadHint Build(Hud hud, GoalGuide guide)
    {
        var body = Panel("BackToRoadHint", hud.Overlay.transform, UIPlace.At(new Vector2(0.5f, 1f), new Vector2(0, -250), new Vector2(520, 84)), Panel(HudStyle.Orange, 42, frame: false)).rectTransform;
        Icon(body, HudSprites.Flag, new Vector2(-206, 0), 44, Color.white);
        Label("Label", body, new Vector2(24, 2), new Vector2(420, 70), Text, HudStyle.Body, Color.white);
        var whole = body.parent!.gameObject;
        whole.SetActive(false);
        var hint = hud.Overlay.AddComponent<BackToRoadHint>();
        hint.guide = guide;
        hint.hint = whole;
        return hint;
    }
}
