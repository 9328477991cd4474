/*
 * Drives the company profile on the real main menu by pressing its handlers and typing into its
 * fields, then compares what the labels show with what PlayerData holds. OpenProfile brings each
 * test to the open profile; tests that edit names press EditButtonPressed next and use Clear to
 * empty a field through the keyboard. The stored names start as "Haulers" and "Sam", which lets
 * the assertions tell a kept name from a replaced one.
 */
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The company profile of the shipped menu, opened from the name plate, and its edit screen.</summary>
public class CompanyProfileJourneyTests
{
    /// <summary>
    /// Looked up again at each use rather than kept, so it follows whichever game the running test
    /// has opened.
    /// </summary>
    private static CompanyInfo Company => ShippedGame.One<CompanyInfo>();

    /// <summary>
    /// The daily reward is closed before the profile is asked for. The caller owns the returned
    /// game and disposes it.
    /// </summary>
    private static ShippedGame OpenProfile(params (string, object)[] saved)
    {
        var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer(saved));
        game.Press(MainMenuCardJourneyTests.DailyRewardClose);
        game.Press(nameof(CompanyInfo.CompanyProfilePressed));
        return game;
    }

    [Fact]
    public void DoneOnTheEditScreenLeavesNoEmptyProfilePanel()
    {
        using var game = OpenProfile();
        var panel = ShippedGame.One<MainMenuSceneHandler>().CompanyProfile!;
        Assert.True(panel.activeInHierarchy);

        game.Press(nameof(CompanyInfo.EditButtonPressed));
        Assert.True(Company.EditScreen!.activeInHierarchy);
        game.Press(nameof(CompanyInfo.Close));

        Assert.False(Company.EditScreen.activeInHierarchy);
        Assert.False(panel.activeInHierarchy);
        Assert.True(ShippedGame.One<MainMenuSceneHandler>().MainMenu!.activeInHierarchy);
    }

    [Fact]
    public void TheDriverLabelAndNameStandClearOfTheAvatar()
    {
        using var game = OpenProfile();
        // The avatar's parent is what gets measured, and that parent's own parent is the card
        // holding the label.
        var card = Company.DriverAvatar!.transform.parent!.parent!;
        var avatar = ((RectTransform)Company.DriverAvatar.transform.parent!).GetScreenRect();
        foreach (var text in new[] { (RectTransform)card.Find("DriverLabel")!, (RectTransform)Company.OwnerName!.transform })
            Assert.False(text.GetScreenRect().Overlaps(avatar), $"'{text.gameObject.name}' is drawn over the avatar");
    }

    /// <summary>
    /// Each row gives the saved values, then the expected levels, trucks and coins. An empty save
    /// already shows one truck, so Truck1 and Truck4 bring it to 3; the saved TotalLevels of 12 is
    /// not the number shown.
    /// </summary>
    public static TheoryData<(string, object)[], string, string, string> Statistics => new()
    {
        { [], "0", "1", "0" },
        { [(PlayerDataKeys.TotalLevels, 12), (LevelStars.Key(0), 3), (LevelStars.Key(1), 2), (PlayerDataKeys.UnlockedLevelsCount, 2)], "2", "1", "0" },
        { [("Truck1", 1), ("Truck4", 1), (PlayerDataKeys.TotalCoins, 4250)], "0", "3", "4250" },
    };

    [Theory]
    [MemberData(nameof(Statistics))]
    public void TheStatisticsReadTheSavedLevelsTrucksAndCoins((string, object)[] saved, string levels, string trucks, string coins)
    {
        using var game = OpenProfile(saved);
        Assert.Equal((levels, trucks, coins), (Company.TotalLevels!.text, Company.TotalVehicles!.text, Company.TotalIncome!.text));
    }

    [Fact]
    public void ANameClearedInItsFieldIsNotStoredWhenTheEditEnds()
    {
        using var game = OpenProfile();
        game.Press(nameof(CompanyInfo.EditButtonPressed));
        Assert.Equal("Haulers", Company.companyName!.text);   // the field starts from the stored name
        Clear(game, Company.companyName);
        game.Tap(KeyCode.Return);
        Assert.Equal("Haulers", PlayerData.GetString(PlayerDataKeys.CompanyName));
    }

    [Fact]
    public void EscapeRestoresTheStoredName()
    {
        using var game = OpenProfile();
        game.Press(nameof(CompanyInfo.EditButtonPressed));
        var field = Company.companyName!;
        Clear(game, field);
        game.Tap(KeyCode.Escape);
        // Clear has just proved the field empty, so the name seen here was put back by Escape.
        Assert.Equal("Haulers", field.text);
        Assert.Equal("Haulers", PlayerData.GetString(PlayerDataKeys.CompanyName));
        Assert.True(Company.EditScreen!.activeInHierarchy);   // the key ended the edit, not the screen
    }

    [Fact]
    public void DoneStoresTheTypedNamesAndRefusesAnEmptyOne()
    {
        using var game = OpenProfile();
        game.Press(nameof(CompanyInfo.EditButtonPressed));
        Clear(game, Company.DriverName!);
        game.Tap(KeyCode.Return);
        game.Press(nameof(CompanyInfo.Close));
        // Close with an empty driver name raises the dialog, and the store still holds the old
        // name.
        Assert.True(Company.Dialog!.activeInHierarchy);
        Assert.Equal("Sam", PlayerData.GetString(PlayerDataKeys.DriverName));
        // The dialog's first button is pressed by its path, to answer the dialog before the fields
        // are used again.
        game.Press(UIDriver.PathOf(Company.Dialog.GetComponentsInChildren<Button>()[0].transform));

        Clear(game, Company.companyName!);
        // Each text gets a frame to reach its field. Clicking the other field then ends the first
        // edit by moving the focus, while Return ends the second, so both ways of finishing are
        // covered.
        game.Host.Input.Type("Movers");
        game.Host.Frames(1);
        game.Host.Click(Company.DriverName!);
        game.Host.Input.Type("Alex");
        game.Host.Frames(1);
        game.Tap(KeyCode.Return);
        game.Press(nameof(CompanyInfo.Close));

        Assert.False(Company.EditScreen!.activeInHierarchy);
        Assert.Equal(("Movers", "Alex"), (PlayerData.GetString(PlayerDataKeys.CompanyName), PlayerData.GetString(PlayerDataKeys.DriverName)));
        game.Host.Frames(1);
        Assert.Equal(("Movers", "Alex"), (Company.CompanyNameInMM!.text, Company.OwnerNameInMM!.text));
    }

    // Clicks into the field and selects and deletes all of its text, as a player would.
    private static void Clear(ShippedGame game, InputField field)
    {
        // The click gives the field the focus that the keys need. Control must stay down while A
        // is tapped and be up again before Backspace; the final check guarantees callers an empty
        // field.
        game.Host.Click(field);
        game.Host.Input.Press(KeyCode.LeftControl);
        game.Tap(KeyCode.A);
        game.Host.Input.Release(KeyCode.LeftControl);
        game.Tap(KeyCode.Backspace);
        Assert.Equal("", field.text);
    }
}
