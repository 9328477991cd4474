using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.AppShell.Dialogs;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.UI.AppShell;

/// <summary>The information, update and privacy dialogue templates; their texts come from the bridge when they open.</summary>
public static class InfoDialogsBuilder
{
    private static readonly Vector2 Size = new(900, 560);
    private static readonly UIPlace TextPlace = UIPlace.Centre(new Vector2(0, 20), new Vector2(780, 220));

    public static SceneObject Information(Transform canvas)
    {
        var (root, panel) = AppDialogParts.Dialog(canvas, "InformationDialogue", Size, "");
        var dialog = root.gameObject.AddComponent<InformationDialogueHandler>();
        dialog.Heading = panel.Find("Title")!.GetComponent<Text>();
        dialog.Text = Label("Text", panel, TextPlace, "", AppShellLooks.Body);
        AppDialogParts.ClosedByBack(panel, AppDialogParts.Button("DoneButton", panel, new Vector2(0, -190), new Vector2(320, 92), "OK", AppShellLooks.Primary, dialog, nameof(InformationDialogueHandler.DoneInformation)));
        return Hidden(root);
    }

    public static SceneObject Update(Transform canvas)
    {
        var (root, panel) = AppDialogParts.Dialog(canvas, "UpdateDialogue", Size, "UPDATE AVAILABLE");
        var dialog = root.gameObject.AddComponent<UpdateDialogueHandler>();
        dialog.UpdateText = Label("UpdateText", panel, TextPlace, "", AppShellLooks.Body);
        AppDialogParts.Button("UpdateButton", panel, new Vector2(-150, -190), new Vector2(340, 92), "UPDATE", AppShellLooks.Primary, dialog, nameof(UpdateDialogueHandler.UpdateButtonPress));
        AppDialogParts.ClosedByBack(panel, AppDialogParts.Button("NotNowButton", panel, new Vector2(190, -190), new Vector2(260, 92), "NOT NOW", AppShellLooks.Quiet, dialog, nameof(UpdateDialogueHandler.NotNowButtonPressed)));
        return Hidden(root);
    }

    public static SceneObject Privacy(Transform canvas)
    {
        var (root, panel) = AppDialogParts.Dialog(canvas, "PrivacyDialogue", Size, "PRIVACY");
        var dialog = root.gameObject.AddComponent<PrivacyPolicyHandler>();
        dialog.Text = Label("Text", panel, TextPlace, "", AppShellLooks.Body);
        AppDialogParts.Button("PrivacyButton", panel, new Vector2(-150, -190), new Vector2(380, 92), "READ POLICY", AppShellLooks.Secondary, dialog, nameof(PrivacyPolicyHandler.PrivacyButtonPress));
        AppDialogParts.ClosedByBack(panel, AppDialogParts.Button("DoneButton", panel, new Vector2(200, -190), new Vector2(240, 92), "OK", AppShellLooks.Primary, dialog, nameof(PrivacyPolicyHandler.Done)));
        return Hidden(root);
    }

    private static SceneObject Hidden(RectTransform root)
    {
        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
