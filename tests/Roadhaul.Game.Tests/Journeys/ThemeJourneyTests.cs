/*
 * Checks on the main menu which colours a theme changes and which it leaves alone. One test opens
 * the menu with a theme already saved and reads the daily reward's headings, first as the menu
 * shows them and then after the saved reward state is rewritten and the dialog reopened. The other
 * switches themes through the settings page and watches the play button.
 */
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.AppShell.DailyRewards;
using Roadhaul.Game.Names;
using Roadhaul.Game.Settings;
using Roadhaul.Game.Utilities;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The colour themes on the shipped main menu: they repaint what they own, and only that.</summary>
public class ThemeJourneyTests
{
    /// <summary>
    /// Written as byte fractions because the heading is compared exactly; a rounded 0.92 would not
    /// equal 235/255.
    /// </summary>
    private static readonly Color Yellow = new(1f, 235f / 255f, 4f / 255f, 1f);

    /// <summary>
    /// Searches afresh on each call, so a wait that polls it notices cells that appear when the
    /// dialog opens.
    /// </summary>
    private static DailyRewardUI[] Cells() => Objects.FindObjectsOfType<DailyRewardUI>();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheDailyRewardsHeadingsKeepTheirOwnColoursUnderEveryTheme(int theme)
    {
        // The welcome card seen before, so the dialog opened again below has the screen to itself.
        using var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer((PlayerDataKeys.ColorTheme, theme), (SceneNames.MainMenu, 1)));
        Assert.True(game.Host.Until(() => Cells().Any(c => c.Heading!.text == DailyRewardUI.TodayHeading), 2));
        game.Host.Frames(3);
        var today = Cells().Single(c => c.Heading!.text == DailyRewardUI.TodayHeading);
        Assert.Equal(Yellow, today.Heading!.color);

        // Just after a claim the dialog shows the next day with its countdown.
        game.Press(nameof(DailyRewardDialogueHandler.CloseButtonPressed));
        // The saved state has to be in place before the dialog is opened again, since it decides
        // whether the cells show today's reward or the upcoming one.
        PlayerData.SetInt(PlayerDataKeys.DailyRewardToShowNow, -1);
        PlayerData.SetInt(PlayerDataKeys.NextDailyRewardToShowIndex, 1);
        SavedDates.Write(PlayerDataKeys.LastSavedTime, LocalClock.Now);
        ShippedGame.One<DailyRewardsHandler>().ShowDailyRewardScreen();
        Assert.True(game.Host.Until(() => Cells().Any(c => c.Heading!.text == DailyRewardUI.UpcomingHeading), 2));
        game.Host.Frames(3);
        var next = Cells().Single(c => c.Heading!.text == DailyRewardUI.UpcomingHeading);
        // The upcoming colour is taken from the cell itself, so the check holds for whatever
        // colour the scene gives it.
        Assert.Equal(next.UpcomingColor, next.Heading!.color);
    }

    [Fact]
    public void ChoosingBerryRecoloursTheMainMenusButtonsAndAmberBringsThemBack()
    {
        using var game = SettingsJourneyTests.Menu();
        var play = Objects.Find("PlayButton")!.GetComponent<Button>()!;
        // The starting colour is kept as the yardstick, so the test names no theme colour and only
        // asks that it changes and then returns.
        var drawn = play.targetGraphic!.color;
        game.Press(nameof(Roadhaul.Game.Menus.MainMenuSceneHandler.SettingsBtnPressed));
        game.Press("ShowPage(3)");
        game.Press($"{nameof(StoredSettings.ChooseTheme)}(3)");
        game.Host.Frames(2);
        Assert.NotEqual(drawn, play.targetGraphic.color);
        game.Press($"{nameof(StoredSettings.ChooseTheme)}(0)");
        game.Host.Frames(2);
        Assert.Equal(drawn, play.targetGraphic.color);
    }
}
