using Roadhaul.Content.UI;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.SceneFlow;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content;

/// <summary>The scene the game opens on: the title and a loading bar while the first level is built.</summary>
public static class StartScene
{
    public static void Build()
    {
        var cameraObject = new SceneObject("Main Camera") { tag = BuiltInTags.MainCamera };
        var camera = cameraObject.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = UIPalette.Night;

        var canvas = Canvas("StartScreen");
        var root = canvas.transform;
        var backdrop = Rect("Backdrop", root, UIPlace.Fill()).gameObject.AddComponent<Image>();
        backdrop.color = UIPalette.Night;
        var glow = Rect("Glow", root, UIPlace.Fill()).gameObject.AddComponent<UIGradient>();
        glow.color1 = UIPalette.Dusk;
        glow.color2 = UIPalette.Night;
        glow.gameObject.AddComponent<Image>().color = Color.white;

        var title = Label("Title", root, UIPlace.FromTopLeft(0, 330, 1920, 200), "ROADHAUL", MenuLooks.Text(150, UIPalette.Ink, TextAnchor.MiddleCenter, FontStyle.Bold));
        var shadow = title.gameObject.AddComponent<Shadow>();
        shadow.effectColor = new Color(0, 0, 0, 0.6f);
        shadow.effectDistance = new System.Numerics.Vector2(6, -6);
        Label("Tagline", root, UIPlace.FromTopLeft(0, 530, 1920, 60), "Your trucks. Your roads. Your company.", MenuLooks.Text(40, UIPalette.Amber, TextAnchor.MiddleCenter, FontStyle.Normal));

        var track = Image("Progress Track", root, UIPlace.FromTopLeft(560, 760, 800, 28), MenuLooks.Image(UIPalette.Field, UIArt.Pill));
        var fill = Image("Progress Fill", track.transform, UIPlace.FromTopLeft(6, 6, 788, 16), MenuLooks.Image(UIPalette.Amber));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        var status = Label("Progress Text", root, UIPlace.FromTopLeft(560, 800, 800, 50), "Loading 0%", MenuLooks.Text(30, UIPalette.Muted, TextAnchor.MiddleCenter, FontStyle.Normal));

        var loader = new SceneObject("Start Loader").AddComponent<StartLoader>();
        loader.progressFill = fill;
        loader.progressText = status;
    }
}
