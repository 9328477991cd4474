using Roadhaul.Content.UI;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.SceneFlow;
using static Roadhaul.Content.UI.UIBuilder;

namespace Roadhaul.Content;

/// <summary>The scene the game opens on: the title and a loading bar while the first level is built.</summary>
public static class StartScene
{
    public static void Build()
    {
        var cameraObject = new SceneObject("Main Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = UIPalette.Night;

        var canvas = Canvas("StartScreen");
        var root = canvas.transform;
        var backdrop = Fill("Backdrop", root).gameObject.AddComponent<Image>();
        backdrop.color = UIPalette.Night;
        var glow = Fill("Glow", root).gameObject.AddComponent<UIGradient>();
        glow.color1 = UIPalette.Dusk;
        glow.color2 = UIPalette.Night;
        glow.gameObject.AddComponent<Image>().color = Color.white;

        var title = Label("Title", root, "ROADHAUL", 0, 330, 1920, 200, 150, UIPalette.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        var shadow = title.gameObject.AddComponent<Shadow>();
        shadow.effectColor = new Color(0, 0, 0, 0.6f);
        shadow.effectDistance = new System.Numerics.Vector2(6, -6);
        Label("Tagline", root, "Your trucks. Your roads. Your company.", 0, 530, 1920, 60, 40, UIPalette.Amber, TextAnchor.MiddleCenter, FontStyle.Normal);

        var track = Image("Progress Track", root, 560, 760, 800, 28, UIPalette.Field, UIArt.Pill);
        var fill = Image("Progress Fill", track.transform, 6, 6, 788, 16, UIPalette.Amber);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        var status = Label("Progress Text", root, "Loading 0%", 560, 800, 800, 50, 30, UIPalette.Muted, TextAnchor.MiddleCenter, FontStyle.Normal);

        var loader = new SceneObject("Start Loader").AddComponent<StartLoader>();
        loader.progressFill = fill;
        loader.progressText = status;
    }
}
