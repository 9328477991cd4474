using System.Numerics;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.Testing;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Trucks;
using VehicleController = Roadhaul.Platform.Vehicles.VehicleController;

namespace Roadhaul.Game.Tests.Content;

/// <summary>The fleet's templates as a saved scene holds them, and their copies once a level activates them.</summary>
public class TruckTemplateTests
{
    /// <summary>Loads a scene of ground and the five templates through build, save and load; the templates in fleet order.</summary>
    private static SceneObject[] LoadFleet(TestHost host)
    {
        host.LoadBuilt("Fleet", () =>
        {
            var ground = new SceneObject("Ground");
            ground.transform.position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>().size = new Vector3(400, 1, 400);
            var holder = new SceneObject("Vehicles");
            foreach (var truck in TruckBuilder.BuildFleet()) truck.transform.SetParent(holder.transform, false);
        });
        host.Frames(1);
        var holder = Objects.Find("Vehicles")!;
        return Enumerable.Range(0, holder.transform.childCount).Select(i => holder.transform.GetChild(i).gameObject).ToArray();
    }

    [Fact]
    public void SavedTemplatesAreInactivePlayerTrucksWithACabAndBreakableParts()
    {
        using var host = new TestHost().Enter();
        var fleet = LoadFleet(host);
        Assert.Equal(TruckCatalog.All.Count, fleet.Length);
        foreach (var truck in fleet)
        {
            Assert.False(truck.activeSelf, $"{truck.name} should wait inactive for the level to copy it.");
            Assert.Equal("Player", truck.tag);
            var colliders = truck.GetComponentsInChildren<Collider>(includeInactive: true);
            Assert.True(colliders.Length >= 2);
            Assert.All(colliders, c => Assert.Equal("Player", c.gameObject.tag));
            var body = truck.GetComponent<Rigidbody>();
            Assert.NotNull(body);
            Assert.Equal(RigidbodyInterpolation.Interpolate, body!.interpolation);
            var controller = truck.GetComponent<VehicleController>();
            Assert.NotNull(controller);
            Assert.True(controller!.wheels.Length >= 4);
            Assert.All(controller.wheels, w => Assert.True(w.visual.Exists() && w.visual!.parent == truck.transform));
            Assert.NotNull(truck.GetComponent<finishLineCrossed>());

            var wheel = truck.transform.Find("SteeringWheel");
            Assert.NotNull(wheel);
            var turning = wheel!.gameObject.GetComponent<SteeringWheelRotation>();
            Assert.True(turning is not null && turning.steerWheel == wheel && turning.RB == body);
            Assert.NotNull(truck.transform.Find("CabCamera"));

            var parts = truck.GetComponentsInChildren<BreakablePart>(includeInactive: true);
            Assert.True(parts.Length >= 4, $"{truck.name} has {parts.Length} breakable parts.");
            foreach (var part in parts)
            {
                var joint = part.GetComponent<Joint>();
                Assert.True(joint is not null && joint.connectedBody == body && float.IsFinite(joint.breakForce) && !joint.enableCollision, $"{part.name} of {truck.name} is not jointed to its truck.");
                Assert.NotNull(part.GetComponent<JointsManager>());
                Assert.NotNull(part.GetComponent<Rigidbody>());
            }
        }
    }

    [Fact]
    public void ACopyActivatedAtTheStartSettlesOnItsWheelsWithEveryPartOn()
    {
        using var host = new TestHost().Enter();
        var fleet = LoadFleet(host);
        var copies = fleet.Select((t, i) => Objects.Instantiate(t, new Vector3(i * 12f, 0, 0), Quaternion.Identity)).ToArray();
        foreach (var c in copies) c.SetActive(true);
        host.Seconds(3);
        foreach (var copy in copies)
        {
            var body = copy.GetComponent<Rigidbody>()!;
            Assert.InRange(body.position.Y, -0.1f, 0.15f);
            Assert.True(body.velocity.Length() < 0.05f, $"{copy.name} is still moving at {body.velocity.Length():0.00} m/s.");
            var parts = Objects.FindObjectsOfType<BreakablePart>().Where(p => p.truck == body).ToArray();
            Assert.True(parts.Length >= 4);
            Assert.All(parts, p => Assert.False(p.IsBroken, $"{p.name} of {copy.name} fell off at rest."));
            // Attached parts ride with the truck, not left behind where it started.
            Assert.All(parts, p => Assert.True(Vector3.Distance(p.transform.position, copy.transform.TransformPoint(p.mountPosition)) < 0.05f));
        }
        // The template stays as it was.
        Assert.All(fleet, t => Assert.False(t.activeSelf));
    }

    [Fact]
    public void PartsGoWithATruckThatGameCodeMovesAndGoAwayWithADestroyedTruck()
    {
        using var rig = new TruckRig(2);
        // What the reset button does: lift the truck 3 m and turn it to face the world's forward axis.
        rig.Truck.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        rig.Truck.transform.position += new Vector3(0, 3, 0);
        rig.Host.Seconds(2);
        Assert.Equal(0, rig.BrokenParts);
        Assert.All(rig.Parts, p => Assert.True(Vector3.Distance(p.transform.position, rig.Truck.transform.TransformPoint(p.mountPosition)) < 0.05f));

        Objects.Destroy(rig.Truck);
        rig.Host.Frames(3);
        Assert.All(rig.Parts, p => Assert.False(p.gameObject.Exists()));
    }
}
