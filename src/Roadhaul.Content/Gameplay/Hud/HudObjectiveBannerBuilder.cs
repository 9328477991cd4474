using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.LevelPlay;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>The objective banner at the top centre, between the countdown and the chances, over the in-play HUD and under every screen.</summary>
internal static class HudObjectiveBannerBuilder
{
    public static readonly Vector2 Size = new(860, 170);

    public static ObjectiveBanner Build(RectTransform canvas, SceneObject overlay, LevelObjective objective)
    {
        var button = Raised("ObjectiveBanner", canvas, new Vector2(0.5f, 1f), new Vector2(0, -56 - Size.Y / 2), Size, HudStyle.PanelSolid, 44);
        button.navigation = NavigationMode.None;
        var rect = (RectTransform)button.transform;
        rect.SetSiblingIndex(overlay.transform.GetSiblingIndex() + 1);
        Icon(rect, HudSprites.Flag, new Vector2(-372, 40), 58, HudStyle.Gold);
        var title = Label("Title", rect, new Vector2(50, 40), new Vector2(720, 56), "", HudStyle.Body + 4, HudStyle.Gold, TextAnchor.MiddleLeft);
        // The task starts right of the flag, so the two never meet.
        var task = Label("Task", rect, new Vector2(40, -34), new Vector2(740, 84), "", HudStyle.Label + 2, HudStyle.Text, TextAnchor.MiddleLeft, shadow: false);
        Label("Dismiss", rect, new Vector2(380, 58), new Vector2(60, 40), "✕", HudStyle.Label, HudStyle.Muted, shadow: false);

        // The banner is built hidden, so what shows it lives on the HUD.
        var banner = overlay.AddComponent<ObjectiveBanner>();
        banner.objective = objective;
        banner.titleText = title;
        banner.taskText = task;
        banner.banner = rect;
        button.onClick.Bind(banner, nameof(ObjectiveBanner.Dismiss));
        rect.gameObject.SetActive(false);
        return banner;
    }
}
