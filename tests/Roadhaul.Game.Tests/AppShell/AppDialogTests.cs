using Roadhaul.Content;
using Roadhaul.Content.UI.AppShell;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.AppShell.DailyRewards;
using Roadhaul.Game.AppShell.Dialogs;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.Tests.AppShell;

public class AppDialogTests
{
    [Fact]
    public void TheRateUsPopupShowsOnTheSecondFourthAndSeventhVisit()
    {
        using var menu = new AppShellScene(canvas => AppShellMenuBuilder.Build(canvas));
        var shown = new List<bool>();
        for (int visit = 1; visit <= 10; visit++)
        {
            if (visit > 1) menu.Load();
            shown.Add(Objects.Find(MainMenuButtons.RateUsDialogueName) is not null);
        }
        Assert.Equal([false, true, false, true, false, false, true, false, false, true], shown);

        var popup = Objects.Find(MainMenuButtons.RateUsDialogueName)!;
        menu.Host.Click(popup.GetComponentsInChildren<Button>().Single(b => b.name == "LaterButton"));
        Assert.False(popup.activeSelf);
    }

    [Fact]
    public void TheStoresBackButtonReturnsToTheSceneThatOpenedIt()
    {
        using var menu = new AppShellScene(_ => { }, () => PlayerData.SetString("StoreBackScene", SceneNames.LevelSelection));
        menu.Host.LoadScene(SceneNames.Store);
        menu.Host.Frames(2);
        menu.Host.Click(Objects.FindObjectsOfType<Button>().Single(b => b.name == "BackButton"));
        menu.Host.Frames(1);
        Assert.Equal(SceneNames.LevelSelection, menu.Host.Run.Scenes.activeScene.name);
        Assert.Equal(SceneNames.LevelSelection, PlayerData.GetString("QELDSceneToLoadName"));
    }

    [Fact]
    public void TheInformationDialogueOpensWhenAskedWithTheBridgesTextsAndClosesToFullSpeed()
    {
        using var menu = new AppShellScene(canvas => AppShellMenuBuilder.Build(canvas));
        menu.Host.Frames(2);
        Assert.Null(AppShellScene.Find<InformationDialogueHandler>());
        // One dialog at a time: the daily reward the menu opened goes first.
        AppShellScene.Find<DailyRewardDialogueHandler>()?.CloseButtonPressed();
        menu.Host.Frames(1);

        AdInitializer.InformationDialogueHeading = "NEW COURSES";
        AdInitializer.InformationDialogueText = "Two bridges have opened.";
        AdInitializer.WillShowInformationDialogue = true;
        Time.timeScale = 0.01f;
        menu.Host.Frames(2);
        var dialog = AppShellScene.Find<InformationDialogueHandler>()!;
        Assert.False(AdInitializer.WillShowInformationDialogue);
        Assert.Equal(("NEW COURSES", "Two bridges have opened."), (dialog.Heading!.text, dialog.Text!.text));

        menu.Host.Click(dialog.GetComponentsInChildren<Button>().Single(b => b.name == "DoneButton"));
        menu.Host.Frames(1);
        Assert.False(dialog.Exists());
        Assert.Equal(1f, Time.timeScale);
    }
}
