/*
 * Opens dialogs and panels of the real main menu, and the exit dialog of a level and the yard, to
 * check draw order, keyboard focus and the turns that pop-ups take. Draw order comes from the UI
 * system's list of drawn graphics, where a later entry lies over an earlier one; focus comes from
 * the event system's selection after key taps. MenuScreens opens screens by name, while the tests
 * that need the menu's own pop-ups start it through ShippedGame directly.
 */
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.AppShell.DailyRewards;
using Roadhaul.Game.AppShell.Rating;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Names;
using Roadhaul.Game.Utilities.Enablers;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The shipped main menu's dialogs as a player meets them: what draws on top, where the focus goes, and one pop-up at a time.</summary>
public class DialogJourneyTests
{
    public static TheoryData<string> Dialogs => new(MenuScreens.Dialogs);
    public static TheoryData<string> Covering => new([.. MenuScreens.Panels, .. MenuScreens.Dialogs]);

    [Theory]
    [MemberData(nameof(Covering))]
    public void NothingDrawsOverADialogButTheDialog(string screen)
    {
        using var game = MenuScreens.Start();
        AssertNothingOver(game, MenuScreens.Open(game, screen).transform, MenuScreens.IsPanel(screen));
    }

    [Fact]
    public void TheWelcomeCardStaysUnderADialogOpenedWhileItShows()
    {
        using var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer());
        var dialog = MenuScreens.Open(game, "Quit");
        // Without the card on show, the draw check below would pass without having tested
        // anything.
        Assert.True(ShippedGame.One<FirstTimeSceneLoad>().OnLoad!.activeInHierarchy, "the welcome card did not show");
        AssertNothingOver(game, dialog.transform, panel: false);
    }

    [Theory]
    [InlineData("DailyReward")]
    [InlineData("Rating")]
    [InlineData("RateUs")]
    [InlineData("Settings")]
    public void EscapeClosesTheOpenDialogBeforeItAsksToQuit(string screen)
    {
        using var game = MenuScreens.Start();
        var dialog = MenuScreens.Open(game, screen);
        game.Tap(KeyCode.Escape);
        game.Host.Frames(2);
        // A closed dialog may be destroyed or merely inactive, and both count as closed. Exists is
        // asked first so that activeInHierarchy is read only from an object that is still there.
        Assert.False(dialog.Exists() && dialog.activeInHierarchy, $"{screen} is still open");
        // The same key press must not also reach the menu's back handler, which would answer it
        // with the quit dialog.
        Assert.False(ShippedGame.One<MainMenuBackHandler>().ExitDialogueInstance.Exists(), $"Escape in {screen} opened the quit dialog");
    }

    [Theory]
    [InlineData(SceneNames.Gameplay, 1)]
    [InlineData(SceneNames.Gameplay, 0)] // the first drive's tutorial card is up
    [InlineData(SceneNames.Yard, 1)]
    public void NothingDrawsOverTheExitDialogOfALevelOrTheYard(string scene, int tutorialDone)
    {
        using var game = ShippedGame.Open(scene, ShippedGame.ReturningPlayer((PlayerDataKeys.DrivingTutorialDone, tutorialDone)));
        game.Host.Seconds(2);
        game.Tap(KeyCode.Escape);
        var dialog = ShippedGame.One<GamePlaySceneBackHandler>().ExitDialogueInstance!;
        game.Host.Seconds(1);
        game.Host.Run.GetSystem<UISystem>().Relayout();
        AssertNothingOver(game, dialog.transform, panel: false);
        game.Tap(KeyCode.RightArrow);
        // With nothing selected this expression is null, and Assert.True fails on null, so the
        // arrow must have left the focus on something inside the dialog.
        Assert.True(EventSystem.current.currentSelectedGameObject?.transform.IsChildOf(dialog.transform), "→ left the exit dialog");
    }

    // Every graphic drawn after the screen's first (its dimmer) belongs to it; a panel leaves the menu's top bar over it.
    private static void AssertNothingOver(ShippedGame game, Transform root, bool panel)
    {
        // Stays null for a dialog, so a dialog gets no exemption for the top bar.
        var topBar = panel ? ShippedGame.One<MainMenuSceneHandler>().coinsText!.transform.root.Find("TopBar") : null;
        var drawn = new List<Graphic>();
        game.Host.Run.GetSystem<UISystem>().GetDrawnGraphics(drawn);
        // FindIndex gives -1 when the screen draws nothing. That has to fail here, because
        // Skip(-1) would skip nothing and the whole menu would be reported as lying above.
        int first = drawn.FindIndex(g => g.transform.IsChildOf(root));
        Assert.True(first >= 0, $"{root.name} draws nothing");
        // Drops what is drawn before the screen, then lets through the screen's own graphics, the
        // ad canvas and, for a panel, the top bar. With a draw order of menu, dimmer, card, plate
        // and a dialog made of dimmer and card, first is 1 and only the plate is reported.
        var above = drawn.Skip(first)
            .Where(g => !g.transform.IsChildOf(root) && !MenuScreens.OnAdCanvas(g) && !(topBar is not null && g.transform.IsChildOf(topBar)))
            .Select(MenuScreens.PathOf).Distinct().ToList();
        Assert.True(above.Count == 0, $"over {root.name}: {string.Join(", ", above.Take(8))}");
    }

    [Fact]
    public void TheMainMenuDoesNotShowThroughTheLevelsGrid()
    {
        using var game = MenuScreens.Start();
        MenuScreens.Open(game, "Levels");
        Assert.False(ShippedGame.One<MainMenuSceneHandler>().MainMenu!.activeInHierarchy);
        game.Press(nameof(MainMenuSceneHandler.BackToMainMenu));
        Assert.True(ShippedGame.One<MainMenuSceneHandler>().MainMenu!.activeInHierarchy);
    }

    [Theory]
    [MemberData(nameof(Covering))]
    public void KeysAndTheGamepadKeepTheFocusInsideTheOpenScreen(string screen)
    {
        using var game = MenuScreens.Start();
        var root = MenuScreens.Open(game, screen).transform;
        // The focus is not reset between keys, so each one carries on from where the last left it.
        // Three taps give it the chance to run past the edge of a short row. Having nothing
        // selected is accepted; a selection outside the screen is not.
        foreach (var key in new[] { KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.UpArrow, KeyCode.Tab })
            for (int i = 0; i < 3; i++)
            {
                game.Tap(key);
                var selected = EventSystem.current.currentSelectedGameObject;
                Assert.True(selected is null || selected.transform.IsChildOf(root), $"{key} in {screen} reached {(selected is null ? "" : MenuScreens.PathOf(selected.transform))}");
            }
        var plate = ShippedGame.One<CompanyInfo>().CompanyNameInMM!.transform.parent!;
        // The plate belongs to the menu behind. A hit test at its place may find nothing or part
        // of the dialog, but not the plate itself; panels are left out of this check.
        if (!MenuScreens.IsPanel(screen))
            Assert.True(game.HitAt(plate) is not { } hit || hit.transform.IsChildOf(root), $"the pointer reaches the company plate through {screen}");
    }

    [Fact]
    public void RightThenEnterInTheQuitDialogStaysInTheDialog()
    {
        using var game = MenuScreens.Start();
        var dialog = MenuScreens.Open(game, "Quit");
        game.Tap(KeyCode.RightArrow);
        Assert.True(EventSystem.current.currentSelectedGameObject?.transform.IsChildOf(dialog.transform), "→ left the quit dialog");
        game.Tap(KeyCode.Return);
        // Enter must not have acted on the menu behind, either by changing the scene or by opening
        // the company profile.
        Assert.Equal(SceneNames.MainMenu, game.ActiveScene);
        Assert.False(ShippedGame.One<MainMenuSceneHandler>().CompanyProfile!.activeInHierarchy);
        // Enter pressed the dialog's own button: Stay closes it, Quit asks the game to end.
        Assert.True(!dialog.Exists() || game.Host.Host.QuitRequested);
    }

    [Fact]
    public void PopUpsThatOpenByThemselvesTakeTurns()
    {
        // The sixth start asks for a rating; the daily reward opens every run; the menu's welcome card is new.
        using var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer((PlayerDataKeys.LaunchedCount, 5)));
        // The three references are taken once, while two of the pop-ups are still waiting, and
        // followed through the whole queue.
        var daily = ShippedGame.One<DailyRewardsHandler>().DailyRewardDialogueInstance!;
        var rating = RatingSystem.Instance!.RatingDialogueInstance!.gameObject;
        var welcome = ShippedGame.One<FirstTimeSceneLoad>().OnLoad!;
        game.Host.Seconds(1);
        // The flags stand for daily reward, rating and welcome card, in that order. One is true at
        // each stage, and closing a pop-up must have brought up the next by the time Press
        // returns.
        Assert.Equal([true, false, false], Showing(daily, rating, welcome));

        game.Press(nameof(DailyRewardDialogueHandler.CloseButtonPressed));
        Assert.Equal([false, true, false], Showing(daily, rating, welcome));

        game.Press(nameof(RatingDialogueHandler.NotNowButtonPressed));
        Assert.Equal([false, false, true], Showing(daily, rating, welcome));
    }

    /// <summary>
    /// A destroyed pop-up counts as not showing, so closing may either destroy or hide it.
    /// </summary>
    private static bool[] Showing(params SceneObject[] popups) => popups.Select(p => p.Exists() && p.activeInHierarchy).ToArray();
}
