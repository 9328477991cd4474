/*
 * Draws gift cards repeatedly in one open game and checks each time that the message and the
 * visible icon agree on coins or diamonds. The panel is reset by hand before every draw and hidden
 * after it, and the kinds met are collected so that the test cannot pass on one kind alone.
 */
using Roadhaul.Engine;
using Roadhaul.Game.AppShell.DailyRewards;
using Roadhaul.Game.AppShell.GiftCards;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The gift cards of a completed level: the opened card pictures what it gave, and its message keeps its wording.</summary>
public class GiftCardJourneyTests
{
    [Fact]
    public void TheOpenedCardPicturesTheGiftsKind()
    {
        using var game = ShippedGame.Open(SceneNames.Gameplay, ShippedGame.ReturningPlayer());
        var gifts = ShippedGame.One<RandomCardGiftGenerator>();
        var seen = new HashSet<string>();
        // Enough draws to meet both kinds.
        for (int draw = 0; draw < 16; draw++)
        {
            // Undoes the previous draw: the panel was hidden, and cards or the Done button may
            // have changed state.
            gifts.gameObject.SetActive(true);
            gifts.DoneButton!.SetActive(false);
            foreach (var card in gifts.Buttons) card.SetActive(true);
            game.Press(nameof(RandomCardGiftGenerator.GiveRandomGiftWithSelectedLevel));
            game.Host.Seconds(0.6);

            var message = gifts.CardResultShowText!.text;
            Assert.Matches($"^{DailyReward.MessageStart}\\d+ (Coins|Diamonds)$", message);
            // The pattern above admits only two endings, so whatever is not coins is diamonds.
            string kind = message.EndsWith(" Coins", StringComparison.Ordinal) ? "Coins" : "Diamonds";
            seen.Add(kind);
            Assert.Equal(kind == "Coins", gifts.CoinsIcon!.activeInHierarchy);
            Assert.Equal(kind == "Diamonds", gifts.DiamondsIcon!.activeInHierarchy);
            gifts.gameObject.SetActive(false);
        }
        Assert.Equal(2, seen.Count);
    }
}
