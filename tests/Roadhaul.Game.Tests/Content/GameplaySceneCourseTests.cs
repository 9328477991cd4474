using System.Numerics;
using Roadhaul.Content;
using Roadhaul.Content.Gameplay;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Content;

/// <summary>The level scene builds the course of the level to be played and keeps every level's entry.</summary>
public class GameplaySceneCourseTests
{
    [Theory]
    [InlineData(4, 4)]
    [InlineData(11, 11)]
    [InlineData(40, 0)]   // a stored number the scene does not hold plays, and builds, the first level
    [InlineData(-1, 0)]
    public void OnlyThePlayedCourseIsBuiltAndEveryLevelKeepsItsEntry(int stored, int played)
    {
        using var host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        host.Run.Input.screenSize = new Vector2(1920, 1080);
        PlayerData.SetInt(PlayerDataKeys.SelectedLevel, stored);
        host.LoadScene(SceneNames.Gameplay);
        host.Frames(1);
        var controller = GameplayController.instance!;
        Assert.Equal(played, controller.SelectedLevel);
        Assert.Equal(LevelCatalog.Levels.Length, controller.Levels.Length);
        for (int i = 0; i < controller.Levels.Length; i++)
        {
            var level = controller.Levels[i];
            var plan = LevelCatalog.Levels[i];
            Assert.Equal((plan.CashReward, plan.TimeUnits, plan.Chances), (level.CashReward, level.Time, level.NoOfChances));
            Assert.Equal(i == played, level.LevelItem is not null);
            Assert.Equal(i == played, level.PlayerPosition is not null);
        }
        Assert.True(controller.Levels[played].LevelItem!.activeInHierarchy);
        Assert.Equal($"Level {played + 1} - {LevelCatalog.Levels[played].Name}", controller.Levels[played].LevelItem!.name);
    }
}
