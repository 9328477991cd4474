using Roadhaul.Game.Menus;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The journey fixture itself: a returning player lands on the shipped main menu with nothing opened by itself.</summary>
public class ShippedGameTests
{
    [Fact]
    public void AReturningPlayerOpensTheShippedMainMenu()
    {
        using var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer());
        Assert.Equal(SceneNames.MainMenu, game.ActiveScene);
        Assert.True(ShippedGame.One<MainMenuSceneHandler>().MainMenu!.activeInHierarchy);
    }
}
