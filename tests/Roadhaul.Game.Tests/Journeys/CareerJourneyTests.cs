/*
 * Checks the career page of the company profile against saved data, from hand-written values up to
 * a career played by the level bot. ACareer and AFullCareer supply the values, and OpenProfile
 * opens the main menu with them, fixes the clock and goes to the profile. The tests then switch to
 * the career tab and read the page's texts and bars. The last two earn and spend coins through the
 * game itself and compare CareerRecord with the change in the balance. The final one keeps one
 * data folder across several runs to prove that the totals persist.
 */
using Roadhaul.Cli;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Career;
using Roadhaul.Game.Garage;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Names;
using Roadhaul.Game.Tests.AppShell;
using Roadhaul.Game.Utilities;
using Roadhaul.Platform.SavedData;
using Roadhaul.TestSupport;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The CAREER page of the company profile on the shipped main menu, read from the saved data.</summary>
public class CareerJourneyTests
{
    /// <summary>
    /// The saved dates below are chosen relative to this day, so changing it shifts which of them
    /// fall into the fourteen-day chart.
    /// </summary>
    private static readonly DateTime Today = new(2027, 1, 4, 12, 0, 0);

    /// <summary>
    /// Looks the page up anew on each use, through the main menu's handler, so it never holds an
    /// object from an earlier game.
    /// </summary>
    private static CareerPage Page => ShippedGame.One<MainMenuSceneHandler>().CompanyProfile!.GetComponent<CareerPage>()!;

    /// <summary>
    /// Includes inactive buttons. Single throws if the name is missing or occurs twice, so a test
    /// cannot click the wrong tab.
    /// </summary>
    private static Button Tab(string name) => Objects.FindObjectsOfType<Button>(includeInactive: true).Single(b => b.name == name);

    /// <summary>
    /// The clock is replaced after the game has opened but before the profile is, so the page's
    /// fourteen days end on Today.
    /// </summary>
    private static ShippedGame OpenProfile(params (string, object)[] saved)
    {
        var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer(saved));
        LocalClock.Provider = new TestClock(Today);
        game.Press(MainMenuCardJourneyTests.DailyRewardClose);
        game.Press(nameof(CompanyInfo.CompanyProfilePressed));
        return game;
    }

    /// <summary>
    /// Two levels have stars, a third has only a best time, and one day's entry lies just outside
    /// the chart. Extra values go last, so that a test can replace one given here by repeating its
    /// key.
    /// </summary>
    private static (string, object)[] ACareer(params (string, object)[] more) =>
    [
        (LevelStars.Key(0), 3), (LevelStars.Key(1), 1), ("Truck2", 1),
        ("LevelBestTime0", 65.3f), ("LevelBestTime1", 130.6f), ("LevelBestTime4", 99f),
        (CareerRecord.BestDateKey(0), "2027-01-02T10:00:00.0000000"), (CareerRecord.BestDateKey(1), "2026-12-30T08:15:00.0000000"),
        (PlayerDataKeys.CareerCoinsEarned, 12450), (PlayerDataKeys.CareerCoinsSpent, 8000), (PlayerDataKeys.CareerDistanceMetres, 48250),
        (PlayerDataKeys.CareerCoinsByDay, "2027-01-04=1250;2027-01-03=300;2026-12-22=40;2026-12-21=999"),
        .. more,
    ];

    [Fact]
    public void TheCareerTabShowsTheSavedCareer()
    {
        using var game = OpenProfile(ACareer());
        // The profile opens on its own card, and the career shows only after its tab is clicked.
        Assert.False(Page.ShowingCareer);
        game.Host.Click(Tab("CareerTab"));
        game.Host.Frames(1);
        var page = Page;
        Assert.True(page.CareerCard!.activeInHierarchy);
        Assert.False(page.ProfileCard!.activeInHierarchy);

        // Level 4 has a time but no stars, so only two levels count as done. The 48,250 m round to
        // 48.3 km. Two trucks are owned although this list adds only Truck2.
        Assert.Equal(("2 / 12", "48.3 km", "12,450", "8,000", "2"), (page.Levels!.text, page.Distance!.text, page.Earned!.text, page.Spent!.text, page.Trucks!.text));
        // Fourteen days ending today: the 14-days-old entry is outside, the 13-days-old one is the first bar.
        Assert.Equal(["22", "4"], new[] { page.DayNames[0].text, page.DayNames[^1].text });
        // Days without an entry have an empty label, not a zero, and amounts from a thousand are
        // shortened: 1,250 becomes 1.3k.
        Assert.Equal(["40", "", "300", "1.3k"], new[] { page.DayValues[0].text, page.DayValues[1].text, page.DayValues[^2].text, page.DayValues[^1].text });
        // Today's 1,250 is the highest amount within the fourteen days, so its bar has the full
        // height.
        Assert.Equal(page.DayBarHeight, page.DayBars[^1].sizeDelta.Y, 3);
        Assert.Equal(0f, page.DayBars[1].sizeDelta.Y);
        // 300 of 1,250 is 0.24 of the full height.
        Assert.InRange(page.DayBars[^2].sizeDelta.Y, 0.2f * page.DayBarHeight, 0.3f * page.DayBarHeight);

        // 65.3 s reads as 1:05.3 and 130.6 s as 2:10.6. Level 2 has no saved time and shows a
        // dash.
        Assert.Equal(["1:05.3", "2:10.6", "—", "1:39.0"], new[] { page.Times[0].text, page.Times[1].text, page.Times[2].text, page.Times[4].text });
        // A level with a time but no saved date, like level 4, leaves the date empty and still
        // shows its time.
        Assert.Equal(["2027-01-02", "2026-12-30", "", ""], new[] { page.Dates[0].text, page.Dates[1].text, page.Dates[2].text, page.Dates[4].text });
        // The longest best time is the full bar.
        Assert.Equal(page.TimeBarWidth, page.TimeBars[1].sizeDelta.X, 3);
        // 65.3 s is half of the longest time, 130.6 s.
        Assert.Equal(0.5f * page.TimeBarWidth, page.TimeBars[0].sizeDelta.X, 1);
        Assert.Equal(0f, page.TimeBars[2].sizeDelta.X);

        game.Host.Click(Tab("ProfileTab"));
        game.Host.Frames(1);
        Assert.True(page.ProfileCard.activeInHierarchy);
        Assert.False(page.CareerCard.activeInHierarchy);
    }

    // Every figure at its widest: every level timed and dated, and counts in the millions.
    private static (string, object)[] AFullCareer()
    {
        // The totals come close to the largest int, 2,147,483,647, without passing it. The daily
        // amounts run from 99,999 today down to 99,986, so each of the fourteen bars has a label.
        var saved = new List<(string, object)>
        {
            (PlayerDataKeys.CareerCoinsEarned, 2_000_000_000), (PlayerDataKeys.CareerCoinsSpent, 1_999_999_999), (PlayerDataKeys.CareerDistanceMetres, 2_000_000_000),
            (PlayerDataKeys.CareerCoinsByDay, string.Join(";", Enumerable.Range(0, 14).Select(d => $"{Today.AddDays(-d):yyyy-MM-dd}={99_999 - d}"))),
        };
        for (int level = 0; level < 12; level++)
        {
            saved.Add((LevelStars.Key(level), 3));
            // Times run from 59:59.9 for level 0 down to 59:48.9 for level 11, just below an hour,
            // where the minutes need two digits.
            saved.Add(($"LevelBestTime{level}", 3599.9f - level));
            saved.Add((CareerRecord.BestDateKey(level), "2026-12-31T23:59:59.0000000"));
        }
        return [.. saved];
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 400)]
    [InlineData(1366, 768)]
    [InlineData(1920, 1080)]
    [InlineData(3840, 2160)]
    public void EveryCareerTextFitsItsPlaceAndThePageFitsTheScreen(int width, int height)
    {
        // Does OpenProfile's steps itself, because that helper takes no screen size. The order
        // stays the same: open, set the clock, close the reward, open the profile.
        using var game = ShippedGame.Open(SceneNames.MainMenu, width, height, ShippedGame.ReturningPlayer(AFullCareer()));
        LocalClock.Provider = new TestClock(Today);
        game.Press(MainMenuCardJourneyTests.DailyRewardClose);
        game.Press(nameof(CompanyInfo.CompanyProfilePressed));
        game.Press(nameof(CareerPage.ShowCareer));
        // Texts and cards are measured next, so the layout must be current after the page has
        // changed.
        game.Host.Run.GetSystem<UISystem>().Relayout();
        var card = ((RectTransform)Page.CareerCard!.transform).GetScreenRect();
        Assert.True(card.xMin >= 0 && card.yMin >= 0 && card.xMax <= width && card.yMax <= height, $"the career page {card} leaves the {width}×{height} screen");
        var ribbon = ((RectTransform)ShippedGame.One<MainMenuSceneHandler>().CompanyProfile!.transform.Find("Ribbon")!).GetScreenRect();
        // The card can lie wholly on the screen and still slide under the title, so that is
        // checked apart.
        Assert.False(card.Overlaps(ribbon), "the career page runs under the title");

        // Faults are collected, not asserted one by one, so a failure lists all the texts that do
        // not fit at this size.
        var faults = new List<string>();
        foreach (var text in Page.CareerCard.GetComponentsInChildren<Text>())
        {
            // An empty text has nothing to fit, for instance the label of a day without coins.
            if (text.text.Length == 0) continue;
            // Two units are in play: room is in the text's own layout units, like its preferred
            // size, while place is in screen pixels, like the card. They must not be mixed.
            var room = text.rectTransform.rect;
            var place = text.rectTransform.GetScreenRect();
            if (place.xMin < card.xMin || place.xMax > card.xMax || place.yMin < card.yMin || place.yMax > card.yMax) faults.Add($"'{text.text}' lies outside the page");
            // A little spare, as the window draws text at whole pixel sizes; a best-fit text may shrink to its smallest size.
            float shrink = text.resizeTextForBestFit ? (float)text.resizeTextMinSize / text.fontSize : 1f;
            // A best-fit text that may shrink from size 40 to 20 needs only half its preferred
            // size. The width may fill 95% of the room, the height all of it.
            if (text.preferredWidth * shrink > 0.95f * room.width || text.preferredHeight * shrink > room.height)
                faults.Add($"'{text.text}' needs {text.preferredWidth:0}×{text.preferredHeight:0} of {room.width:0}×{room.height:0}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void TheProfileOpensOnItsProfilePageEvenAfterTheCareerWasShown()
    {
        using var game = OpenProfile();
        game.Host.Click(Tab("CareerTab"));
        // Leaves by the profile's own back button while the career tab is still showing, which is
        // the state that must not be remembered.
        game.Host.Click(ShippedGame.One<MainMenuSceneHandler>().CompanyProfile!.transform.Find("BackButton")!.gameObject.GetComponent<Button>()!);
        // Gives the profile time to close; the next line makes sure it has before it is opened
        // again.
        game.Host.Seconds(1);
        Assert.False(ShippedGame.One<MainMenuSceneHandler>().CompanyProfile!.activeInHierarchy);
        game.Press(nameof(CompanyInfo.CompanyProfilePressed));
        Assert.False(Page.ShowingCareer);
        Assert.True(Page.ProfileCard!.activeInHierarchy);
    }

    [Fact]
    public void TheDistanceReadsInMilesWhenTheSpeedometerReadsMph()
    {
        // The same saved 48,250 m are used as in kilometres. Divided by 1,609.344 they give 29.98,
        // shown as 30.0.
        using var game = OpenProfile(ACareer((PlayerDataKeys.SpeedUnit, 1)));
        game.Press(nameof(CareerPage.ShowCareer));
        Assert.Equal("30.0 mi", Page.Distance!.text);
    }

    [Fact]
    public void DamagedCareerValuesShowAsNothingAndTheRestStillShows()
    {
        // These entries replace ACareer's values for the same keys: a word where a number belongs,
        // a day list with one bad entry, and a date that cannot be read.
        using var game = OpenProfile(ACareer((PlayerDataKeys.CareerCoinsEarned, "many"), (PlayerDataKeys.CareerCoinsByDay, "2027-01-04=12;bad"), (CareerRecord.BestDateKey(0), "soon")));
        game.Press(nameof(CareerPage.ShowCareer));
        var page = Page;
        // The unreadable sum counts as zero, while the spent coins beside it keep their value.
        Assert.Equal(("0", "8,000"), (page.Earned!.text, page.Spent!.text));
        // Only the bad entry of the day list is dropped; the good one before it still counts.
        Assert.Equal("12", page.DayValues[^1].text);
        // A damaged date does not take the best time down with it.
        Assert.Equal(("1:05.3", ""), (page.Times[0].text, page.Dates[0].text));
        // Each damaged value has to leave a warning that names its key, so the loss can be traced.
        foreach (var key in new[] { PlayerDataKeys.CareerCoinsEarned, PlayerDataKeys.CareerCoinsByDay, CareerRecord.BestDateKey(0) })
            Assert.Contains(game.Host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"\"{key}\""));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheKeysOrTheGamepadReachTheCareerTab(bool gamepad)
    {
        using var game = OpenProfile();
        var input = game.Host.Input;
        input.GamepadConnected = gamepad;
        var career = Tab("CareerTab").gameObject;
        // Alternates up and right, at most twelve moves, until the tab is selected. The route is
        // left open, so the layout may change as long as the tab stays within reach.
        for (int i = 0; i < 12 && EventSystem.current.currentSelectedGameObject != career; i++)
        {
            if (gamepad)
            {
                // The button is held for one frame and released for one, so the next press counts
                // as a new one.
                input.PressButton(i % 2 == 0 ? GamepadButton.DpadUp : GamepadButton.DpadRight);
                game.Host.Frames(1);
                input.ReleaseButton(i % 2 == 0 ? GamepadButton.DpadUp : GamepadButton.DpadRight);
                game.Host.Frames(1);
            }
            else game.Tap(i % 2 == 0 ? KeyCode.UpArrow : KeyCode.RightArrow);
        }
        // The loop also ends when its moves run out, so the selection is checked before the
        // confirming press.
        Assert.Same(career, EventSystem.current.currentSelectedGameObject);
        if (gamepad)
        {
            input.PressButton(GamepadButton.South);
            game.Host.Frames(1);
            input.ReleaseButton(GamepadButton.South);
            game.Host.Frames(1);
        }
        else game.Tap(KeyCode.Return);
        Assert.True(Page.ShowingCareer);
    }

    [Fact]
    public void ClaimingTheDailyRewardCountsAsCoinsEarnedToday()
    {
        // The daily reward is left open here, unlike in the other tests, because claiming it is
        // the point.
        using var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer((PlayerDataKeys.TotalCoins, 100)));
        // The dialogue may not be there in the first frame, so the test waits up to a second for
        // it.
        Assert.True(game.Host.Until(() => Objects.FindObjectOfType<Roadhaul.Game.AppShell.DailyRewards.DailyRewardDialogueHandler>() is not null, 1));
        game.Press(nameof(Roadhaul.Game.AppShell.DailyRewards.DailyRewardDialogueHandler.ClaimDailyReward));
        // The amount is taken from the balance's growth over the saved 100, so the test does not
        // depend on the reward table.
        int reward = PlayerData.GetInt(PlayerDataKeys.TotalCoins) - 100;
        Assert.True(reward > 0, "the first day's reward paid no coins");
        Assert.Equal(reward, CareerRecord.CoinsEarned);
        // The last entry of the day list is today. A claim must reach both the total and that day,
        // and must not count as spending.
        Assert.Equal(reward, CareerRecord.CoinsEarnedLastDays()[^1]);
        Assert.Equal(0, CareerRecord.CoinsSpent);
    }

    [Fact]
    public void TheCareerAddsUpOverLevelsAndPurchasesAndSurvivesARestart()
    {
        // The bot's two runs and both games below use this one folder, which is how the career
        // carries over between them.
        using var folder = new TempDataFolder();
        var first = LevelBot.Run(GameHosts.Options(folder.Path, logToConsole: false), 0, 0, maxSeconds: 400);
        var second = LevelBot.Run(GameHosts.Options(folder.Path, logToConsole: false), 1, 0, maxSeconds: 400);
        Assert.Equal((LevelOutcome.Completed, LevelOutcome.Completed), (first.Outcome, second.Outcome));
        int earned = first.CoinsPaid + second.CoinsPaid;
        // Declared outside the first game's block because the second game, opened after that one
        // is disposed, compares its page with them.
        int price;
        int metres;

        // Sets the balance to 5,000 to afford a truck, without touching the career values the
        // bot's runs have saved.
        using (var game = ShippedGame.OpenIn(folder.Path, SceneNames.MainMenu, ShippedGame.ReturningPlayer((PlayerDataKeys.TotalCoins, 5000))))
        {
            // Both levels' pay and driving were counted; the courses are well over 100 m each.
            Assert.Equal(earned, CareerRecord.CoinsEarned);
            metres = CareerRecord.DistanceMetres;
            Assert.True(metres > 200, $"{metres} m driven over two levels");
            Assert.NotNull(CareerRecord.BestTimeDate(0));
            Assert.NotNull(CareerRecord.BestTimeDate(1));
            // Both levels were driven just now, so the whole sum belongs to the last day of the
            // list.
            Assert.Equal(earned, CareerRecord.CoinsEarnedLastDays()[^1]);

            game.Press(MainMenuCardJourneyTests.DailyRewardClose);
            game.Press(nameof(MainMenuSceneHandler.GarageButtonPressed));
            // Moves on to the next truck, as the one shown first is already owned and cannot be
            // bought.
            game.Press(nameof(VehiclesController.NextVehicle));
            game.Host.Frames(3);
            game.Press(nameof(VehiclesController.BuyBtnPressed));
            game.Press(nameof(VehiclesController.ConfirmPurchase));
            // The price is read from the fall in the balance, so the test holds whatever the truck
            // costs.
            price = 5000 - PlayerData.GetInt(PlayerDataKeys.TotalCoins);
            Assert.True(price > 0, "the truck was not bought");
            Assert.Equal(price, CareerRecord.CoinsSpent);
            Assert.Equal(earned, CareerRecord.CoinsEarned);   // setting the balance by hand earned nothing
        }

        // No values are passed in this time, so what the page shows can only come from what the
        // earlier runs saved.
        using (var game = ShippedGame.OpenIn(folder.Path, SceneNames.MainMenu))
        {
            game.Press(MainMenuCardJourneyTests.DailyRewardClose);
            game.Press(nameof(CompanyInfo.CompanyProfilePressed));
            game.Press(nameof(CareerPage.ShowCareer));
            var page = Page;
            // The expected texts are made with the page's own formatting, since the amounts vary
            // with the bot's driving. The two trucks are the first one and the one just bought.
            Assert.Equal(("2 / 12", CareerPage.Number(earned), CareerPage.Number(price), "2"), (page.Levels!.text, page.Earned!.text, page.Spent!.text, page.Trucks!.text));
            Assert.Equal(CareerPage.DistanceText(metres, Roadhaul.Game.LevelPlay.SpeedUnit.KilometresPerHour), page.Distance!.text);
            Assert.NotEqual("—", page.Times[0].text);
            Assert.NotEqual("", page.Dates[1].text);
        }
    }
}
