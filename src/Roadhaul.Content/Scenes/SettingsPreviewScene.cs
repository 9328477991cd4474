using Roadhaul.Content.Audio;
using Roadhaul.Content.UI;
using Roadhaul.Content.UI.Settings;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.Previews;
using static Roadhaul.Engine.UI.Kit.UIKit;
using Roadhaul.Game.Names;

namespace Roadhaul.Content;

/// <summary>
/// The settings dialog open over a menu backdrop with the menu music playing, on the page that "PreviewSettingsPage"
/// names: for looking at the dialog and trying it without starting a level.
/// </summary>
public static class SettingsPreviewScene
{
    public const string Name = SceneNames.SettingsPreview;

    public static void Build()
    {
        var canvas = Canvas("Settings Canvas");
        var root = (RectTransform)canvas.transform;
        MenuBackdrop.Build(root);
        Label("Title", root, UIPlace.FromTopLeft(60, 40, 900, 80), "ROADHAUL", MenuLooks.Text(64, UIPalette.Ink, style: FontStyle.Bold));
        var parts = SettingsDialogBuilder.Build(root);
        new SceneObject("Preview Director").AddComponent<SettingsPreviewDirector>().dialog = parts.Dialog;
        GameMusic.Add(GameMusic.MenuClip());
    }
}
