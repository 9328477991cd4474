/*
 * Tests the arithmetic of stored integer balances: additions stop at the int limits, and a key
 * marked with KeepAtOrAboveZero reads a negative value as zero. Each test closes its store and
 * opens the folder again, because the value must be right on disk as well as in memory.
 */
using Roadhaul.Engine.Persistence;

namespace Roadhaul.Engine.Tests.Persistence;

public class BalanceTests
{
    [Theory]
    [InlineData(null, 250, 250)]                          // an absent balance starts at 0
    [InlineData(2147483500, 250, int.MaxValue)]           // a big reward stops at the top instead of wrapping to below zero
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(100, -300, -200)]                         // spending goes below zero as before
    [InlineData(int.MinValue, -1, int.MinValue)]          // and stops at the bottom
    public void AddingToABalanceSaturatesAtTheIntegersLimits(int? stored, int amount, int expected)
    {
        using var folder = new TempDataFolder();
        using (var store = PlayerDataStore.Open(folder.Path, new LogState()))
        {
            // A null leaves the key unwritten, so AddInt starts from an absent value.
            if (stored is { } s) store.SetInt("TotalCoins", s);
            Assert.Equal(expected, store.AddInt("TotalCoins", amount));
            Assert.Equal(expected, store.GetInt("TotalCoins"));
        }
        using var reopened = PlayerDataStore.Open(folder.Path, new LogState());
        Assert.Equal(expected, reopened.GetInt("TotalCoins"));
    }

    [Fact]
    public void ACountBelowZeroReadsAsZeroAndIsSavedCorrectedWithOneLogLine()
    {
        using var folder = new TempDataFolder();
        using (var store = PlayerDataStore.Open(folder.Path, new LogState())) store.SetInt("TotalCoins", -500);
        // A fresh log, so that only messages from the corrected store are counted.
        var log = new LogState();
        using (var store = PlayerDataStore.Open(folder.Path, log))
        {
            store.KeepAtOrAboveZero("TotalCoins");
            Assert.Equal(0, store.GetInt("TotalCoins"));
            Assert.Equal(0, store.GetInt("TotalCoins"));
            // The sum starts from the corrected 0; from the saved -500 it would be -350.
            Assert.Equal(150, store.AddInt("TotalCoins", 150));
        }
        // Two reads and an addition touched the key, yet the warning appears once.
        Assert.Single(log.Memory.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("below zero"));
        using var reopened = PlayerDataStore.Open(folder.Path, new LogState());
        Assert.Equal(150, reopened.GetInt("TotalCoins"));
    }
}
