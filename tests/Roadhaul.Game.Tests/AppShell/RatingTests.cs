using Roadhaul.Content.UI.AppShell;
using Roadhaul.Engine;
using Roadhaul.Game.AppShell.Rating;
using Roadhaul.Game.Names;
using Roadhaul.Game.Utilities;

namespace Roadhaul.Game.Tests.AppShell;

public class RatingTests
{
    private const string Event = RateEventNames.ThreeStarLevel;

    // A scene with the game's scheduler (default limits, the three-star event counted to 3).
    private static AppShellScene Scheduled(Action? before = null, ConditionType condition = ConditionType.OR) =>
        new(_ =>
        {
            var (rating, _) = AppShellMenuBuilder.Scheduler();
            rating.LaunchConditionType = condition;
        }, before);

    private static RatingDialogueHandler? Dialog() => AppShellScene.Find<RatingDialogueHandler>();

    private static void Ago(string key, double hours) => PlayerData.SetString(key, SavedDates.Format(TestClock.Start.AddHours(-hours)));

    [Theory]
    [InlineData(0, -1.0, ConditionType.OR, 0, RatingDialogueType.None, 1, true)]                  // first run ever: no prompt, both times set
    [InlineData(5, 2.0, ConditionType.OR, 0, RatingDialogueType.LaunchCountBased, 0, false)]    // sixth run within 4 hours
    [InlineData(1, 5.0, ConditionType.AND, 0, RatingDialogueType.None, 2, false)]               // AND with only the hours met: nothing is reset
    [InlineData(1, 5.0, ConditionType.OR, 0, RatingDialogueType.DayBased, 2, true)]             // OR with the hours met: the hours start again
    [InlineData(5, 2.0, ConditionType.OR, 1, RatingDialogueType.None, 6, false)]                // reminding later: 12 runs are needed
    public void TheLaunchCheckFollowsRunsAndHours(int launched, double referenceHoursAgo, ConditionType condition, int launchReminder,
        RatingDialogueType expected, int launchedAfter, bool referenceIsNow)
    {
        using var scene = Scheduled(() =>
        {
            PlayerData.SetInt("LaunchedCount", launched);
            PlayerData.SetInt("LaunchCountRemindMeLatterStarted", launchReminder);
            if (referenceHoursAgo < 0) return;
            Ago("LastLaunchTime", 1);
            Ago("DayBasedRatingTimeStart", referenceHoursAgo);
        }, condition);

        Assert.Equal(expected, Dialog()?.Type ?? RatingDialogueType.None);
        Assert.Equal(expected == RatingDialogueType.None ? 1f : PauseTimeScales.RatingDialog, Time.timeScale);
        Assert.Equal(launchedAfter, PlayerData.GetInt("LaunchedCount"));
        Assert.Equal(TestClock.Start, SavedDates.Read("LastLaunchTime"));
        Assert.Equal(referenceIsNow, SavedDates.Read("DayBasedRatingTimeStart") == TestClock.Start);
    }

    [Fact]
    public void RemindMeLaterMovesTheLaunchPromptOut()
    {
        using var scene = Scheduled(() => PlayerData.SetInt("LaunchedCount", 5));
        var dialog = Dialog()!;
        scene.Host.Click(dialog.GetComponentsInChildren<Engine.UI.Button>().Single(b => b.name == "RemindMeLatterButton"));
        scene.Host.Frames(1);
        Assert.False(dialog.Exists());
        Assert.Equal(1, PlayerData.GetInt("LaunchCountRemindMeLatterStarted"));
        Assert.Equal(0, PlayerData.GetInt("LaunchedCount"));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void AnEventPromptsAtItsLimitAndOnlyUntilThePlayerRated()
    {
        using var scene = Scheduled();
        var rating = RatingSystem.Instance!;
        for (int call = 1; call <= 2; call++) rating.EventDidOccur(Event);
        Assert.Equal(2, PlayerData.GetInt(Event));
        Assert.Null(Dialog());
        rating.EventDidOccur("SomethingElse");
        Assert.Null(Dialog());

        rating.EventDidOccur(Event);
        scene.Host.Frames(1);
        Assert.Equal(RatingDialogueType.EventBaseds, Dialog()!.Type);
        Assert.Equal(0, PlayerData.GetInt(Event));

        scene.Host.Click(Dialog()!.GetComponentsInChildren<Engine.UI.Button>().Single(b => b.name == "RateButton"));
        scene.Host.Frames(1);
        Assert.Null(Dialog());
        Assert.Equal(1, PlayerData.GetInt("RatingSystemDisabled"));
        for (int call = 1; call <= 3; call++) rating.EventDidOccur(Event);
        scene.Host.Frames(1);
        Assert.Null(Dialog());
        Assert.Equal(0, PlayerData.GetInt(Event));
    }

    [Fact]
    public void ALevelsMomentIsCountedOnceThePlayerIsBackOnTheMenu()
    {
        using var scene = Scheduled();
        RatingSystem.ReportOnMenu(Event);
        scene.Host.Frames(2);
        Assert.Equal(0, PlayerData.GetInt(Event));
        scene.Host.LoadScene(SceneNames.MainMenu);
        scene.Host.Frames(2);
        Assert.Equal(1, PlayerData.GetInt(Event));
    }

    [Fact]
    public void ALaterSchedulerDestroysItselfAndCountsNoLaunch()
    {
        using var scene = Scheduled();
        var first = RatingSystem.Instance!;
        scene.Load();
        scene.Host.Frames(1);
        Assert.Same(first, RatingSystem.Instance);
        Assert.Single(Objects.FindObjectsOfType<RatingSystem>());
        Assert.Equal(1, PlayerData.GetInt("LaunchedCount"));
        Assert.True(scene.Host.Logged("DestroyingRatingSystem"));
    }
}
