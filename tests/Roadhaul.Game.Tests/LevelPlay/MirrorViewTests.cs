using Roadhaul.Engine;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.LevelPlay;

/// <summary>The player's door mirrors draw a camera's view of the road behind, and only while the driver's view is in the cab.</summary>
public class MirrorViewTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void TheMirrorsShowTheRoadBehindOnlyFromTheCab(int vehicle)
    {
        using var game = new HeadlessGameplay(vehicle: vehicle);
        var host = game.Host;
        var truck = game.Controller.currentVehicle!.GetComponent<VehicleController>()!;
        var mirrors = Objects.FindObjectsOfType<MirrorView>().Where(m => m.vehicle == truck).ToArray();
        Assert.Equal(2, mirrors.Length);
        Assert.All(mirrors, m => Assert.Same(m.ViewCamera!.targetTexture, m.glass!.material!.renderTexture));
        Assert.All(mirrors, m => Assert.False(m.ViewCamera!.enabled));

        var view = Objects.FindObjectOfType<VehicleCamera>()!;
        view.NextCamera();
        host.RunFor(0.2);
        Assert.Equal(VehicleCameraMode.Cab, view.mode);
        foreach (var m in mirrors)
        {
            Assert.True(m.ViewCamera!.enabled);
            // It looks back along the truck.
            Assert.True(System.Numerics.Vector3.Dot(m.ViewCamera.transform.forward, truck.transform.forward) < -0.9f);
        }
        view.NextCamera();
        host.RunFor(0.2);
        Assert.All(mirrors, m => Assert.False(m.ViewCamera!.enabled));
    }
}
