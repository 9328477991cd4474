using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.AppShell.DailyRewards;
using Roadhaul.Game.AppShell.Dialogs;
using Roadhaul.Game.AppShell.Rating;
using Roadhaul.Game.Names;

namespace Roadhaul.Content.UI.AppShell;

/// <summary>What the app shell adds to a menu scene: its dialogue templates, their checks, the menu's button bar and the rating scheduler.</summary>
public sealed record AppShellMenu(
    MainMenuButtons Buttons,
    DailyRewardsHandler DailyRewards,
    RatingSystem Rating,
    SceneObject RateUsPopup,
    SceneObject DailyRewardDialogue,
    SceneObject RatingDialogue);

/// <summary>
/// Adds the app shell to a menu scene: the daily reward check and its dialogue, the rate-us popup with the
/// menu's button bar, the information, update and privacy checks, and the rating scheduler, which keeps its
/// dialogue on a canvas of its own because it outlives the scene.
/// </summary>
public static class AppShellMenuBuilder
{
    /// <summary>Three-star passes before the rating dialogue asks.</summary>
    public const int ThreeStarLevelsBeforeAsking = 3;

    private const int DialogSortingOrder = 50;

    /// <summary>Builds everything under <paramref name="canvas"/> (the menu's canvas); <paramref name="levelPanel"/> is what the level buttons show.</summary>
    public static AppShellMenu Build(Transform canvas, SceneObject? levelPanel = null)
    {
        var shell = new SceneObject("AppShell");
        shell.transform.SetParent(canvas, false);

        var buttons = shell.AddComponent<MainMenuButtons>();
        buttons.LevelSelection = levelPanel;
        var popup = RateUsPopupBuilder.Build(canvas, buttons);
        buttons.RateusDialogue = popup;

        var daily = shell.AddComponent<DailyRewardsHandler>();
        var dailyDialog = DailyRewardDialogBuilder.Build(canvas);
        daily.DailyRewardDialoguePrefab = dailyDialog;

        shell.AddComponent<InformationDialogueCheck>().InformationDialogue = InfoDialogsBuilder.Information(canvas);
        shell.AddComponent<UpdateDialogueShowTest>().UpdateDialogue = InfoDialogsBuilder.Update(canvas);
        shell.AddComponent<PrivacyPolicyCheck>().PrivacyDialogue = InfoDialogsBuilder.Privacy(canvas);

        var (rating, ratingDialog) = Scheduler();
        return new AppShellMenu(buttons, daily, rating, popup, dailyDialog, ratingDialog);
    }

    /// <summary>The rating scheduler on an object of its own, with its dialogue template on the object's own canvas.</summary>
    public static (RatingSystem rating, SceneObject dialog) Scheduler()
    {
        var obj = UIKit.Canvas("RatingSystem", DialogSortingOrder).gameObject;
        var rating = obj.AddComponent<RatingSystem>();
        rating.RatingEvents = [new RateEvent { RateEventName = RateEventNames.ThreeStarLevel, RateEventLimit = ThreeStarLevelsBeforeAsking }];
        var dialog = RatingDialogBuilder.Build(obj.transform);
        rating.RatingDialoguePrefab = dialog;
        return (rating, dialog);
    }
}
