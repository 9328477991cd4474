/*
 * Walks between the main menu, the store, the level screen and the products screen by pressing
 * buttons, and checks which scene is active after the steps that change it. Buttons are named by
 * the handler method they call, so nameof ties a route to the code and a renamed handler breaks
 * the build, not the test run. OpenMenu gives most tests a main menu with the daily reward already
 * closed. Two further tests check the pages opened by the menu's links and that those links can be
 * hit.
 */
using Roadhaul.Engine.UI;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.AppShell.Dialogs;
using Roadhaul.Game.AppShell.Store;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The app's other screens and pages, reached from the shipped main menu as a player would.</summary>
public class AppScreensJourneyTests
{
    /// <summary>
    /// The daily reward is closed here because it opens over the menu. The caller disposes the
    /// returned game.
    /// </summary>
    private static ShippedGame OpenMenu()
    {
        var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer());
        game.Press(MainMenuCardJourneyTests.DailyRewardClose);
        return game;
    }

    [Theory]
    [InlineData(nameof(MainMenuButtons.MoreAppsButtonClick), nameof(AppLinks.MoreApps))]
    [InlineData(nameof(MainMenuButtons.PrivacyPolicyButtonPress), nameof(AppLinks.PrivacyPolicy))]
    public void AMainMenuButtonOpensThePage(string button, string page)
    {
        using var game = OpenMenu();
        var opened = new List<string>();
        // The opener is replaced before the press, so the address lands in the list and no browser
        // starts.
        game.Host.Run.Application.UrlOpener = uri => opened.Add(uri.OriginalString);
        game.Press(button);
        var links = AppLinks.Load();
        // Comparing with a one-item list also fails if the button opens two pages or none.
        Assert.Equal([page == nameof(AppLinks.MoreApps) ? links.MoreApps : links.PrivacyPolicy], opened);
    }

    [Theory]
    [InlineData(800, 600), InlineData(1280, 400), InlineData(1920, 1080), InlineData(3840, 2160)]
    public void TheLinksBesideQuitAreUncoveredOnEveryScreenSize(int width, int height)
    {
        // OpenMenu takes no screen size, so the game is opened and the reward closed here.
        using var game = ShippedGame.Open(SceneNames.MainMenu, width, height, ShippedGame.ReturningPlayer());
        game.Press(MainMenuCardJourneyTests.DailyRewardClose);
        var links = ShippedGame.One<MainMenuSceneHandler>().MainMenu!.transform.Find("Links")!;
        foreach (var link in links.GetComponentsInChildren<Button>())
        {
            var hit = game.HitAt(link);
            // IsChildOf is also true for the transform itself, so a hit on the button or on a
            // label inside it passes. A hit on anything else means it is covered.
            Assert.True(hit is not null && hit.transform.IsChildOf(link.transform), $"'{link.gameObject.name}' is covered by '{hit?.gameObject.name}' at {width}×{height}");
        }
    }

    [Fact]
    public void TheStoreOpensFromTheMainMenuAndGoesBackThere()
    {
        using var game = OpenMenu();
        game.Press(nameof(MainMenuButtons.StoreButtonPressed));
        Assert.Equal(SceneNames.Store, game.ActiveScene);
        game.Press(nameof(StoreSceneHandler.StoreBackPressed));
        Assert.Equal(SceneNames.MainMenu, game.ActiveScene);
    }

    /// <summary>
    /// The store must return to the screen it was opened from: here the level screen, in the test
    /// above the main menu.
    /// </summary>
    [Fact]
    public void TheLevelScreenOpensFromTheLevelListWithItsStoreAndProducts()
    {
        using var game = OpenMenu();
        game.Press(nameof(MainMenuSceneHandler.LevelSelectionPressed));
        game.Press(nameof(MainMenuButtons.LevelScreenButtonPressed));
        Assert.Equal(SceneNames.LevelSelection, game.ActiveScene);

        game.Press(nameof(SelectionSceneButtons.StoreButtonPressed));
        Assert.Equal(SceneNames.Store, game.ActiveScene);
        game.Press(nameof(StoreSceneHandler.StoreBackPressed));
        Assert.Equal(SceneNames.LevelSelection, game.ActiveScene);

        game.Press(nameof(SelectionSceneButtons.ProductsPurchaseButtonPressed));
        Assert.Equal(SceneNames.ProductPurchase, game.ActiveScene);
    }

    /// <summary>
    /// Each entry is one list of presses from the main menu to the products screen. The second
    /// makes a detour through the store, which must not change where products go back to.
    /// </summary>
    public static TheoryData<string[]> RoutesToProducts => new()
    {
        { [nameof(MainMenuSceneHandler.LevelSelectionPressed), nameof(MainMenuButtons.LevelScreenButtonPressed), nameof(SelectionSceneButtons.ProductsPurchaseButtonPressed)] },
        // The store, opened from the level screen, leaves that screen as its own way back; products keep theirs.
        { [nameof(MainMenuSceneHandler.LevelSelectionPressed), nameof(MainMenuButtons.LevelScreenButtonPressed), nameof(SelectionSceneButtons.StoreButtonPressed), nameof(StoreSceneHandler.StoreBackPressed), nameof(SelectionSceneButtons.ProductsPurchaseButtonPressed)] },
    };

    [Theory]
    [MemberData(nameof(RoutesToProducts))]
    public void TheProductsBackButtonAlwaysReturnsToTheMainMenu(string[] route)
    {
        using var game = OpenMenu();
        foreach (var step in route) game.Press(step);
        // Proves that the route arrived before the way back is tested; otherwise a route stuck on
        // the main menu could seem to pass.
        Assert.Equal(SceneNames.ProductPurchase, game.ActiveScene);
        // The products screen's back button uses the same handler name as the store's.
        game.Press(nameof(StoreSceneHandler.StoreBackPressed));
        Assert.Equal(SceneNames.MainMenu, game.ActiveScene);
    }
}
