using Roadhaul.Content;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Garage;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Content;

/// <summary>The truck tiles of the real level and yard scenes, clicked as a player would.</summary>
public class GameplayTruckTilesTests
{
    private static TestHost Game(int coins)
    {
        var host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        host.Run.Input.screenSize = new System.Numerics.Vector2(1920, 1080);
        PlayerData.SetInt(PlayerDataKeys.TotalCoins, coins);
        PlayerData.SetInt(PlayerDataKeys.SelectedLevel, 1);
        return host;
    }

    private static GameplayController Level(TestHost host)
    {
        host.LoadScene(SceneNames.Gameplay);
        host.Frames(2);
        return GameplayController.instance!;
    }

    private static LockControllerGP TileOf(int id) => Objects.FindObjectsOfType<LockControllerGP>(true).Single(t => t.id == id);

    private static Button ButtonIn(SceneObject dialog, string name) =>
        dialog.GetComponentsInChildren<Button>(true).Single(b => b.name == name);

    [Fact]
    public void TheLevelHasATileForEachFleetTruckPricedFromTheCatalogueAndKeyedLikeTheShowroom()
    {
        using var host = Game(0);
        host.LoadScene(SceneNames.MainMenu);
        host.Frames(2);
        var showroom = Objects.FindObjectsOfType<VehicleLockController>(true).ToDictionary(v => v.id, v => v.Key);

        var controller = Level(host);
        var tiles = Objects.FindObjectsOfType<LockControllerGP>(true);
        Assert.Equal(TruckCatalog.All.Count, tiles.Length);
        Assert.Equal(TruckCatalog.All.Count, controller.Vehicles.Length);
        for (int id = 0; id < TruckCatalog.All.Count; id++)
        {
            var tile = TileOf(id);
            Assert.Equal(TruckCatalog.All[id].Price, tile.price);
            Assert.Equal(showroom[id], tile.Key);
            var list = tile.transform.parent!.GetComponent<VehicleContentHandlerGP>()!;
            Assert.Same(controller, list.GPC);
            Assert.NotNull(list.VS!.PurchaseDialogue);
            Assert.NotNull(list.VS.NotEnoughCoinsDialogue);
        }
    }

    [Theory]
    [InlineData(4000, true)]   // exactly the box truck's price: bought, and the level starts again with it
    [InlineData(3999, false)]  // one coin short: the not-enough-coins dialog, and nothing changes
    public void ABoxTruckBoughtOnItsTileIsTheTruckTheNextLevelSpawns(int coins, bool affordable)
    {
        const int box = 2;
        using var host = Game(coins);
        var before = Level(host);
        host.Click(Objects.FindObjectsOfType<Button>().Single(b => b.name == "TrucksButton"));
        Assert.True(before.vehicleSelection!.activeSelf);
        var tiles = Objects.FindObjectOfType<VehicleSelectionGP>(true)!;
        host.Click(TileOf(box).GetComponent<Button>()!);

        Assert.Equal(affordable, tiles.PurchaseDialogue!.activeSelf);
        Assert.Equal(!affordable, tiles.NotEnoughCoinsDialogue!.activeSelf);
        if (!affordable)
        {
            host.Click(ButtonIn(tiles.NotEnoughCoinsDialogue, "OkButton"));
            Assert.False(tiles.NotEnoughCoinsDialogue.activeSelf);
            Assert.Equal(3999, PlayerData.GetInt(PlayerDataKeys.TotalCoins));
            Assert.False(PlayerData.HasKey(OwnershipKey.For(PlayerDataKeys.TruckOwnershipPrefix, box)));
            Assert.False(PlayerData.HasKey(PlayerDataKeys.SelectedVehicle));
            Assert.Same(before, GameplayController.instance);
            return;
        }

        host.Click(ButtonIn(tiles.PurchaseDialogue, "YesButton"));
        Assert.True(host.Until(() => GameplayController.instance is { } c && c != before && c.currentVehicle is not null, 30), "the level did not start again");
        var after = GameplayController.instance!;
        Assert.Equal(0, PlayerData.GetInt(PlayerDataKeys.TotalCoins));
        Assert.Equal(1, PlayerData.GetInt(OwnershipKey.For(PlayerDataKeys.TruckOwnershipPrefix, box)));
        Assert.Equal(box, after.selectedVehicle);
        Assert.Equal(after.Vehicles[box].name + "(Clone)", after.currentVehicle!.name);
        Assert.False(TileOf(box).isLock);
    }

    [Theory]
    [InlineData(false)]  // locked: the yard says where to buy it and keeps its truck
    [InlineData(true)]   // owned: the yard starts again with it
    public void AYardTileDrivesAnOwnedTruckAndPointsALockedOneToTheGarage(bool owned)
    {
        const int van = 1;
        using var host = Game(100000);
        if (owned) PlayerData.SetInt(OwnershipKey.For(PlayerDataKeys.TruckOwnershipPrefix, van), 1);
        host.LoadScene(SceneNames.Yard);
        host.Frames(2);
        var before = Objects.FindObjectOfType<GameplayControllerCb>()!;
        host.Click(Objects.FindObjectsOfType<Button>().Single(b => b.name == "TrucksButton"));
        var tiles = Objects.FindObjectOfType<VehicleSelectionGP>(true)!;
        host.Click(TileOf(van).GetComponent<Button>()!);

        if (!owned)
        {
            Assert.Equal("LockedTruckDialog", tiles.PurchaseDialogue!.name);
            Assert.True(tiles.PurchaseDialogue.activeSelf);
            host.Frames(2);
            Assert.Same(before, Objects.FindObjectOfType<GameplayControllerCb>());
            Assert.Equal(100000, PlayerData.GetInt(PlayerDataKeys.TotalCoins));
            Assert.False(PlayerData.HasKey(PlayerDataKeys.SelectedVehicleNum));
            return;
        }
        Assert.True(host.Until(() => Objects.FindObjectOfType<GameplayControllerCb>() is { } c && c != before && c.currentVehicle is not null, 30), "the yard did not start again");
        Assert.Equal(van, Objects.FindObjectOfType<GameplayControllerCb>()!.selectedVehicle);
    }
}
