using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Game.LevelPlay;

namespace Roadhaul.Game.Tests.LevelPlay;

public class StoredLevelChoiceTests
{
    [Theory]
    [InlineData(99)]   // beyond the last level
    [InlineData(-3)]
    public void AStoredLevelTheSceneDoesNotHoldIsPlayedAndShownAsTheFirstLevel(int stored)
    {
        using var host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup);
        host.Enter();
        PlayerData.SetInt("SelectedLevel", stored);
        host.LoadScene("Gameplay");
        host.Frames(2);

        var controller = GameplayController.instance!;
        var objective = Objects.FindObjectOfType<LevelObjective>(includeInactive: true)!;
        Assert.Equal(0, controller.SelectedLevel);
        Assert.Equal(objective.titles[0], objective.titleText!.text);
        Assert.Equal(objective.tasks[0], objective.taskText!.text);

        // Next goes on from the level played, not from the stored number.
        controller.gpScreensHandler!.NextLevelButtonPressed();
        Assert.Equal(1, PlayerData.GetInt("SelectedLevel"));
    }

    [Fact]
    public void APayoutOnABalanceNearTheTopStopsAtTheTop()
    {
        using var f = new GameplayFixture(3, 3, _ => PlayerData.SetInt("TotalCoins", 2147483500));
        f.Controller.LevelComplete();
        Assert.Equal(int.MaxValue, PlayerData.GetInt("TotalCoins"));
    }
}
