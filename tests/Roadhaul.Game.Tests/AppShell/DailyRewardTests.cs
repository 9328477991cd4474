using Roadhaul.Content.UI.AppShell;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.AppShell.DailyRewards;
using Roadhaul.Game.Utilities;

namespace Roadhaul.Game.Tests.AppShell;

public class DailyRewardTests
{
    private const string Never = "never";

    // The menu's daily reward check with the real dialogue template; the last claim was hoursAgo before now.
    private static AppShellScene Menu(string lastClaim, int next = 0, int coins = 0)
    {
        return new AppShellScene(canvas =>
        {
            var handler = new SceneObject("DailyRewards").AddComponent<DailyRewardsHandler>();
            handler.DailyRewardDialoguePrefab = DailyRewardDialogBuilder.Build(canvas);
        }, before: () =>
        {
            if (lastClaim != Never)
                PlayerData.SetString("LastSavedTime", double.TryParse(lastClaim, System.Globalization.CultureInfo.InvariantCulture, out var hours)
                    ? SavedDates.Format(TestClock.Start.AddHours(-hours)) : lastClaim);
            PlayerData.SetInt("NextDailyRewardToShowIndex", next);
            PlayerData.SetInt("TotalCoins", coins);
        });
    }

    private static DailyRewardDialogueHandler? Dialog() => AppShellScene.Find<DailyRewardDialogueHandler>();

    [Theory]
    [InlineData(Never, true, true, null)]                       // first run ever: day 1 is offered
    [InlineData("24.0167", true, true, null)]                   // a minute past the day
    [InlineData("24", false, true, null)]                       // exactly a day: not due at the check, but the countdown ends at once
    [InlineData("23.9833333", false, false, "00:01:00")]        // 23 h 59 min
    [InlineData("not a date at all", true, true, null)]         // unreadable: long ago
    [InlineData("-1", false, false, "24:00:00")]                // the clock was set back an hour: not due, and never more than a day to wait
    public void TheCheckOffersTheRewardOnlyAfterMoreThanADay(string lastClaim, bool dueAtCheck, bool claimShown, string? countdown)
    {
        using var menu = Menu(lastClaim, next: 2);
        var dialog = Dialog()!;
        Assert.Equal(dueAtCheck, menu.Host.Logged("Show DailyReward Dialogue 2") || menu.Host.Logged("Show DailyReward Dialogue 3"));
        Assert.Equal(claimShown, dialog.Claim!.activeSelf);
        Assert.Equal(!claimShown, dialog.NoClaim!.activeSelf);
        Assert.Equal(claimShown ? (lastClaim == Never ? 0 : 2) : -1, PlayerData.GetInt("DailyRewardToShowNow"));
        if (countdown is not null) Assert.Equal(countdown, dialog.TimeDisplay!.text);
        Assert.True(AdInitializer.DailyRewardCheck);
    }

    [Theory]
    [InlineData("-1")]                       // the clock was set back an hour
    [InlineData("9999-12-31T23:59:59.0000000")] // a date the clock never reaches
    public void AClaimAheadOfTheClockCountsAsMadeNowAndIsKeptSo(string lastClaim)
    {
        using var menu = Menu(lastClaim, next: 2);
        var dialog = Dialog()!;

        Assert.False(dialog.Claim!.activeSelf);
        Assert.Equal("24:00:00", dialog.TimeDisplay!.text);
        // Kept as claimed now, so the next launch's wait ends a day from now instead of starting again.
        Assert.Equal(TestClock.Start, SavedDates.Read("LastSavedTime"));
        Assert.Single(menu.Host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("later than now"));
    }

    [Theory]
    [InlineData(-1, 6)]
    [InlineData(-5, 2)]
    [InlineData(100, 2)]
    [InlineData(int.MaxValue, 1)]
    public void AStoredDayOutsideTheWeekIsBroughtIntoItWithOneLogLine(int stored, int day)
    {
        using var menu = Menu("30", next: stored);
        var dialog = Dialog()!;

        Assert.True(dialog.Claim!.activeSelf);
        Assert.Equal(day, PlayerData.GetInt("NextDailyRewardToShowIndex"));
        Assert.Equal(day, PlayerData.GetInt("DailyRewardToShowNow"));
        Assert.Single(menu.Host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("outside the cycle"));
    }

    [Fact]
    public void TheCountdownReachesTheClaimWithoutReopening()
    {
        using var menu = Menu("23.9833333", next: 4);
        var dialog = Dialog()!;
        menu.Host.Seconds(30);
        Assert.Equal("00:00:30", dialog.TimeDisplay!.text);
        Assert.False(dialog.Claim!.activeSelf);
        menu.Host.Seconds(31);
        Assert.Same(dialog, Dialog());
        Assert.True(dialog.Claim.activeSelf);
        Assert.False(dialog.NoClaim!.activeSelf);
        Assert.Equal(4, PlayerData.GetInt("DailyRewardToShowNow"));
        Assert.Equal(DailyRewardUI.TodayHeading, dialog.Rewards[4].UI!.Heading!.text);
    }

    [Theory]
    [InlineData(0, 0, 100, 0, 1)]                                 // day 1: 100 coins
    [InlineData(6, 0, 0, 5, 0)]                                   // day 7, the last: 5 diamonds, and the cycle starts again
    [InlineData(2, int.MaxValue - 10, int.MaxValue, 0, 3)]        // a full purse stops at the largest balance
    public void ClaimingGivesTheDayAndMovesTheCycleOn(int next, int coinsBefore, int coinsAfter, int diamonds, int nextAfter)
    {
        using var menu = Menu("30", next, coinsBefore);
        var dialog = Dialog()!;
        menu.Host.Click(dialog.Claim!.GetComponentInChildren<Button>()!);
        menu.Host.Frames(1);

        Assert.False(dialog.Exists());
        Assert.Equal(coinsAfter, PlayerData.GetInt("TotalCoins"));
        Assert.Equal(diamonds, PlayerData.GetInt("TotalDiamonds"));
        Assert.Equal(nextAfter, PlayerData.GetInt("NextDailyRewardToShowIndex"));
        Assert.Equal(TestClock.Start, SavedDates.Read("LastSavedTime"));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void ClosingWithoutClaimingChangesNothingAndTheMenuDoesNotReopenIt()
    {
        using var menu = Menu("30", next: 3, coins: 40);
        string[] keys = ["LastSavedTime", "NextDailyRewardToShowIndex", "DailyRewardToShowNow", "TotalCoins", "TotalDiamonds"];
        var before = keys.Select(k => PlayerData.GetString(k) + PlayerData.GetInt(k)).ToArray();

        menu.Host.Click(Dialog()!.GetComponentsInChildren<Button>().Single(b => b.name == "CloseButton"));
        menu.Host.Frames(1);
        Assert.Null(Dialog());
        Assert.Equal(before, keys.Select(k => PlayerData.GetString(k) + PlayerData.GetInt(k)).ToArray());

        menu.Load();
        menu.Host.Frames(2);
        Assert.Null(Dialog());
    }
}
