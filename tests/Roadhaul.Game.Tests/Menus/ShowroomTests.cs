using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Garage;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Menus;

public class ShowroomTests
{
    private static readonly int[] Prices = { 0, 1000, 1500, 4000, 8000 };

    /// <summary>A five-truck showroom (the first free), stepped at 0.05 s frames.</summary>
    private static MenuScene Showroom(int coins = 0, int stored = 0, Action<VehicleSpecifications, int>? specs = null) => new(() =>
    {
        var room = MenuScene.Ui("Showroom").AddComponent<VehiclesController>();
        room.Vehicles = new SceneObject[Prices.Length];
        room.vehicleModel = new SceneObject[Prices.Length];
        for (int i = 0; i < Prices.Length; i++)
        {
            var truck = MenuScene.Ui($"Truck {i}", active: false);
            var lockState = truck.AddComponent<VehicleLockController>();
            (lockState.price, lockState.id, lockState.prefix) = (Prices[i], i, "Truck");
            var s = truck.AddComponent<VehicleSpecifications>();
            s.Name = $"Truck {i}";
            specs?.Invoke(s, i);
            room.Vehicles[i] = truck;
            room.vehicleModel[i] = MenuScene.Ui($"Model {i}", active: false);
        }
        room.LockIcon = MenuScene.Ui("Lock");
        room.VehiclePrice = MenuScene.Label("Price");
        room.CarMenu = MenuScene.Ui("CarMenu");
        room.PurchaseButton = MenuScene.Ui("Buy");
        room.NotEnoughCoinsDialog = MenuScene.Ui("NotEnoughCoins", active: false);
        room.Speed = Bar("Speed");
        room.Brakes = Bar("Brakes");
        room.Acceleration = Bar("Acceleration");
        room.Power = Bar("Power");
        room.Nos = Bar("Nos");
        room.DriveTrain = MenuScene.Label("DriveTrain");
        room.Name = MenuScene.Label("Name");
        room.TotalPointsText = MenuScene.Label("Points");
        room.NameGlobal = MenuScene.Label("ChosenName");
        room.TotalPointsTextGlobal = MenuScene.Label("ChosenPoints");
        room.NextBtn = MenuScene.Ui("Next", active: false);
        room.PrevBtn = MenuScene.Ui("Previous", active: false);
    }, () =>
    {
        PlayerData.SetInt(PlayerDataKeys.TotalCoins, coins);
        PlayerData.SetInt(PlayerDataKeys.SelectedVehicle, stored);
    }, frameTime: 0.05);

    private static Slider Bar(string name)
    {
        var bar = MenuScene.Ui(name).AddComponent<Slider>();
        bar.maxValue = VehicleSpecifications.BarTop;
        return bar;
    }

    private static VehiclesController Room => MenuScene.Find<VehiclesController>();

    [Fact]
    public void BrowsingWrapsRoundBothEnds()
    {
        using var s = Showroom(stored: 4);
        Room.NextVehicle();
        Assert.Equal(0, Room.SelectedVehicle);
        Assert.True(Room.Vehicles[0].activeSelf && Room.vehicleModel[0].activeSelf);
        Assert.False(Room.Vehicles[4].activeSelf || Room.vehicleModel[4].activeSelf);
        Room.PreviousVehicle();
        Assert.Equal(4, Room.SelectedVehicle);
        Room.SelectVehicle(5);   // outside the fleet: ignored
        Assert.Equal(4, Room.SelectedVehicle);
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(999, false)]
    public void ATruckIsBoughtWithExactlyItsPriceAndNotWithOneCoinLess(int coins, bool affordable)
    {
        using var s = Showroom(coins);
        Room.SelectVehicle(1);
        Assert.True(Room.LockIcon!.activeSelf);
        Assert.Equal("1000", Room.VehiclePrice!.text);
        Room.PurchaseVehicle();
        Assert.Equal(affordable ? 0 : 999, PlayerData.GetInt(PlayerDataKeys.TotalCoins));
        Assert.Equal(affordable ? 1 : 0, PlayerData.GetInt("Truck1"));
        Assert.Equal(!affordable, Room.NotEnoughCoinsDialog!.activeSelf);
        Assert.Equal(!affordable, Room.LockIcon.activeSelf);
        Assert.Equal(affordable, Room.CarMenu!.activeSelf);
        Assert.Equal(0, PlayerData.GetInt(PlayerDataKeys.SelectedVehicle));   // buying is not choosing
    }

    [Fact]
    public void ALockedTruckNeverBecomesTheChoice()
    {
        using var s = Showroom(coins: 5000);
        Room.SelectVehicle(2);
        Room.NextBtnPressed();
        Room.SelectBtnPressed();
        Assert.Equal(0, PlayerData.GetInt(PlayerDataKeys.SelectedVehicle));
        Assert.Equal(0, Room.SelectedVehicle);   // the display returns to the stored choice

        Room.SelectVehicle(2);
        Room.SelectOrBuy();
        Room.PurchaseVehicle();   // already owned: nothing more is taken
        Assert.Equal(3500, PlayerData.GetInt(PlayerDataKeys.TotalCoins));
        Room.SelectBtnPressed();
        Assert.Equal(2, PlayerData.GetInt(PlayerDataKeys.SelectedVehicle));
        s.Host.Frames(1);
        Assert.Equal("Truck 2", Room.NameGlobal!.text);
    }

    [Fact]
    public void BarsCloseAFifthOfTheGapInA50msFrameAndPointsAreTheTruncatedSum()
    {
        using var s = Showroom(specs: (truck, i) => (truck.Speed, truck.Brakes, truck.Power, truck.Acceleration, truck.Nos) = (3.5f, 2f, 1f, 1f, 0.9f));
        Assert.Equal(3.5f * 0.2f, Room.Speed!.value, 3);
        Assert.Equal(0.9f * 0.2f, Room.Nos!.value, 3);
        Assert.Equal("8", Room.TotalPointsText!.text);
        Assert.Equal("8", Room.TotalPointsTextGlobal!.text);
    }

    [Fact]
    public void BarsComeFromTheTrucksHandling()
    {
        // A quick light truck and a slow heavy one, rated against the full-bar measures.
        using var s = Showroom(specs: (truck, i) =>
        {
            if (i == 0) (truck.TopSpeedKmh, truck.BrakingG, truck.PowerKw, truck.PullAwayMs2) = (150f, 0.8f, 200f, 2.5f);
            if (i == 1) (truck.TopSpeedKmh, truck.BrakingG, truck.PowerKw, truck.PullAwayMs2) = (89f, 0.7f, 300f, 1f);
        });
        var quick = Room.Vehicles[0].GetComponent<VehicleSpecifications>()!;
        var heavy = Room.Vehicles[1].GetComponent<VehicleSpecifications>()!;
        Assert.Equal((10f, 8f, 5f, 5f), (quick.Speed, quick.Brakes, quick.Power, quick.Acceleration));
        Assert.True(heavy.Speed < quick.Speed && heavy.Acceleration < quick.Acceleration && heavy.Power > quick.Power);
        Assert.Equal(28, quick.totalPoints);
        s.Host.Seconds(3);
        Assert.Equal(10f, Room.Speed!.value, 1);
    }
}
