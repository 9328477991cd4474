/*
 * Opens the store with negative coins and diamonds in the saved data, and checks the displays, the
 * next addition and the log.
 */
using Roadhaul.Engine;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>Balances below zero in the saved data (edited by hand) show and count as nothing.</summary>
public class BalanceJourneyTests
{
    [Fact]
    public void TheStoreShowsNoCoinsAndNoDiamondsForBalancesBelowZeroAndSavesThemCorrected()
    {
        using var game = ShippedGame.Open(SceneNames.Store, ShippedGame.ReturningPlayer((PlayerDataKeys.TotalCoins, -500), (PlayerDataKeys.TotalDiamonds, -7)));
        // Inactive displays are included, so a minus sign on a hidden one also fails.
        var display = Objects.FindObjectsOfType<CoinsDiamondsDisplayCount>(includeInactive: true);

        Assert.Contains(display, d => d.CoinsCountDisplay is { } coins && coins.text == "0");
        Assert.Contains(display, d => d.DiamondsCountDisplay is { } diamonds && diamonds.text == "0");
        Assert.DoesNotContain(display, d => d.CoinsCountDisplay?.text.Contains('-') == true || d.DiamondsCountDisplay?.text.Contains('-') == true);
        // The sum starts from 0, not from the saved -500, which would have given -400.
        Assert.Equal(100, PlayerData.AddInt(PlayerDataKeys.TotalCoins, 100));
        // Exactly one warning is expected, however many displays read the value.
        Assert.Single(game.Host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("\"TotalDiamonds\" held -7"));
    }
}
