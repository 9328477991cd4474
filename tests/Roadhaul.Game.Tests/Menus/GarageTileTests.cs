using Roadhaul.Engine;
using Roadhaul.Game.Garage;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Menus;

public class GarageTileTests
{
    private sealed record Tile(int Price, int Id, string Prefix = "Truck");

    /// <summary>The in-level truck list: one tile per entry under a list object, both dialogs, and the level's trucks.</summary>
    private static MenuScene Garage(int coins, Action? before = null, params Tile[] tiles) => new(() =>
    {
        var level = MenuScene.Ui("GameplayController", active: false);
        var gpc = level.AddComponent<GameplayController>();
        gpc.Vehicles = Enumerable.Range(0, 3).Select(i => MenuScene.Ui($"Truck {i}", active: false)).ToArray();
        var vs = MenuScene.Ui("VehicleSelection").AddComponent<VehicleSelectionGP>();
        vs.PurchaseDialogue = MenuScene.Ui("PurchaseDialogue", active: false);
        vs.NotEnoughCoinsDialogue = MenuScene.Ui("NotEnoughCoins", active: false);
        var list = MenuScene.Ui("Tiles");
        var handler = list.AddComponent<VehicleContentHandlerGP>();
        handler.VS = vs;
        handler.GPC = gpc;
        foreach (var t in tiles)
        {
            var tile = MenuScene.Ui($"Tile {t.Prefix}{t.Id}", list);
            var tileLock = tile.AddComponent<LockControllerGP>();
            (tileLock.price, tileLock.id, tileLock.prefix) = (t.Price, t.Id, t.Prefix);
            tileLock.priceText = MenuScene.Label("Price", tile);
            tileLock.lockImage = MenuScene.Ui("Lock", tile);
        }
    }, () =>
    {
        PlayerData.SetInt(PlayerDataKeys.TotalCoins, coins);
        before?.Invoke();
    });

    private static LockControllerGP TileOf(int id) => Objects.FindObjectsOfType<LockControllerGP>().Single(t => t.id == id);

    [Theory]
    [InlineData(500, true)]    // exactly the price: the purchase dialog, then the truck is bought and the level restarts with it
    [InlineData(499, false)]   // one coin short: the not-enough-coins dialog, and nothing changes
    public void ATileIsBoughtWithExactlyItsPriceAndNotWithOneCoinLess(int coins, bool affordable)
    {
        using var g = Garage(coins, null, new Tile(0, 0), new Tile(500, 1));
        var vs = MenuScene.Find<VehicleSelectionGP>();
        MenuScene.Find<VehicleContentHandlerGP>().VehicleSelect(TileOf(1).gameObject);
        Assert.Equal(affordable, vs.PurchaseDialogue!.activeSelf);
        Assert.Equal(!affordable, vs.NotEnoughCoinsDialogue!.activeSelf);
        if (!affordable)
        {
            g.Host.Frames(1);
            Assert.Equal(499, PlayerData.GetInt(PlayerDataKeys.TotalCoins));
            Assert.False(PlayerData.HasKey("Truck1"));
            Assert.True(TileOf(1).isLock);
            Assert.False(PlayerData.HasKey(PlayerDataKeys.SelectedVehicle));
            Assert.Equal(MenuScene.Name, g.ActiveScene);
            return;
        }
        vs.YES();
        Assert.False(TileOf(1).isLock);
        Assert.False(TileOf(1).lockImage!.activeSelf);
        Assert.False(vs.PurchaseDialogue.activeSelf);
        g.Host.Frames(1);
        Assert.Equal(0, PlayerData.GetInt(PlayerDataKeys.TotalCoins));
        Assert.Equal(1, PlayerData.GetInt("Truck1"));
        Assert.Equal(1, PlayerData.GetInt(PlayerDataKeys.SelectedVehicleNum));
        Assert.Equal(1, PlayerData.GetInt(PlayerDataKeys.SelectedVehicle));   // the level about to load spawns the bought truck
        Assert.Equal("GamePlay", g.ActiveScene);
    }

    [Fact]
    public void AFreeTileIsOwnedWhenShownAndTappingItChoosesItWithoutLeaving()
    {
        using var g = Garage(0, null, new Tile(0, 2), new Tile(800, 1));
        Assert.Equal(1, PlayerData.GetInt("Truck2"));
        Assert.False(TileOf(2).isLock);
        Assert.False(TileOf(2).lockImage!.activeSelf);
        Assert.False(TileOf(2).priceText!.gameObject.activeSelf);
        Assert.True(TileOf(1).lockImage!.activeSelf);
        Assert.Equal("800", TileOf(1).priceText!.text);

        MenuScene.Find<VehicleContentHandlerGP>().VehicleSelect(TileOf(2).gameObject);
        g.Host.Frames(1);
        Assert.Equal(2, PlayerData.GetInt(PlayerDataKeys.SelectedVehicleNum));
        Assert.Equal(2, PlayerData.GetInt(PlayerDataKeys.SelectedVehicle));
        Assert.Equal(MenuScene.Name, g.ActiveScene);
        Assert.False(MenuScene.Find<VehicleSelectionGP>().PurchaseDialogue!.activeSelf);
    }

    [Theory]
    [InlineData("Bus", 12, "Bus12")]
    [InlineData("Bus1", 2, "Bus12")]   // runs together to the same key: the two items share one lock
    [InlineData("Car", 4, "Car4")]
    public void OwnershipKeysArePrefixThenId(string prefix, int id, string key) => Assert.Equal(key, OwnershipKey.For(prefix, id));

    [Fact]
    public void ItemsWhoseKeysRunTogetherShareOwnership()
    {
        using var g = Garage(0, () => PlayerData.SetInt("Bus12", 1), new Tile(900, 2, "Bus1"));
        Assert.False(TileOf(2).isLock);
    }
}
