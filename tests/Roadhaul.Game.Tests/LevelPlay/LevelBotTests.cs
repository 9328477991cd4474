using Roadhaul.Cli;
using Roadhaul.Content.Gameplay;
using Roadhaul.Content.Gameplay.Trucks;

namespace Roadhaul.Game.Tests.LevelPlay;

/// <summary>Every level can be finished with every truck: the bot drives it headless as a player would.</summary>
public class LevelBotTests
{
    public static IEnumerable<object[]> LevelsAndTrucks()
    {
        for (int level = 0; level < LevelCatalog.Levels.Length; level++)
            for (int truck = 0; truck < TruckCatalog.All.Count; truck++)
                yield return new object[] { level, truck };
    }

    [Theory]
    [MemberData(nameof(LevelsAndTrucks))]
    public void TheBotCompletesTheLevel(int level, int truck)
    {
        using var folder = new TempDataFolder();
        var options = GameHosts.Options(folder.Path, logToConsole: false);
        var result = LevelBot.Run(options, level, truck, maxSeconds: 400);
        Assert.Equal(LevelOutcome.Completed, result.Outcome);
        var plan = LevelCatalog.Levels[level];
        Assert.True(result.CoinsPaid >= plan.CashReward, $"paid {result.CoinsPaid}, reward {plan.CashReward}");
        Assert.Contains(result.ChangedKeys, k => k.Key == "TotalCoins");
        if (level == 0) Assert.Contains(result.ChangedKeys, k => k.Key == "UnlockedLevelsCount" && k.After == "1");
    }
}
