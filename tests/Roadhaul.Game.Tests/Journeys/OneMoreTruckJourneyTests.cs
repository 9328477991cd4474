/*
 * Runs the game with a truck list one longer than the shipped one, to show that the garage, the
 * menu and a level all take the extra entry. Both tests hand the same list to the run through
 * GiveTheRunOneMoreTruck, which acts before the shipped set-up. One test buys and selects the
 * truck by the garage's buttons and then reads the menu; the other has the level bot drive it in a
 * headless host.
 */
using Roadhaul.Cli;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Game.Garage;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;
using Roadhaul.TestSupport;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>
/// The game played with one truck more than it ships: nothing counts the trucks by hand, so the added
/// truck is in the garage to buy and select, stands in the menu yard, and drives a level.
/// </summary>
public class OneMoreTruckJourneyTests
{
    /// <summary>
    /// Name and price are the only changes; the rest of the design is the last shipped truck's.
    /// </summary>
    private static readonly TruckDesign[] WithOneMore = [.. TruckCatalog.Shipped, TruckCatalog.Shipped[^1] with { Name = "Heavy Hauler", Price = 20000 }];
    /// <summary>
    /// Zero-based index of the last truck, which is also its ownership key's suffix and the number
    /// of NextVehicle presses that reach it from truck 0.
    /// </summary>
    private static readonly int Added = WithOneMore.Length - 1;

    private static void GiveTheRunOneMoreTruck(EngineRun run) => TruckCatalog.PlayInRun(run, WithOneMore);

    [Fact]
    public void TheGarageSellsTheAddedTruckAndTheMenuCardAndYardShowItOnceSelected()
    {
        // The saved coins cover the price of 20000 and leave 5000, which is checked after the
        // purchase.
        using var game = ShippedGame.OpenPrepared(GiveTheRunOneMoreTruck, SceneNames.MainMenu, ShippedGame.ReturningPlayer((PlayerDataKeys.TotalCoins, 25000)));
        game.Press(MainMenuCardJourneyTests.DailyRewardClose);
        game.Press(nameof(MainMenuSceneHandler.GarageButtonPressed));
        var room = ShippedGame.One<VehiclesController>();
        Assert.Equal(WithOneMore.Length, room.Vehicles.Length);
        for (int i = 0; i < Added; i++) game.Press(nameof(VehiclesController.NextVehicle));
        Assert.Equal((Added, "HEAVY HAULER"), (room.SelectedVehicle, room.Name!.text));

        game.Press(nameof(VehiclesController.BuyBtnPressed));
        Assert.Equal(("HEAVY HAULER", "20000"), (room.PurchaseName!.text, room.PurchasePrice!.text));
        game.Press(nameof(VehiclesController.ConfirmPurchase));
        Assert.Equal((1, 5000), (PlayerData.GetInt(PlayerDataKeys.TruckOwnershipPrefix + Added), PlayerData.GetInt(PlayerDataKeys.TotalCoins)));
        game.Press(nameof(VehiclesController.SelectBtnPressed));
        Assert.Equal(Added, PlayerData.GetInt(PlayerDataKeys.SelectedVehicle));

        game.Press(nameof(VehiclesController.BackBtnPressed));
        Assert.StartsWith("HEAVY HAULER", ShippedGame.One<SelectedRunCard>().TruckText!.text);
        var yard = ShippedGame.One<MenuYardTruck>();
        Assert.Equal(WithOneMore.Length, yard.Trucks.Length);
        Assert.True(yard.Trucks[Added].activeSelf);
    }

    [Fact]
    public void TheBotDrivesTheFirstLevelWithTheAddedTruck()
    {
        // Declared before the host, so it is disposed after it: the host lets go of its data
        // before the folder goes.
        using var folder = new TempDataFolder();
        var options = GameHosts.Options(folder.Path, logToConsole: false);
        var shippedSetup = options.Setup!;
        // The shipped set-up is kept in a local because a lambda calling options.Setup would call
        // itself without end.
        options.Setup = run => { GiveTheRunOneMoreTruck(run); shippedSetup(run); };
        using var host = new HeadlessHost(options, BotCommand.FrameTime);
        host.Run.Enter();
        var result = LevelBot.Drive(host, host.StepFrame, BotCommand.FrameTime, 0, Added, maxSeconds: 400);
        Assert.Equal((Added, LevelOutcome.Completed), (result.Vehicle, result.Outcome));
    }
}
