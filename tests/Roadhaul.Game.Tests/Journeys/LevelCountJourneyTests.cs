using Roadhaul.Content.Gameplay;
using Roadhaul.Engine;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The level catalogue alone says how many levels there are: every screen and saved count follows it.</summary>
public class LevelCountJourneyTests
{
    [Fact]
    public void TheMenusAndTheSavedCountFollowTheCatalogue()
    {
        int levels = LevelCatalog.Levels.Length;
        using var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer());
        Assert.Equal(levels, QELDGameplaySettings.getTotalNoOfLevels());
        Assert.Equal(levels, ShippedGame.One<levelSelection>().levels.Length);

        new SceneObject("Bridge").AddComponent<AdInitializer>().InitializeSettings();
        Assert.Equal(levels, PlayerData.GetInt(PlayerDataKeys.TotalLevels));
    }

    [Fact]
    public void TheLevelSceneHoldsOneEntryPerCatalogueLevel()
    {
        using var game = ShippedGame.Open(SceneNames.Gameplay, ShippedGame.ReturningPlayer());
        Assert.Equal(LevelCatalog.Levels.Length, ShippedGame.One<GameplayController>().Levels.Length);
    }
}
