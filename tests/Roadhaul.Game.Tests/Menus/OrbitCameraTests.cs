using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Game.Garage;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.Tests.Menus;

public class OrbitCameraTests
{
    private static MenuScene Cameras(float rotationSpeed) => new(() =>
    {
        var truck = new SceneObject("Truck") { tag = GameTags.GarageVehicle };
        truck.transform.position = new Vector3(2, 0, 3);
        var drag = new SceneObject("DragCamera").AddComponent<DragMouseOrbitDefault>();
        drag.transform.eulerAngles = new Vector3(-20, 0, 0);
        var turning = new SceneObject("TurningCamera").AddComponent<RG_RotateAround>();
        turning.target = truck.transform;
        turning.rotationSpeed = rotationSpeed;
    });

    [Fact]
    public void TheDragCameraFindsTheShowroomTruckAndLooksAtItFromItsDistance()
    {
        using var m = Cameras(0f);
        m.Host.Frames(3);
        var camera = MenuScene.Find<DragMouseOrbitDefault>();
        var truck = Objects.FindWithTag(GameTags.GarageVehicle)!.transform.position;
        Assert.Equal(camera.distance, Vector3.Distance(camera.transform.position, truck), 3);
        var towardTruck = Vector3.Normalize(truck - camera.transform.position);
        Assert.Equal(1f, Vector3.Dot(towardTruck, camera.transform.forward), 3);
        Assert.True(camera.transform.position.Y > truck.Y);   // a positive pitch looks down on the truck
    }

    [Fact]
    public void TheTurningCameraTurnsByItselfAndStopsAtItsYawLimit()
    {
        using var m = Cameras(50f);
        var camera = MenuScene.Find<RG_RotateAround>();
        m.Host.Frames(2);
        Assert.InRange(camera.x, 0.1f, 79f);
        m.Host.Seconds(2);
        Assert.Equal(camera.xMaxLimit, camera.x);
        Assert.Equal(camera.distance, Vector3.Distance(camera.transform.position, camera.target!.position), 3);
    }
}
