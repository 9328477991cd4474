using System.Numerics;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Engine.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void FallingBoxComesToRestOnTheGroundWithOneEnter()
    {
        using var f = new PhysicsFixture();
        var ground = f.Ground();
        var groundLog = ground.gameObject.AddComponent<ContactLog>();
        var crate = PhysicsFixture.Body("Crate", new Vector3(0, 3, 0));
        var log = crate.gameObject.AddComponent<ContactLog>();
        f.Steps(150);
        Assert.InRange(crate.position.Y, 0.45f, 0.52f);
        Assert.True(crate.velocity.Length() < 0.05f, $"velocity {crate.velocity}");
        Assert.True(log.Count("hit") == 1 && log.Count("part") == 0, log.Summary());
        Assert.Equal(1, groundLog.Count("hit"));
        var hit = log.collisions[0];
        Assert.Equal("Ground", hit.gameObject.name);
        Assert.True(hit.contactCount > 0);
        Assert.True(hit.GetContact(0).normal.Y > 0.9f, "the ground pushes the crate up");
    }

    [Fact]
    public void BothSidesOfAContactGetTheSamePointsEachPushedItsOwnWay()
    {
        using var f = new PhysicsFixture();
        var ground = f.Ground();
        var groundLog = ground.gameObject.AddComponent<ContactLog>();
        var crate = PhysicsFixture.Body("Crate", new Vector3(0, 0.6f, 0));
        var log = crate.gameObject.AddComponent<ContactLog>();
        f.Steps(10);
        var forCrate = log.collisions[0];
        var forGround = groundLog.collisions[0];
        Assert.True(forCrate.contactCount > 0);
        Assert.Equal(forCrate.contactCount, forGround.contactCount);
        Assert.Equal(forCrate.contactCount, forCrate.contacts.Count);
        for (int i = 0; i < forCrate.contactCount; i++)
        {
            ContactPoint up = forCrate.GetContact(i), down = forGround.GetContact(i);
            Assert.Equal(up, forCrate.contacts[i]);
            Assert.Equal(up.point, down.point);
            Assert.Equal(-up.normal, down.normal);
            Assert.True(up.normal.Y > 0.9f, $"the ground pushes the crate up, not {up.normal}");
            Assert.True(up.thisCollider == crate.GetComponent<BoxCollider>() && up.otherCollider == ground, "the crate's point names the crate first");
            Assert.True(down.thisCollider == ground && down.otherCollider == crate.GetComponent<BoxCollider>(), "the ground's point names the ground first");
        }
    }

    [Fact]
    public void EnterReportsSpeedOfImpactAndImpulse()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var crate = PhysicsFixture.Body("Crate", new Vector3(0, 5.5f, 0));
        var seen = new List<(Vector3 relative, Vector3 impulse)>();
        crate.gameObject.AddComponent<ImpactProbe>().seen = seen;
        f.Steps(80);
        Assert.Single(seen);
        // Falling 5 m gives about 9.9 m/s; the ground is still, so it comes at the crate from below.
        Assert.InRange(seen[0].relative.Y, 8.5f, 10.5f);
        Assert.True(seen[0].impulse.Y > 0, $"impulse {seen[0].impulse}");
    }

    [Fact]
    public void CollisionNamesTheOtherBodyObjectElseTheColliderObject()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        // A truck whose box collider sits on a child object.
        var truck = new SceneObject("Truck");
        truck.transform.position = new Vector3(0, 3, 0);
        var cab = new SceneObject("Cab");
        cab.transform.SetParent(truck.transform, false);
        cab.AddComponent<BoxCollider>();
        truck.AddComponent<Rigidbody>();
        var cabLog = cab.AddComponent<ContactLog>();
        var truckLog = truck.AddComponent<ContactLog>();

        // A crate lands on the cab.
        var crate = PhysicsFixture.Body("Crate", new Vector3(0, 5, 0), new Vector3(0.5f, 0.5f, 0.5f));
        var crateLog = crate.gameObject.AddComponent<ContactLog>();
        f.Steps(150);

        Assert.Contains("hit Ground", cabLog.lines);
        Assert.Contains("hit Crate", cabLog.lines);
        Assert.Equal(cabLog.lines.Count(l => l.StartsWith("hit")), truckLog.lines.Count(l => l.StartsWith("hit")));
        // The crate is told about the truck's object (the body), not the cab that carries the collider.
        Assert.Contains("hit Truck", crateLog.lines);
        Assert.DoesNotContain("hit Cab", crateLog.lines);
        Assert.Equal("Cab", crateLog.collisions.First(c => c.gameObject.name == "Truck").collider.name);
    }

    [Fact]
    public void LiftingABodyOffSendsExit()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var crate = PhysicsFixture.Body("Crate", new Vector3(0, 0.5f, 0));
        var log = crate.gameObject.AddComponent<ContactLog>();
        f.Steps(10);
        crate.isKinematic = true;
        crate.transform.position = new Vector3(0, 5, 0);
        f.Steps(3);
        Assert.Equal(1, log.Count("hit"));
        Assert.Equal(1, log.Count("part"));
        Assert.Equal("part Ground", log.lines[^1]);
    }

    [Fact]
    public void LayersThatIgnoreEachOtherPassThrough()
    {
        using var f = new PhysicsFixture();
        var ground = f.Ground();
        ground.gameObject.layer = 3;
        var ghost = PhysicsFixture.Body("Ghost", new Vector3(0, 1, 0));
        ghost.gameObject.layer = 4;
        Roadhaul.Engine.Physics.Physics.IgnoreLayerCollision(3, 4);
        f.Steps(50);
        Assert.True(ghost.position.Y < -2f, $"fell through to {ghost.position.Y}");
    }

    private sealed class ImpactProbe : Behaviour
    {
        public List<(Vector3, Vector3)> seen = null!;

        protected internal override void OnCollisionEnter(Collision collision) => seen.Add((collision.relativeVelocity, collision.impulse));
    }
}
