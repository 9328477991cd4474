using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.AppShell.GiftCards;
using Roadhaul.Game.Tests.Content;

namespace Roadhaul.Game.Tests.AppShell;

public class GiftCardTests
{
    [Theory]
    [InlineData(0, 12, 3, 0)]
    [InlineData(3, 12, 3, 0)]
    [InlineData(4, 12, 3, 1)]
    [InlineData(7, 12, 3, 1)]
    [InlineData(8, 12, 3, 2)]
    [InlineData(11, 12, 3, 2)]
    [InlineData(2, 12, 4, 0)]
    [InlineData(3, 12, 4, 1)]
    [InlineData(11, 12, 4, 3)]
    [InlineData(5, 0, 3, 0)]     // no levels stored yet: the first tier, with a log line
    public void TheTierFollowsTheLevelThroughTheLevels(int level, int total, int tiers, int expected) =>
        Assert.Equal(expected, RandomCardGiftGenerator.TierOf(level, total, tiers));

    [Theory]
    [InlineData(false, true, false, "Congratulations You Have Recieved 250 Coins", 250, 0)]
    [InlineData(false, false, true, "Congratulations You Have Recieved 7 Diamonds", 0, 7)]
    [InlineData(true, false, false, "No Gift Left", 0, 0)]     // no product can be granted
    [InlineData(false, false, false, "No Gift", 0, 0)]
    public void ATierGivesOnlyWhatItMay(bool product, bool coins, bool diamonds, string message, int coinsGiven, int diamondsGiven)
    {
        using var host = new TestHost().Enter();
        PlayerData.SetInt("TotalCoins", 10);
        var tier = new RandomCardTier { GiveProduct = product, GiveCoins = coins, GiveDiamonds = diamonds, Coins = [250], Diamonds = [7], ProductIds = [0] };
        for (int draw = 0; draw < 5; draw++)
        {
            PlayerData.SetInt("TotalCoins", 10);
            PlayerData.SetInt("TotalDiamonds", 0);
            Assert.Equal(message, tier.GiveRandomGift());
            Assert.Equal(10 + coinsGiven, PlayerData.GetInt("TotalCoins"));
            Assert.Equal(diamondsGiven, PlayerData.GetInt("TotalDiamonds"));
        }
    }

    [Fact]
    public void ACompletedLevelOffersTheCardsThenTheCompleteScreen()
    {
        using var f = new HudFixture();
        f.Controller.LevelComplete();
        f.Host.Frames(1);
        var gifts = f.Screens.RandomCardScreen!.GetComponent<RandomCardGiftGenerator>()!;
        Assert.True(gifts.gameObject.activeInHierarchy);
        Assert.False(f.Screens.GCScreen!.activeSelf);
        Assert.False(gifts.DoneButton!.activeSelf);
        int unlocked = PlayerData.GetInt("UnlockedLevelsCount");
        int coins = PlayerData.GetInt("TotalCoins"), diamonds = PlayerData.GetInt("TotalDiamonds");

        f.Click(gifts.Buttons[1].GetComponent<Button>()!);
        Assert.All(gifts.Buttons, b => Assert.False(b.activeSelf));
        Assert.True(gifts.DoneButton.activeSelf);
        var tier = gifts.Tiers[0];   // one level: level 0 of 1 draws from the first tier
        int gotCoins = PlayerData.GetInt("TotalCoins") - coins, gotDiamonds = PlayerData.GetInt("TotalDiamonds") - diamonds;
        Assert.True(tier.Coins.Contains(gotCoins) && gotDiamonds == 0 || tier.Diamonds.Contains(gotDiamonds) && gotCoins == 0, $"gift {gotCoins} coins, {gotDiamonds} diamonds");
        Assert.StartsWith("Congratulations You Have Recieved ", gifts.CardResultShowText!.text);

        f.Host.Seconds(1);
        var reveal = gifts.DoneButton.GetComponentInChildren<GiftCardReveal>()!;
        Assert.True(reveal.Face!.activeSelf);   // turned over, even with the game's clock held
        f.Click(gifts.DoneButton.GetComponentsInChildren<Button>().Single(b => b.name == "ContinueButton"));
        Assert.False(gifts.gameObject.activeSelf);
        Assert.True(f.Screens.GCScreen.activeInHierarchy);
        Assert.True(f.Host.Logged("Gift Did Given Non Static"));
        Assert.Equal(unlocked, PlayerData.GetInt("UnlockedLevelsCount"));   // the level's own unlock is not counted twice
    }
}
