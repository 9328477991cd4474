/*
 * Opens gameplay levels with chosen saved data and checks the texts around a run: the objective
 * banner at the start, the reason on the failed screen, and the time taken against the stored
 * best. Most tests start through Level, which marks the driving tutorial as done; the two about a
 * first drive open the game directly so that the tutorial runs. Endings are forced through the
 * GameplayController, and LevelTimes supplies the keys and formatting used to check stored times.
 */
using Roadhaul.Content.Gameplay;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>A level tells the player what to do at its start, why it failed, and how long the run took against the best.</summary>
public class LevelBriefingTests
{
    /// <summary>
    /// Builds on the returning player's data, with the tutorial done and the unlocked count at 11
    /// so that late levels can be selected. A test's own entries come last in the list.
    /// </summary>
    private static ShippedGame Level(int level, params (string, object)[] saved) =>
        ShippedGame.Open(SceneNames.Gameplay, ShippedGame.ReturningPlayer([(PlayerDataKeys.DrivingTutorialDone, 1), (PlayerDataKeys.SelectedLevel, level), (PlayerDataKeys.UnlockedLevelsCount, 11), .. saved]));

    /// <summary>
    /// Looked up on each use, because a test may open a second game and must not keep hold of the
    /// first one's controller.
    /// </summary>
    private static GameplayController Controller => GameplayController.instance!;

    /// <summary>
    /// Inactive texts are searched too, and the first match wins if several objects share the name.
    /// </summary>
    private static Text Named(SceneObject screen, string name) =>
        screen.GetComponentsInChildren<Text>(true).First(t => t.gameObject.name == name);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(11)]
    public void EveryLevelOpensWithItsObjectiveBannerWhichHoldsNothingAndCoversNoControl(int level)
    {
        using var game = Level(level);
        var banner = ShippedGame.One<ObjectiveBanner>();
        Assert.True(banner.Showing);
        Assert.Equal(LevelObjectives.Titles()[level], banner.titleText!.text);
        Assert.Contains(DestinationNames.Phrase(LevelCatalog.Levels[level].Destination), banner.taskText!.text);
        // A time scale of 1 shows that play goes on behind the banner.
        Assert.Equal(1f, Time.timeScale);
        // The banner's component sits on the in-play HUD, which holds every HUD control.
        foreach (var button in banner.GetComponentsInChildren<Button>(false))
            Assert.True(game.HitAt(button)?.transform.IsChildOf(button.transform) == true, $"the banner covers {button.name}");

        // Half a second beyond the banner's own duration, so the check does not fall on the very
        // moment it closes.
        game.Host.Seconds(banner.seconds + 0.5);
        Assert.False(banner.Showing);
    }

    [Fact]
    public void AClickOnTheBannerDismissesItAtOnce()
    {
        using var game = Level(1);
        game.Press(nameof(ObjectiveBanner.Dismiss));
        Assert.False(ShippedGame.One<ObjectiveBanner>().Showing);
    }

    [Fact]
    public void TheBannerMovesBelowTheFirstDrivesTutorialCard()
    {
        // Level is not used here, since it marks the tutorial as done and there would be no card
        // to avoid.
        using var game = ShippedGame.Open(SceneNames.Gameplay, ShippedGame.ReturningPlayer((PlayerDataKeys.SelectedLevel, 0)));
        game.Host.Seconds(1);
        var banner = ShippedGame.One<ObjectiveBanner>();
        Assert.True(banner.avoid!.activeInHierarchy);
        var card = banner.avoid.GetComponentsInChildren<Roadhaul.Game.Tutorial.TutorialHint>(false).Single();
        Assert.False(((RectTransform)banner.banner!).GetScreenRect().Overlaps(((RectTransform)card.transform).GetScreenRect()));
    }

    /// <summary>
    /// The first value picks the way of failing in the test's switch, the second is the text the
    /// screen must show. A new row needs a matching case there, or the level would never be made to
    /// fail.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "chances", FailReasons.OutOfChances },
        { "time", FailReasons.TimeRanOut },
        { "river", FailReasons.EnteredTheRiver },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void TheFailedScreenSaysWhyAndShowsTheLevelsBestRun(string how, string reason)
    {
        // The index is found by the level's name, so the river case survives a reordering of the
        // catalogue but not a renaming, which would give -1.
        int river = Array.FindIndex(LevelCatalog.Levels, l => l.Name == "River Crossing");
        // The best run is seeded under the same level that is about to fail: 71.3 seconds and two
        // stars must come back as "1:11.3, 2 stars".
        using var game = Level(how == "river" ? river : 2, (PlayerDataKeys.LevelBestTimePrefix + (how == "river" ? river : 2), 71.3f), ("LevelStars" + (how == "river" ? river : 2), 2));
        switch (how)
        {
            // Repeats collisions until the level ends, so the test does not depend on how many
            // chances a level grants.
            case "chances":
                while (!Controller.levelEnded) Controller.ColDetection();
                break;
            case "time":
                // Leaves almost nothing on the countdown. Half a second must be enough to use it
                // up, so the test counts on CurrentTime falling by more than one unit per second.
                Controller.timer!.CurrentTime = 1f;
                game.Host.Seconds(0.5);
                break;
            case "river":
                var zone = Objects.FindObjectsOfType<gamefail>().First(z => z.reason == FailReasons.EnteredTheRiver);
                var truck = Controller.currentVehicle!;
                // The body and the transform are moved together so that physics and scene agree on
                // where the truck is; the short run afterwards gives the zone time to react.
                truck.GetComponent<Rigidbody>()!.position = zone.transform.position;
                truck.transform.position = zone.transform.position;
                game.Host.Seconds(0.3);
                break;
        }
        game.Host.Frames(2);
        var screen = Controller.GFScreen!;
        Assert.True(screen.activeInHierarchy);
        Assert.Equal(reason, Named(screen, "Reason").text);
        Assert.Equal("Best run 1:11.3, 2 stars", Named(screen, "BestRun").text);
    }

    [Fact]
    public void TheCompleteScreenShowsTheTimeTakenAndKeepsTheBestPerLevel()
    {
        // Scoped so that the first game is disposed before the second one opens.
        using (var first = Level(3))
        {
            first.Host.Seconds(4);
            Controller.LevelComplete();
            first.Host.Frames(2);
            float taken = Controller.timeTaken;
            // The time taken must match the four seconds played, give or take 0.2.
            Assert.InRange(taken, 3.8f, 4.2f);
            Assert.Equal(taken, PlayerData.GetFloat(LevelTimes.Key(3)), 3);
            var screen = ShippedGame.One<GameplayScreensHandler>().GCScreen!;
            screen.SetActive(true);
            Assert.Equal(LevelTimes.Format(taken), Named(screen, "Time").text);
            Assert.Equal("NEW BEST!", Named(screen, "Best").text);
        }
        // A slower run keeps the best and shows it; another level's best is its own.
        using var second = Level(3, (LevelTimes.Key(3), 2.5f), (LevelTimes.Key(4), 1f));
        second.Host.Seconds(4);
        Controller.LevelComplete();
        var complete = ShippedGame.One<GameplayScreensHandler>().GCScreen!;
        complete.SetActive(true);
        Assert.Equal(2.5f, PlayerData.GetFloat(LevelTimes.Key(3)));
        Assert.Equal("0:02.5", Named(complete, "Best").text);
    }

    [Fact]
    public void AFirstDriveCountsTheTimeDrivenWhileTheTutorialHoldsTheCountdown()
    {
        using var game = ShippedGame.Open(SceneNames.Gameplay, ShippedGame.ReturningPlayer((PlayerDataKeys.SelectedLevel, 0)));
        // Kept to show how little the countdown moves, while the time taken must still come to
        // about four seconds. The time taken therefore cannot be worked out from the countdown.
        var countdown = Controller.timer!.CurrentTime;
        game.Host.Seconds(4);
        // The first card shows within a moment, and the countdown stands still from then on.
        Assert.InRange(countdown - Controller.timer!.CurrentTime, 0, 60);
        Controller.LevelComplete();
        Assert.InRange(Controller.timeTaken, 3.8f, 4.2f);
    }

    [Fact]
    public void TheHurryWarningFlashesTheCountdown()
    {
        using var game = Level(1);
        var text = Controller.timer!.TimerText!;
        var rest = text.color;
        Controller.timer.CurrentTime = 720f;
        // Gathers the colour of each frame. Both the resting and the flash colour must turn up
        // exactly, so a text that merely changed colour once and stayed there from the first frame
        // would fail.
        var seen = new HashSet<Color>();
        for (int i = 0; i < 90; i++)
        {
            game.Host.Frames(1);
            seen.Add(text.color);
        }
        Assert.True(Controller.timer.isHurry);
        Assert.Contains(rest, seen);
        Assert.Contains(ShippedGame.One<HurryFlash>().flashColor, seen);
    }

    /// <summary>
    /// NaN needs its own case: each ordered comparison with it is false, so a plain "seconds &lt;=
    /// 0" test would let it through.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-3f)]
    [InlineData(0f)]
    public void ATimeThatIsNoTimeIsNeverKeptAsABest(float seconds)
    {
        using var game = Level(1);
        Assert.False(LevelTimes.Record(1, seconds));
        Assert.Null(LevelTimes.Best(1));
        // A best kept as something other than a time reads as none, and the next run replaces it.
        PlayerData.SetString(LevelTimes.Key(1), "fast");
        Assert.Null(LevelTimes.Best(1));
        Assert.True(LevelTimes.Record(1, 50f));
        Assert.Equal(50f, LevelTimes.Best(1));
    }
}
