/*
 * Loads the gameplay scene in a test host and checks which level courses exist afterwards. Each
 * test takes its own host from Game, stores a level number in PlayerData, loads the scene and runs
 * one frame before reading GameplayController.instance. The first test visits levels 2, 3 and 2
 * again in one host, so its checks depend on that order. The second does a single load per stored
 * number and compares the controller's entries with LevelCatalog.
 */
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
    private static TestHost Game()
    {
        var host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        host.Run.Input.screenSize = new Vector2(1920, 1080);
        return host;
    }

    /// <summary>
    /// The level is stored before the load because the scene picks its course from the saved
    /// number. It must be a level the scene holds, since entries that are not played have a null
    /// LevelItem. Inactive children count too, but meshes without a resourcePath are dropped.
    /// </summary>
    private static Mesh[] CourseMeshes(TestHost host, int level)
    {
        PlayerData.SetInt(PlayerDataKeys.SelectedLevel, level);
        host.LoadScene(SceneNames.Gameplay);
        host.Frames(1);
        var course = GameplayController.instance!.Levels[level].LevelItem!;
        return course.GetComponentsInChildren<MeshFilter>(true).Select(f => f.mesh!).Where(m => m.resourcePath?.StartsWith("Course/Level ") == true).ToArray();
    }

    [Fact]
    public void PlayingAnotherLevelLetsTheLastCoursesMeshesGoAndPlayingItAgainMakesThemAlike()
    {
        using var host = Game();
        var first = CourseMeshes(host, 2);
        Assert.NotEmpty(first);
        // A renderer reads them; headless nothing does, so they wait unmade until then.
        Assert.All(first, m => Assert.False(m.IsMade));
        // Reading vertexCount is what makes each mesh. ToArray forces the reads here, while this
        // course is still the loaded one.
        var counts = first.Select(m => m.vertexCount).ToArray();
        Assert.All(first, m => Assert.True(m.IsMade));
        var other = CourseMeshes(host, 3);
        Assert.All(first, m => Assert.False(m.IsMade));
        Assert.Empty(first.Intersect(other));
        var again = CourseMeshes(host, 2);
        Assert.Equal(first, again);
        Assert.Equal(counts, again.Select(m => m.vertexCount));
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(11, 11)]
    [InlineData(40, 0)]   // a stored number the scene does not hold plays, and builds, the first level
    [InlineData(-1, 0)]
    public void OnlyThePlayedCourseIsBuiltAndEveryLevelKeepsItsEntry(int stored, int played)
    {
        using var host = Game();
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
        // The object's name counts from one, so played 4 gives a name starting "Level 5 - ".
        Assert.Equal($"Level {played + 1} - {LevelCatalog.Levels[played].Name}", controller.Levels[played].LevelItem!.name);
    }
}
