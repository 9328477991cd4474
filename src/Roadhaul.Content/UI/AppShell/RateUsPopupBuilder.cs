using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.AppShell.Dialogs;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.UI.AppShell;

/// <summary>The main menu's rate-us popup (named as the menu's buttons look it up), shown on some menu visits.</summary>
public static class RateUsPopupBuilder
{
    public static SceneObject Build(Transform canvas, MainMenuButtons buttons)
    {
        var (root, panel) = AppDialogParts.Dialog(canvas, MainMenuButtons.RateUsDialogueName, new Vector2(860, 560), "RATE US");
        AppDialogParts.Stars(panel, new Vector2(0, 120));
        Label("Message", panel, UIPlace.Centre(new Vector2(0, 10), new Vector2(740, 90)), "Tell other drivers what you think of Roadhaul.", AppShellLooks.Body);
        AppDialogParts.Button("RateUsButton", panel, new Vector2(-150, -170), new Vector2(340, 92), "RATE", AppShellLooks.Primary, buttons, nameof(MainMenuButtons.RateUsButtonClick));
        AppDialogParts.Button("LaterButton", panel, new Vector2(190, -170), new Vector2(260, 92), "LATER", AppShellLooks.Quiet, buttons, nameof(MainMenuButtons.CloseRateUs));
        AppDialogParts.CloseButton(panel, buttons, nameof(MainMenuButtons.CloseRateUs));
        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
