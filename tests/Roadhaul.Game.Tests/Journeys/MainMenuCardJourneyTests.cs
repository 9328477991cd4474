using Roadhaul.Content.Gameplay;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Garage;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The main panel's card and the truck in the menu yard show what Play starts, after choices made in the level list and the garage.</summary>
public class MainMenuCardJourneyTests
{
    /// <summary>The day's reward opens over the menu on every start; the player closes it first.</summary>
    internal const string DailyRewardClose = "CloseButtonPressed";

    private static string CardLevel() => Card().LevelText!.text;
    private static string CardTruck() => Card().TruckText!.text;
    private static SelectedRunCard Card() => ShippedGame.One<SelectedRunCard>();

    private static string ShownYardTruck()
    {
        var shown = Array.FindAll(ShippedGame.One<MenuYardTruck>().Trucks, t => t.activeSelf);
        return Assert.Single(shown).name;
    }

    // Stored numbers the level or fleet does not hold start the first one, so the card names that.
    public static TheoryData<int, int, string, string, string> StoredChoices => new()
    {
        { 0, 0, "LEVEL 1 · DEPOT YARD", "PICKUP · PARK IN THE BAY", "Pickup" },
        { 11, 4, "LEVEL 12 · MOUNTAIN RUN", "ARTICULATED TRUCK · ", "Articulated Truck" },
        // The first numbers past the ends of the catalogues.
        { LevelCatalog.Shipped.Length, TruckCatalog.All.Count, "LEVEL 1 · DEPOT YARD", "PICKUP · ", "Pickup" },
        { -1, -1, "LEVEL 1 · DEPOT YARD", "PICKUP · ", "Pickup" },
    };

    [Theory]
    [MemberData(nameof(StoredChoices))]
    public void TheCardAndTheYardShowTheStoredLevelAndTruck(int level, int truck, string levelText, string truckText, string yardTruck)
    {
        using var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer((PlayerDataKeys.SelectedLevel, level), (PlayerDataKeys.SelectedVehicle, truck)));
        Assert.Equal(levelText, CardLevel());
        Assert.StartsWith(truckText, CardTruck());
        Assert.Contains(yardTruck, ShownYardTruck());
    }

    [Fact]
    public void ALevelChosenInTheListIsOnTheCardBackOnTheMainPanel()
    {
        using var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer((PlayerDataKeys.UnlockedLevelsCount, 5)));
        Assert.Equal("LEVEL 1 · DEPOT YARD", CardLevel());
        game.Press(DailyRewardClose);

        game.Press(nameof(MainMenuSceneHandler.LevelSelectionPressed));
        game.Press($"{nameof(levelSelection.selectLevel)}(3)");
        game.Press(nameof(MainMenuSceneHandler.BackToMainMenu));

        Assert.Equal(3, PlayerData.GetInt(PlayerDataKeys.SelectedLevel));
        Assert.Equal("LEVEL 4 · QUARRY BRIDGE", CardLevel());
        Assert.EndsWith("REACH THE FINISH", CardTruck());
    }

    [Fact]
    public void ATruckSelectedInTheGarageIsOnTheCardAndStandsInTheYard()
    {
        using var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer(("Truck2", 1)));
        Assert.StartsWith("PICKUP", CardTruck());
        Assert.Contains("Pickup", ShownYardTruck());
        game.Press(DailyRewardClose);

        game.Press(nameof(MainMenuSceneHandler.GarageButtonPressed));
        game.Press(nameof(VehiclesController.NextVehicle));
        game.Press(nameof(VehiclesController.NextVehicle));
        game.Press(nameof(VehiclesController.SelectBtnPressed));
        game.Press(nameof(MainMenuSceneHandler.BackToMainMenu));

        Assert.Equal(2, PlayerData.GetInt(PlayerDataKeys.SelectedVehicle));
        Assert.Equal("BOX TRUCK · PARK IN THE BAY", CardTruck());
        Assert.Contains("Box Truck", ShownYardTruck());
    }
}
