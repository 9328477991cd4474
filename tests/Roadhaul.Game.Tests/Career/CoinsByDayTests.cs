using Roadhaul.Game.Career;

namespace Roadhaul.Game.Tests.Career;

/// <summary>The coins earned per day, kept as one text for the last 14 days.</summary>
public class CoinsByDayTests
{
    private static readonly DateTime Today = new(2027, 1, 4, 18, 30, 0);

    [Theory]
    [InlineData("", "")]
    [InlineData("2027-01-04=5", "2027-01-04=5")]
    [InlineData("2027-01-03=5;2027-01-04=7", "2027-01-04=7;2027-01-03=5")]           // newest first
    [InlineData("2027-01-04=5; 2027-01-04=6", "2027-01-04=11")]                      // a day written twice adds up
    [InlineData("2027-01-04=2147483000;2027-01-04=2000", "2027-01-04=2147483647")]   // saturates, never wraps
    public void TheTextReadsAndWritesBack(string text, string written) =>
        Assert.Equal(written, CoinsByDay.Parse(text).Format());

    [Theory]
    [InlineData("garbage")]
    [InlineData("2027-13-01=5")]
    [InlineData("2027-01-04=-5")]
    [InlineData("2027-01-04=")]
    [InlineData("04/01/2027=5")]
    [InlineData("2027-01-04=5x")]
    public void AnEntryThatDoesNotReadCountsAsNothingAndIsReported(string bad)
    {
        var days = CoinsByDay.Parse($"2027-01-03=9;{bad}");
        Assert.Equal(9, days.On(Today.AddDays(-1)));
        Assert.Equal(0, days.On(Today));
        Assert.Equal([bad], days.Unreadable);
        Assert.Equal("2027-01-03=9", days.Format());
    }

    [Fact]
    public void AddingForgetsDaysBeforeTheWindowAndTheChartEndsToday()
    {
        var days = CoinsByDay.Parse("2027-01-04=1;2026-12-22=2;2026-12-21=3");   // 13 and 14 days back
        days.Add(Today, 10);
        Assert.Equal("2027-01-04=11;2026-12-22=2", days.Format());
        var chart = days.LastDays(Today);
        Assert.Equal(CoinsByDay.Days, chart.Length);
        Assert.Equal(2, chart[0]);
        Assert.Equal(11, chart[^1]);
        Assert.Equal(13, chart.Sum());
    }

    [Fact]
    public void AClockSetBackNeverLetsTheTextGrowPastTheWindow()
    {
        var days = new CoinsByDay();
        for (int i = 0; i < 40; i++) days.Add(Today.AddDays(-i), 1);   // each day earlier than the last
        Assert.Equal(CoinsByDay.Days, days.Format().Split(';').Length);
        Assert.Equal(1, days.On(Today));   // the newest days are the ones kept
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void NothingEarnedAddsNoEntry(int amount)
    {
        var days = new CoinsByDay();
        days.Add(Today, amount);
        Assert.Equal("", days.Format());
    }
}
