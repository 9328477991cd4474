using Roadhaul.Content.UI.AppShell;
using Roadhaul.Engine;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.AppShell.Dialogs;
using Roadhaul.Game.Previews;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content;

/// <summary>
/// The app shell as a menu scene carries it, over a plain backdrop, for looking at its dialogues: the daily
/// reward and rating decide for themselves as on a menu visit; "PreviewScreen" opens one of the others (see <see cref="AppShellPreviewDirector"/>).
/// </summary>
public static class AppShellPreviewScene
{
    public const string Name = "AppShellPreview";

    public static void Build()
    {
        var cameraObject = new SceneObject("Main Camera") { tag = BuiltInTags.MainCamera };
        var camera = cameraObject.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = UI.UIPalette.Night;
        var root = UIKit.Canvas("MenuCanvas").transform;
        Image("Backdrop", root, UIPlace.Fill(), AppShellLooks.Backdrop);

        var shell = AppShellMenuBuilder.Build(root);
        var director = shell.Buttons.gameObject.AddComponent<AppShellPreviewDirector>();
        director.rating = shell.Rating;
        director.rateUs = shell.RateUsPopup;
        director.privacy = shell.Buttons.GetComponent<PrivacyPolicyCheck>()!.PrivacyDialogue;
    }
}
