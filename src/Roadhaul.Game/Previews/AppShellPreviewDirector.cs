using Roadhaul.Engine;
using Roadhaul.Game.AppShell;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Previews;

/// <summary>
/// Puts the app shell preview into the state named by "PreviewScreen" on its first frame: 0 as a menu visit
/// (the daily reward check and the rating scheduler decide), 1 the rating dialogue, 2 the rate-us popup,
/// 3 the information dialogue, 4 the update dialogue, 5 the privacy dialogue.
/// </summary>
public class AppShellPreviewDirector : Behaviour
{
    public AppShell.Rating.RatingSystem? rating;
    public SceneObject? rateUs;
    public SceneObject? privacy;

    [NotSaved] public bool applied;

    protected override void Update()
    {
        if (applied) return;
        applied = true;
        int screen = PlayerData.GetInt(PlayerDataKeys.PreviewScreen);
        // One dialog at a time: a named dialog takes the place of the daily reward the menu visit opened.
        if (screen != 0) PreviewPopups.CloseDailyReward();
        switch (screen)
        {
            case 1: rating?.ShowRatingUnconditionaly(); break;
            case 2: rateUs?.SetActive(true); break;
            case 3:
                AdInitializer.InformationDialogueHeading = "WELCOME, DRIVER";
                AdInitializer.InformationDialogueText = "Deliver every load before the countdown runs out, and drive carefully for bonus coins.";
                AdInitializer.WillShowInformationDialogue = true;
                break;
            case 4:
                AdInitializer.UpdateDialogueText = "A new version of Roadhaul is ready on the store page.";
                AdInitializer.WillShowUpdateDialogueOnMainMenu = true;
                break;
            case 5:
                AdInitializer.PrivacyDialogueText = "Roadhaul keeps your progress on this computer only and sends nothing anywhere.";
                if (privacy is not null) DialogTemplates.Open(privacy);
                break;
        }
    }
}
