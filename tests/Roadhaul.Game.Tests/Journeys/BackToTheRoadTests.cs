using System.Numerics;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>A truck that left the road finds its way back: the hint, the arrow to the road's nearest point and a top view that shows both; the ground there is rough, not a fail.</summary>
public class BackToTheRoadTests
{
    [Theory]
    [InlineData(0, 5f, false)]
    [InlineData(0, 30f, true)]
    [InlineData(4, -40f, true)]
    public void OffTheRoadTheHintShowsAndArrowAndTopCameraLeadBack(int level, float sideways, bool off)
    {
        using var game = ShippedGame.Open(SceneNames.Gameplay, ShippedGame.ReturningPlayer((PlayerDataKeys.DrivingTutorialDone, 1), (PlayerDataKeys.SelectedLevel, level)));
        var truck = GameplayController.instance!.currentVehicle!;
        var path = CoursePath.Of(GameplayController.instance.Levels[level].LevelItem!)!;
        var road = path.PointAt(30f);
        var across = Vector3.Normalize(Vector3.Cross(path.PointAt(31f) - road, Vector3.UnitY));
        var at = road + across * sideways + Vector3.UnitY * 0.5f;
        truck.transform.position = at;
        truck.GetComponent<Rigidbody>()!.position = at;
        var view = ShippedGame.One<VehicleCamera>();
        view.NextCamera();
        view.NextCamera();
        game.Host.Seconds(0.5);

        var guide = ShippedGame.One<GoalGuide>();
        var hint = ShippedGame.One<BackToRoadHint>().hint!;
        Assert.Equal(off, guide.OffRoad);
        Assert.Equal(off, hint.activeInHierarchy);
        // Rough ground grips less, and is no fail zone.
        var ground = ShippedGame.One<OffRoadGrip>();
        var tyres = truck.GetComponent<VehicleController>()!;
        Assert.Equal(off, ground.OnRoughGround);
        Assert.Equal(off, tyres.lateralGrip < 0.9f * TruckGrip(truck));
        Assert.False(GameplayController.instance.levelEnded);
        if (off)
        {
            Assert.Equal(HudBackToRoadBuilder.Text, hint.GetComponentInChildren<Text>()!.text);
            // The arrow leads to the road, not along it.
            var target = guide.Target;
            Assert.True(Vector3.Distance(target, path.PointAt(path.Project(target))) < 0.5f);
            Assert.True(Vector2.Distance(new(target.X, target.Z), new(road.X, road.Z)) < 12f, $"aims at {target}, road at {road}");
            // The top view shows the truck and the road it leads back to.
            var camera = view.GetComponent<Camera>()!;
            foreach (var p in new[] { truck.transform.position, target })
            {
                var v = camera.WorldToViewportPoint(p);
                Assert.True(v.X is > 0.05f and < 0.95f && v.Y is > 0.05f and < 0.95f, $"{p} at {v} of the top view");
            }
        }

        // Back on the road, the hint goes.
        truck.transform.position = road + Vector3.UnitY * 0.5f;
        truck.GetComponent<Rigidbody>()!.position = road + Vector3.UnitY * 0.5f;
        game.Host.Seconds(0.3);
        Assert.False(hint.activeInHierarchy);
        Assert.False(ground.OnRoughGround);
        Assert.Equal(TruckGrip(truck), tyres.lateralGrip, 3);
    }

    private static float TruckGrip(SceneObject truck) =>
        global::Roadhaul.Content.Gameplay.Trucks.TruckCatalog.All[GameplayController.instance!.selectedVehicle].Handling.Grip;
}
