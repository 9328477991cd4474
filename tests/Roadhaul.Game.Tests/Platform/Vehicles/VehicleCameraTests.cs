using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Platform.Vehicles;

public class VehicleCameraTests
{
    private static VehicleCamera AddCamera(VehicleRig rig, bool withTarget = true)
    {
        var obj = new SceneObject("Main Camera") { tag = "MainCamera" };
        obj.AddComponent<Camera>();
        var camera = obj.AddComponent<VehicleCamera>();
        if (withTarget) camera.target = rig.Controller;
        rig.Host.Frames(2);
        return camera;
    }

    [Fact]
    public void ChaseCameraSitsBehindAndAboveAndFindsTheVehicleItself()
    {
        using var rig = new VehicleRig();
        var camera = AddCamera(rig, withTarget: false);
        rig.Host.Seconds(1);
        Assert.Same(rig.Controller, camera.target);
        var p = camera.transform.position;
        Assert.True(p.Z > rig.Position.Z + 5, $"behind at {p}");
        Assert.True(p.Y > 2);
        // It keeps up while driving.
        rig.Hold(5, KeyCode.W);
        Assert.InRange(Vector3.Distance(camera.transform.position, rig.Position), 5f, 16f);
    }

    [Theory]
    [InlineData(false)] // a solid wall
    [InlineData(true)]  // a tree's crown: a trigger that only the camera minds
    public void ChaseCameraPullsInBeforeSceneryBehindTheVehicle(bool crown)
    {
        using var rig = new VehicleRig();
        var camera = AddCamera(rig);
        rig.Host.Seconds(1);
        float open = Vector3.Distance(camera.transform.position, rig.Position);
        var obstacle = new SceneObject(crown ? "Tree Crown" : "Wall");
        obstacle.transform.position = rig.Position + new Vector3(0, crown ? 4 : 2, crown ? 8f : 5.5f);
        if (crown)
        {
            obstacle.layer = VehicleCamera.BlockerLayer;
            var sphere = obstacle.AddComponent<SphereCollider>();
            sphere.radius = 3f;
            sphere.isTrigger = true;
        }
        else obstacle.AddComponent<BoxCollider>().size = new Vector3(10, 4, 0.3f);
        rig.Host.Frames(2);
        var p = camera.transform.position;
        Assert.True(Vector3.Distance(p, obstacle.transform.position) > (crown ? 3f : 0f), $"camera at {p} inside the {obstacle.name}");
        if (!crown) Assert.True(p.Z < rig.Position.Z + 5.5f, $"camera at {p} behind the wall");
        Assert.True(Vector3.Distance(p, rig.Position) < open);
    }

    [Fact]
    public void TheCameraKeyAndTheRightBumperAndNextCameraStepThroughTheCameras()
    {
        using var rig = new VehicleRig();
        var camera = AddCamera(rig);
        Assert.Equal(VehicleCameraMode.Chase, camera.mode);
        rig.Host.Tap(DriveBindings.Current.Key(DriveAction.NextCamera, 0));
        Assert.Equal(VehicleCameraMode.Cab, camera.mode);
        // The cab view sits at the driver's seat looking forward, turned a little right toward the road's middle.
        Assert.True(Vector3.Distance(camera.transform.position, rig.Truck.transform.TransformPoint(rig.Controller.cabViewPoint)) < 0.01f);
        Assert.True(Vector3.Dot(camera.transform.forward, rig.Truck.transform.forward) > 0.95f);
        Assert.True(Vector3.Dot(camera.transform.forward, rig.Truck.transform.right) > 0.1f);

        rig.Host.Input.PressButton(GamepadButton.RightShoulder);
        rig.Host.Frames(1);
        rig.Host.Input.ReleaseButton(GamepadButton.RightShoulder);
        rig.Host.Frames(1);
        Assert.Equal(VehicleCameraMode.Top, camera.mode);
        Assert.True(camera.transform.position.Y > rig.Position.Y + 20);
        Assert.True(camera.transform.forward.Y < -0.99f);

        camera.NextCamera();
        Assert.Equal(VehicleCameraMode.Chase, camera.mode);
    }

    [Theory]
    [InlineData(false)] // the look-back key, C unless rebound
    [InlineData(true)]  // the right stick's click
    public void HoldingLookBackLooksBackFromAheadOfTheVehicleUntilLetGo(bool pad)
    {
        using var rig = new VehicleRig();
        var camera = AddCamera(rig);
        camera.NextCamera(); // from the cab too
        rig.Host.Seconds(0.5);
        if (pad) rig.Host.Input.PressButton(GamepadButton.RightStick);
        else rig.Host.Input.Press(DriveBindings.Current.Key(DriveAction.LookBack, 0));
        rig.Host.Seconds(0.5);
        var forward = rig.Truck.transform.forward;
        Assert.True(camera.LookingBack);
        Assert.True(Vector3.Dot(camera.transform.position - rig.Position, forward) > 4f, "ahead of the truck");
        Assert.True(Vector3.Dot(camera.transform.forward, forward) < -0.8f, "looking back");

        if (pad) rig.Host.Input.ReleaseButton(GamepadButton.RightStick);
        else rig.Host.Input.Release(DriveBindings.Current.Key(DriveAction.LookBack, 0));
        rig.Host.Frames(2);
        Assert.False(camera.LookingBack);
        Assert.Equal(VehicleCameraMode.Cab, camera.mode);
        Assert.True(Vector3.Dot(camera.transform.forward, forward) > 0.9f);
    }

    [Fact]
    public void ADeviceVibrationShakesTheCameraBriefly()
    {
        using var rig = new VehicleRig();
        var camera = AddCamera(rig);
        rig.Host.Seconds(1);
        var still = camera.transform.position;
        Device.Vibrate();
        Assert.True(camera.IsShaking);
        rig.Host.Frames(3);
        Assert.NotEqual(still, camera.transform.position);
        rig.Host.Seconds(1);
        Assert.False(camera.IsShaking);
        Assert.True(Vector3.Distance(still, camera.transform.position) < 0.01f);
    }

    [Fact]
    public void EngineSoundPitchFollowsTheRevsAndStopsWithTheEngine()
    {
        using var rig = new VehicleRig();
        var sounds = rig.Truck.AddComponent<VehicleSounds>();
        rig.Host.Frames(2);
        float idle = sounds.EngineSource!.pitch;
        Assert.True(sounds.EngineSource.isPlaying);
        rig.Hold(2, KeyCode.W);
        Assert.True(sounds.EngineSource.pitch > idle + 0.2f);
        rig.Controller.engineOn = false;
        rig.Host.Frames(2);
        Assert.False(sounds.EngineSource.isPlaying);
        Assert.Equal(0f, sounds.SquealSource!.volume, 3);
    }

    [Fact]
    public void TheHornSoundsOnlyWhileHIsHeld()
    {
        using var rig = new VehicleRig();
        var sounds = rig.Truck.AddComponent<VehicleSounds>();
        rig.Host.Frames(2);
        Assert.False(sounds.IsHornSounding);
        Assert.True(sounds.HornSource!.isPlaying);
        rig.Host.Input.Press(KeyCode.H);
        rig.Host.Frames(2);
        Assert.True(sounds.IsHornSounding);
        rig.Host.Input.Release(KeyCode.H);
        rig.Host.Frames(2);
        Assert.False(sounds.IsHornSounding);
    }
}
