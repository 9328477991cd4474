using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.AppShell.Rating;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.UI.AppShell;

/// <summary>The rating dialogue's template: five stars, a line of thanks, and rate now, remind me later and not now.</summary>
public static class RatingDialogBuilder
{
    public const string Name = "RatingDialogue";

    public static SceneObject Build(Transform canvas)
    {
        var (root, panel) = AppDialogParts.Dialog(canvas, Name, new Vector2(900, 620), "ENJOYING ROADHAUL?");
        var dialog = root.gameObject.AddComponent<RatingDialogueHandler>();
        AppDialogParts.Stars(panel, new Vector2(0, 140));
        Label("Message", panel, UIPlace.Centre(new Vector2(0, 30), new Vector2(760, 90)),
            "If the deliveries make you smile, a rating on the store page helps the company grow.", AppShellLooks.Body);
        AppDialogParts.Button("RateButton", panel, new Vector2(0, -90), new Vector2(460, 92), "RATE NOW", AppShellLooks.Primary, dialog, nameof(RatingDialogueHandler.RateButtonPressed));
        AppDialogParts.Button("RemindMeLatterButton", panel, new Vector2(-150, -210), new Vector2(380, 80), "REMIND ME LATER", AppShellLooks.Secondary, dialog, nameof(RatingDialogueHandler.RemindMeLatterButtonPressed));
        AppDialogParts.ClosedByBack(panel, AppDialogParts.Button("NotNowButton", panel, new Vector2(210, -210), new Vector2(260, 80), "NOT NOW", AppShellLooks.Quiet, dialog, nameof(RatingDialogueHandler.NotNowButtonPressed)));
        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
