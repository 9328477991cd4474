using Roadhaul.Content.UI.AppShell;
using Roadhaul.Engine;
using Roadhaul.Game.AppShell.Dialogs;
using Roadhaul.Game.Previews;
using Roadhaul.Game.Names;

namespace Roadhaul.Content;

/// <summary>
/// The app shell as a menu scene carries it, over a plain backdrop, for looking at its dialogues: the daily
/// reward and rating decide for themselves as on a menu visit; "PreviewScreen" opens one of the others (see <see cref="AppShellPreviewDirector"/>).
/// </summary>
public static class AppShellPreviewScene
{
    public const string Name = SceneNames.AppShellPreview;

    public static void Build()
    {
        var root = UI.ScreenCanvas.WithBackdrop("MenuCanvas", UI.UIPalette.Night);

        var shell = AppShellMenuBuilder.Build(root);
        var director = shell.Buttons.gameObject.AddComponent<AppShellPreviewDirector>();
        director.rating = shell.Rating;
        director.rateUs = shell.RateUsPopup;
        director.privacy = shell.Buttons.GetComponent<PrivacyPolicyCheck>()!.PrivacyDialogue;
    }
}
