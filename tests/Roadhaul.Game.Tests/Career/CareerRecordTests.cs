/*
 * Checks the career's totals through the calls that change them: Balances for coins, LevelTimes
 * for best times. The balance changes first, and CareerRecord counts the coins that really moved,
 * both in a total and under the clock's current day. xUnit makes a new instance of the class for
 * each test, so each one has its own host and a clock back at the same morning. The damaged-value
 * tests write straight to PlayerData and then read through CareerRecord.
 */
using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Game.Career;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Tests.AppShell;
using Roadhaul.Game.Utilities;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Career;

/// <summary>What the career counts as coins move, and how a damaged saved value reads.</summary>
public sealed class CareerRecordTests : IDisposable
{
    private readonly TestHost host = new TestHost(setup: GameContent.Setup).Enter();
    private readonly TestClock clock = new(new DateTime(2027, 1, 4, 9, 0, 0));

    /// <summary>
    /// The fields are set up first, so the host is already entered when the clock is put in place.
    /// </summary>
    public CareerRecordTests() => LocalClock.Provider = clock;

    public void Dispose() => host.Dispose();

    // Balance before, the change, then what the career counts earned and spent.
    [Theory]
    [InlineData(100, 250, 250, 0)]
    [InlineData(int.MaxValue - 10, 500, 10, 0)]      // a saturated reward counts only the coins that arrived
    [InlineData(100, -40, 0, 40)]
    [InlineData(30, -100, 0, 30)]                    // a spend stops at 0 and counts what left
    [InlineData(100, 0, 0, 0)]
    public void CoinsAreCountedAsTheyReachOrLeaveTheBalance(int balance, int change, int earned, int spent)
    {
        // Set directly rather than through Balances, so the starting coins do not count as earned.
        PlayerData.SetInt(PlayerDataKeys.TotalCoins, balance);
        // Spend takes a positive amount, so the sign is turned round. A change of 0 goes through
        // Add and must count nothing.
        if (change >= 0) Balances.Add(PlayerDataKeys.TotalCoins, change);
        else Balances.Spend(PlayerDataKeys.TotalCoins, -change);
        Assert.Equal((earned, spent), (CareerRecord.CoinsEarned, CareerRecord.CoinsSpent));
        // Today is the last entry of the chart.
        Assert.Equal(earned, CareerRecord.CoinsEarnedLastDays()[^1]);
    }

    [Fact]
    public void DiamondsAreNotCoins()
    {
        Balances.Add(PlayerDataKeys.TotalDiamonds, 5);
        Balances.Spend(PlayerDataKeys.TotalDiamonds, 2);
        Assert.Equal((0, 0), (CareerRecord.CoinsEarned, CareerRecord.CoinsSpent));
    }

    [Fact]
    public void EarningsLandOnTheDayTheyAreMade()
    {
        Balances.Add(PlayerDataKeys.TotalCoins, 70);
        clock.Now = clock.Now.AddDays(2);
        Balances.Add(PlayerDataKeys.TotalCoins, 30);
        var chart = CareerRecord.CoinsEarnedLastDays();
        // The day without earnings still has its place in the chart, as a 0 between 70 and 30.
        Assert.Equal([70, 0, 30], chart[^3..]);
        Assert.Equal(100, CareerRecord.CoinsEarned);
    }

    [Fact]
    public void ANewBestTimeKeepsTheDateItWasSetAndASlowerRunLeavesIt()
    {
        Assert.True(LevelTimes.Record(3, 90f));
        var set = clock.Now;
        clock.Now = clock.Now.AddDays(1);
        // 95 seconds is slower than 90, so nothing is recorded and the date stays that of the
        // first run, although the clock is a day on.
        Assert.False(LevelTimes.Record(3, 95f));
        Assert.Equal(set, CareerRecord.BestTimeDate(3));
        Assert.StartsWith("2027-01-04T09:00:00", PlayerData.GetString(CareerRecord.BestDateKey(3)));
        Assert.Null(CareerRecord.BestTimeDate(4));
    }

    /// <summary>
    /// Each row spoils one key: text where a number belongs, a number below zero, a value of the
    /// wrong type, or a day or date that cannot be read.
    /// </summary>
    public static TheoryData<string, object> DamagedValues => new()
    {
        { PlayerDataKeys.CareerCoinsEarned, "lots" },
        { PlayerDataKeys.CareerCoinsEarned, -500 },
        { PlayerDataKeys.CareerCoinsSpent, 1.5f },
        { PlayerDataKeys.CareerDistanceMetres, -1 },
        { PlayerDataKeys.CareerCoinsByDay, "2027-01-04=oops" },
        { CareerRecord.BestDateKey(0), "yesterday-ish" },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void ADamagedValueReadsAsNothingWithALogLine(string key, object value)
    {
        // Saves the value with the setter of its own type, so that 1.5 is stored as a float and
        // not as text.
        switch (value)
        {
            case int i: PlayerData.SetInt(key, i); break;
            case float f: PlayerData.SetFloat(key, f); break;
            default: PlayerData.SetString(key, (string)value); break;
        }
        // Reads the totals and the chart, not just the damaged one, and has to come before the log
        // check, since it is reading that writes the warning.
        Assert.Equal(0, CareerRecord.CoinsEarned + CareerRecord.CoinsSpent + CareerRecord.DistanceMetres + CareerRecord.CoinsEarnedLastDays().Sum());
        Assert.Null(CareerRecord.BestTimeDate(0));
        Assert.Contains(host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"\"{key}\""));
    }

    [Fact]
    public void ADamagedCountIsReplacedByTheNextEarning()
    {
        PlayerData.SetString(PlayerDataKeys.CareerCoinsEarned, "lots");
        PlayerData.SetString(PlayerDataKeys.CareerCoinsByDay, "junk");
        // The unreadable total counts as 0, so the new one is 0 + 40, and the junk list of days is
        // replaced by a single entry for today.
        Balances.Add(PlayerDataKeys.TotalCoins, 40);
        Assert.Equal(40, CareerRecord.CoinsEarned);
        Assert.Equal("2027-01-04=40", PlayerData.GetString(PlayerDataKeys.CareerCoinsByDay));
    }
}
