using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Game.Trucks;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Content;

/// <summary>The yard drive scene drives its truck into the wall, whichever truck is stored.</summary>
public class TruckYardDriveTests
{
    [Theory]
    [InlineData(0)] // the lightest truck
    [InlineData(4)] // the articulated truck
    public void TheStoredTruckDrivesIntoTheWallAndBreaksParts(int vehicle)
    {
        using var host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        PlayerData.SetInt(PlayerDataKeys.SelectedVehicle, vehicle);
        host.LoadScene(TruckShowcaseScene.DriveName);
        var truck = Objects.FindObjectOfType<VehicleController>()!;
        float startZ = truck.transform.position.Z;
        host.Seconds(6);
        Assert.True(truck.Speed > 15f, $"still {truck.Speed:0} km/h after 6 s");
        Assert.True(host.Until(() => Objects.FindObjectsOfType<BreakablePart>().Any(p => p.IsBroken), 20),
            $"no part broke; the truck went from z {startZ:0} to {truck.transform.position.Z:0}");
    }
}
