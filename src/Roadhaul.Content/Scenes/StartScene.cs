using System.Numerics;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Content.UI;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.SceneFlow;
using Roadhaul.Game.Utilities.Animations;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content;

/// <summary>
/// The title splash the game opens on: the name and a line under it for 1.2 s, then the main menu.
/// It also holds the analytics set-up, which stays for the whole run, and its status line.
/// </summary>
public static class StartScene
{
    /// <summary>The status line until the analytics service answers.</summary>
    public const string Starting = "Starting up…";

    public static void Build()
    {
        var root = ScreenCanvas.WithBackdrop("StartScreen", UIPalette.Night);

        var badge = Image(Rect("Badge", root, UIPlace.Centre(new Vector2(0, 190), new Vector2(200))), Sprite(HudSprites.Circle, HudStyle.Gold));
        Image(Rect("Truck", badge.transform, UIPlace.Fill(36)), Icon(HudSprites.Truck, HudStyle.PanelSolid));
        // The badge rocks gently while the splash shows.
        var rock = badge.gameObject.AddComponent<RotationToandFro>();
        (rock.Rotation, rock.AnimationTime) = (new Vector3(0, 0, 8), 0.6f);
        Label("Title", root, UIPlace.Centre(new Vector2(0, -10), new Vector2(1400, 200)), "ROADHAUL", HudLooks.Text(HudStyle.Logo, HudStyle.Text));
        var tagline = Label("Tagline", root, UIPlace.Centre(new Vector2(0, -130), new Vector2(1400, 60)), "Your trucks. Your roads. Your company.", HudLooks.Text(HudStyle.Body, HudStyle.Gold, shadow: false, style: FontStyle.Normal));
        // The tagline fades in under the title a moment after the splash opens.
        tagline.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        tagline.gameObject.AddComponent<HDK_UIFade>().FadeSpeed = 3f;
        var reveal = tagline.gameObject.AddComponent<FadeInOutAdvanced>();
        (reveal.StartDelay, reveal.VisibleDuration, reveal.Count) = (0.15f, 10f, 1);
        var status = Label("AnalyticsStatus", root, UIPlace.At(UIPlace.BottomLeft, new Vector2(40, 30), new Vector2(600, 40)), Starting, HudLooks.Text(HudStyle.Small, HudStyle.Muted, TextAnchor.MiddleLeft, shadow: false, style: FontStyle.Normal));

        var splash = new SceneObject("Splash");
        splash.AddComponent<QELDStartLoading>();
        // The framework's settings bridge and its identifiers, for the store and privacy links the menus open.
        splash.AddComponent<AdInitializer>();
        splash.AddComponent<Constants>();
        // A root object of its own, as it survives every later scene; the status line stays with the splash.
        new SceneObject("Analytics").AddComponent<AnalyticsInitializer>().showAnalyticsInitialization = status;
    }
}
