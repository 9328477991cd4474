using System.Numerics;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Engine.Tests.Physics;

/// <summary>
/// Pairs tracked without the full work: those of sleeping bodies (no stay callbacks while asleep,
/// no exit either, the pair carries on when a body wakes) and those nobody listens to (not tracked
/// until a listener comes, which then hears the contacts already there as staying).
/// </summary>
public class ContactTrackingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASleepingPileIsSilentKeepsItsContactsAndCarriesOnWhenWoken(bool onAnotherCrate)
    {
        using var f = new PhysicsFixture();
        var ground = f.Ground();
        Rigidbody? below = onAnotherCrate ? PhysicsFixture.Body("Below", new Vector3(0, 0.5f, 0)) : null;
        var crate = PhysicsFixture.Body("Crate", new Vector3(0, onAnotherCrate ? 1.6f : 0.6f, 0));
        var log = crate.gameObject.AddComponent<ContactLog>();
        string other = onAnotherCrate ? "Below" : "Ground";
        var otherLog = (below?.gameObject ?? ground.gameObject).AddComponent<ContactLog>();

        f.Steps(300);
        Assert.True(crate.IsSleeping(), "the crate should have fallen asleep by now");
        Assert.Equal(1, log.Count("hit"));
        Assert.Equal(0, log.Count("part"));

        // Asleep: nothing is sent, and the pair is not ended.
        log.lines.Clear();
        otherLog.lines.Clear();
        f.Steps(20);
        Assert.True(log.lines.Count == 0 && otherLog.lines.Count == 0, log.Summary() + " / " + otherLog.Summary());

        // Woken, still resting: the pair stays (no second enter) and stay callbacks come again.
        crate.WakeUp();
        f.Steps(1);
        Assert.Equal("touch " + other + " x1", log.Summary());
        Assert.Contains("touch Crate", otherLog.lines);

        // Lifted away: the pair ends once, on both sides.
        log.lines.Clear();
        otherLog.lines.Clear();
        crate.useGravity = false;
        crate.velocity = new Vector3(0, 3, 0);
        f.Steps(30);
        Assert.Equal(1, log.Count("part"));
        Assert.Equal(0, log.Count("hit"));
        Assert.Equal(1, otherLog.Count("part"));
    }

    [Fact]
    public void ABodyLandingOnASleepingOneWakesThePairAndEnters()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var below = PhysicsFixture.Body("Below", new Vector3(0, 0.5f, 0));
        var belowLog = below.gameObject.AddComponent<ContactLog>();
        f.Steps(300);
        Assert.True(below.IsSleeping());
        belowLog.lines.Clear();

        var dropped = PhysicsFixture.Body("Dropped", new Vector3(0, 3f, 0));
        f.Steps(120);
        Assert.Equal(1, belowLog.Count("hit"));
        Assert.Equal("hit Dropped", belowLog.lines.First(l => l.StartsWith("hit ", StringComparison.Ordinal)));
        // The ground pair lived on through the sleep: no new enter, no exit.
        Assert.DoesNotContain("hit Ground", belowLog.lines);
        Assert.DoesNotContain("part Ground", belowLog.lines);
        Assert.True(dropped.position.Y > 1.3f, $"dropped crate at {dropped.position}");
    }

    [Theory]
    [InlineData(false)] // on the crate resting on the ground
    [InlineData(true)] // on the static ground under it
    public void AListenerAddedToTouchingBodiesGetsStayWithContactPointsNotEnter(bool onTheGround)
    {
        using var f = new PhysicsFixture();
        var ground = f.Ground();
        var crate = PhysicsFixture.Body("Crate", new Vector3(0, 0.6f, 0));
        f.Steps(20);
        Assert.False(crate.IsSleeping());

        var probe = (onTheGround ? ground.gameObject : crate.gameObject).AddComponent<StayProbe>();
        f.Steps(1);
        Assert.Equal(0, probe.enters);
        Assert.True(probe.stayContacts.Count == 1 && probe.stayContacts[0] > 0, string.Join(",", probe.stayContacts));
        // The impulse is on the listener's side of the pair: up for the crate, down for the ground.
        Assert.True(onTheGround ? probe.lastImpulse.Y < 0 : probe.lastImpulse.Y > 0, $"impulse {probe.lastImpulse}");
    }

    [Fact]
    public void AListeningColliderSwitchedOnLaterHearsItsBodyLand()
    {
        // No component comes or goes here: the collider joining the body is what makes the body heard.
        using var f = new PhysicsFixture();
        f.Ground();
        var cart = PhysicsFixture.Body("Cart", new Vector3(0, 2f, 0));
        var bumper = new SceneObject("Bumper");
        bumper.transform.SetParent(cart.transform, worldPositionStays: false);
        var bumperBox = bumper.AddComponent<BoxCollider>();
        bumperBox.enabled = false;
        var log = bumper.AddComponent<ContactLog>();
        f.Steps(5);

        bumperBox.enabled = true;
        f.Steps(120);
        Assert.Equal(1, log.Count("hit"));
        Assert.Contains("hit Ground", log.lines);
    }

    private sealed class StayProbe : Behaviour
    {
        public int enters;
        public readonly List<int> stayContacts = new();
        public Vector3 lastImpulse;

        protected internal override void OnCollisionEnter(Collision collision) => enters++;

        protected internal override void OnCollisionStay(Collision collision)
        {
            stayContacts.Add(collision.contactCount);
            lastImpulse = collision.impulse;
        }
    }
}
