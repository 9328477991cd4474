using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.LevelPlay;

/// <summary>Counts the calls a saved scene event makes to it.</summary>
public sealed class CallCounter : Behaviour
{
    public int calls;

    public void Count() => calls++;
}

public class SavedCourseTests
{
    [Fact]
    public void CoursePiecesAndCabControlsKeepTheirSettingsThroughASavedSceneAndStillWork()
    {
        using var f = new CourseFixture();
        f.Host.LoadBuilt("Course", () =>
        {
            var truck = CourseFixture.Vehicle("Player", "Truck", CourseFixture.Away);
            truck.gameObject.AddComponent<VehicleController>();
            var wheelModel = new SceneObject("SteeringWheel");
            wheelModel.transform.SetParent(truck.transform, false);
            var wheel = truck.gameObject.AddComponent<SteeringWheelRotation>();
            wheel.steerWheel = wheelModel.transform;
            wheel.RB = truck;
            wheel.lowSpeedSteerAngle = 30f;

            var water = CourseFixture.Zone<UnderwaterCol>("Water");
            water.UnderWaterImage = CourseFixture.Ui("Overlay");
            water.UnderWaterImage.SetActive(false);

            var handler = water.gameObject.AddComponent<CollisionAndTriggerHandler>();
            handler.comparingTag = "Player";
            handler.isTriggerToBeCalled = true;
            handler.triggerCallBack.Bind(new SceneObject("Actions").AddComponent<CallCounter>(), nameof(CallCounter.Count));

            var button = CourseFixture.Ui("EngineButton");
            var engine = button.AddComponent<EngineStart>();
            engine.img = button.AddComponent<Image>();
            engine.text = CourseFixture.Ui("Label", button).AddComponent<Text>();
            engine.indicatorPressedColor = new Color(1, 0.5f, 0, 1);
            engine.CarControls = CourseFixture.Ui("DrivingControls");
            button.AddComponent<Button>().onClick.Bind(engine, nameof(EngineStart.ButtonClick));

            var effect = truck.gameObject.AddComponent<VehicleEffect>();
            effect.Meshes = new[] { wheelModel };
        });

        var truckObject = Objects.Find("Truck")!;
        var loadedWheel = truckObject.GetComponent<SteeringWheelRotation>()!;
        Assert.Equal("SteeringWheel", loadedWheel.steerWheel!.name);
        Assert.Same(truckObject.GetComponent<Rigidbody>(), loadedWheel.RB);
        Assert.Equal(30f, loadedWheel.lowSpeedSteerAngle);
        Assert.Equal("SteeringWheel", truckObject.GetComponent<VehicleEffect>()!.Meshes.Single().name);
        var engineButton = Objects.Find("EngineButton")!;
        Assert.Equal(new Color(1, 0.5f, 0, 1), engineButton.GetComponent<EngineStart>()!.indicatorPressedColor);

        f.Steps(1);
        var controller = truckObject.GetComponent<VehicleController>()!;
        Assert.False(controller.engineOn);
        engineButton.GetComponent<Button>()!.onClick.Invoke();
        Assert.True(controller.engineOn);
        Assert.True(Objects.Find("DrivingControls")!.activeSelf);

        CourseFixture.MoveTo(truckObject.GetComponent<Rigidbody>()!, Vector3.Zero);
        f.Steps(3);
        Assert.True(Objects.Find("Overlay")!.activeSelf);
        Assert.Equal(1, Objects.Find("Actions")!.GetComponent<CallCounter>()!.calls);
    }
}
