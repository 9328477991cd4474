using System.Numerics;
using Roadhaul.Content;
using Roadhaul.Content.Yard;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Content;

/// <summary>Each challenge of the real yard, with the chosen truck put where the challenge is done: it pays once, and a cone costs a chance.</summary>
public class YardChallengeTests
{
    private static (TestHost Host, GameplayControllerCb Yard) Open(int challenge)
    {
        var host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        PlayerData.SetInt(PlayerDataKeys.YardChallenge, challenge);
        host.LoadScene("Yard");
        host.Seconds(1.2);
        var yard = Objects.FindObjectOfType<GameplayControllerCb>()!;
        yard.Ok_Objective();
        return (host, yard);
    }

    private static void Place(GameplayControllerCb yard, Vector3 at, Quaternion heading)
    {
        yard.currentVehicle!.transform.SetPositionAndRotation(at + Vector3.UnitY * 0.3f, heading);
        var body = yard.currentVehicle.GetComponent<Engine.Physics.Rigidbody>()!;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
    }

    [Theory]
    [InlineData(0, "Parking Bay")]
    [InlineData(1, "Parking Bay")]
    [InlineData(2, "Finish")]
    [InlineData(3, "Finish")]
    public void TheTruckAtTheGoalCompletesTheChallengeAndItPaysOnce(int challenge, string goalName)
    {
        var (host, yard) = Open(challenge);
        using var _ = host;
        var goal = yard.Levels[challenge].LevelItem!.transform.Find(goalName)!;
        int coins = PlayerData.GetInt(PlayerDataKeys.TotalCoins);
        Place(yard, goal.position, goal.rotation);

        Assert.True(host.Until(() => yard.levelEnded, 8), $"challenge {challenge} never completed with the truck at {yard.currentVehicle!.transform.position}");
        int paid = PlayerData.GetInt(PlayerDataKeys.TotalCoins) - coins;
        Assert.True(paid >= YardChallenges.All[challenge].CashReward, $"paid {paid}");
        Assert.Equal(YardChallenges.All[challenge].CashReward.ToString(), yard.CashReward!.text);

        host.Seconds(7);
        Assert.Equal(coins + paid, PlayerData.GetInt(PlayerDataKeys.TotalCoins));
    }

    [Fact]
    public void AConeTheTruckRunsIntoCostsAChance()
    {
        var (host, yard) = Open(0);
        using var _ = host;
        int chances = yard.Chances;
        var cone = YardChallenges.All[0].Cones[0];
        Place(yard, cone + new Vector3(0, 0, 6), Quaternion.Identity);
        yard.currentVehicle!.GetComponent<Engine.Physics.Rigidbody>()!.velocity = new Vector3(0, 0, -4);
        Assert.True(host.Until(() => yard.Chances < chances, 5), "the cone never cost a chance");
    }
}
