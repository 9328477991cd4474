using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Persistence;

/// <summary>A stand-in for the player's saved data takes every read and write while it is set; the player's data is left as it was and still saved.</summary>
public class StandInPlayerDataTests
{
    [Fact]
    public void WritesGoToTheStandInAndThePlayersDataIsKeptAndSaved()
    {
        using var host = new TestHost().Enter();
        PlayerData.SetInt("Coins", 500);
        PlayerData.SetString("Name", "Sam");
        var player = host.Run.PlayerDataStore!;
        var copy = player.CopyInMemory();
        host.Run.StandInPlayerData(copy);

        Assert.Equal(500, PlayerData.GetInt("Coins"));
        PlayerData.AddInt("Coins", 250);
        PlayerData.SetString("Name", "Bob");
        host.Frames(2);
        Assert.Equal(750, PlayerData.GetInt("Coins"));
        Assert.Equal(500, player.GetInt("Coins"));
        Assert.False(copy.IsPersistent);

        host.Run.StandInPlayerData(null);
        Assert.Equal(500, PlayerData.GetInt("Coins"));
        Assert.Equal("Sam", PlayerData.GetString("Name"));
        // A change made while the stand-in was set, to the player's own store, is saved all the same.
        host.Run.StandInPlayerData(player.CopyInMemory());
        player.SetInt("Diamonds", 3);
        host.Frames(1);
        Assert.False(player.HasUnsavedChanges);
    }
}
