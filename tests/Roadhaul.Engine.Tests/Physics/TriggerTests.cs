using System.Numerics;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Engine.Tests.Physics;

using Physics = Roadhaul.Engine.Physics.Physics;

public class TriggerTests
{
    [Theory]
    [InlineData("leave", 4)]
    [InlineData("disable collider", 4)]
    [InlineData("destroy object", 5)] // Destroy takes effect at the end of the frame, after that frame's step.
    [InlineData("destroy immediately", 4)]
    [InlineData("deactivate object", 4)]
    public void EntersOnceStaysEveryStepAndExitsOnce(string ending, int stays)
    {
        using var f = new PhysicsFixture();
        var zone = PhysicsFixture.StaticBox("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        var crate = PhysicsFixture.Body("Crate", new Vector3(-10, 0, 0), gravity: false);
        var crateLog = crate.gameObject.AddComponent<ContactLog>();
        f.Steps(3);
        Assert.Empty(zoneLog.lines);

        crate.transform.position = Vector3.Zero;
        f.Steps(5);
        Assert.Equal("enter Crate, stay Crate x4", zoneLog.Summary());
        Assert.Equal("enter Zone, stay Zone x4", crateLog.Summary());

        switch (ending)
        {
            case "leave": crate.transform.position = new Vector3(10, 0, 0); break;
            case "disable collider": crate.GetComponent<BoxCollider>()!.enabled = false; break;
            case "destroy object": Objects.Destroy(crate.gameObject); break;
            case "destroy immediately": Objects.DestroyImmediate(crate.gameObject); break;
            case "deactivate object": crate.gameObject.SetActive(false); break;
        }
        f.Steps(4);
        Assert.Equal($"enter Crate, stay Crate x{stays}, exit Crate", zoneLog.Summary());
        if (ending == "leave" || ending == "disable collider")
            Assert.Equal("enter Zone, stay Zone x4, exit Zone", crateLog.Summary());
    }

    [Fact]
    public void TriggerDisabledSendsExitToTheBodyInside()
    {
        using var f = new PhysicsFixture();
        var zone = PhysicsFixture.StaticBox("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var crate = PhysicsFixture.Body("Crate", Vector3.Zero, gravity: false);
        var crateLog = crate.gameObject.AddComponent<ContactLog>();
        f.Steps(3);
        zone.enabled = false;
        f.Steps(2);
        Assert.Equal("enter Zone, stay Zone x2, exit Zone", crateLog.Summary());
    }

    [Fact]
    public void TriggerOnAChildReportsToTheChildAndToTheBodyObject()
    {
        using var f = new PhysicsFixture();
        PhysicsFixture.StaticBox("Wall", new Vector3(0, 0, 0), new Vector3(1, 1, 1));
        var truck = PhysicsFixture.Body("Truck", new Vector3(0, 5, 0), gravity: false);
        var sensor = new SceneObject("Sensor");
        sensor.transform.SetParent(truck.transform, false);
        sensor.transform.localPosition = new Vector3(0, -5, 0);
        sensor.AddComponent<SphereCollider>().isTrigger = true;
        var sensorLog = sensor.AddComponent<ContactLog>();
        var truckLog = truck.gameObject.AddComponent<ContactLog>();
        f.Steps(2);
        Assert.Equal("enter Wall, stay Wall x1", sensorLog.Summary());
        Assert.Equal("enter Wall, stay Wall x1", truckLog.Summary());
        // The truck's own box never triggers its own sensor.
        Assert.DoesNotContain(sensorLog.lines, l => l.Contains("Truck"));
    }

    [Fact]
    public void StaticTriggerAndStaticColliderDoNotReport()
    {
        using var f = new PhysicsFixture();
        var zone = PhysicsFixture.StaticBox("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var log = zone.gameObject.AddComponent<ContactLog>();
        PhysicsFixture.StaticBox("Post", Vector3.Zero, Vector3.One);
        f.Steps(3);
        Assert.Empty(log.lines);
    }

    [Fact]
    public void IgnoredLayersDoNotTriggerAndTriggerDoesNotPush()
    {
        using var f = new PhysicsFixture();
        var zone = PhysicsFixture.StaticBox("Zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        zone.gameObject.layer = 8;
        var log = zone.gameObject.AddComponent<ContactLog>();
        var crate = PhysicsFixture.Body("Crate", new Vector3(0, 1, 0), gravity: false);
        crate.gameObject.layer = 9;
        Physics.IgnoreLayerCollision(8, 9);
        f.Steps(3);
        Assert.Empty(log.lines);
        Physics.IgnoreLayerCollision(8, 9, false);
        f.Steps(3);
        Assert.Equal("enter Crate, stay Crate x2", log.Summary());
        Assert.Equal(new Vector3(0, 1, 0), crate.position);
    }
}
