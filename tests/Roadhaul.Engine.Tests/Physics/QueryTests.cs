using System.Numerics;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Engine.Tests.Physics;

using Physics = Roadhaul.Engine.Physics.Physics;

public class QueryTests
{
    private static PhysicsFixture Scene(out BoxCollider wall, out BoxCollider zone)
    {
        var f = new PhysicsFixture();
        f.Ground();
        wall = PhysicsFixture.StaticBox("Wall", new Vector3(0, 1, -10), new Vector3(4, 2, 1));
        wall.gameObject.layer = 8;
        zone = PhysicsFixture.StaticBox("Zone", new Vector3(0, 1, -5), new Vector3(4, 2, 1), trigger: true);
        return f;
    }

    [Theory]
    [InlineData(Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, "Zone", 4.5f)]
    [InlineData(Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, "Wall", 9.5f)]
    [InlineData(1 << 8, QueryTriggerInteraction.Collide, "Wall", 9.5f)]
    [InlineData(1 << 0, QueryTriggerInteraction.Ignore, null, 0f)]
    public void RayStopsAtTheFirstColliderItsMaskAndTriggerRuleAllow(int mask, QueryTriggerInteraction triggers, string? expected, float distance)
    {
        using var f = Scene(out _, out _);
        bool hit = Physics.Raycast(new Vector3(0, 1, 0), new Vector3(0, 0, -1), out var info, 50f, mask, triggers);
        Assert.Equal(expected is not null, hit);
        if (expected is null) return;
        Assert.Equal(expected, info.collider.name);
        Assert.Equal(distance, info.distance, 0.01f);
        Assert.Equal(new Vector3(0, 0, 1), info.normal);
        Assert.Equal(new Vector3(0, 1, -distance), info.point);
    }

    [Fact]
    public void RayRespectsItsLengthAndSkipsTheColliderItStartsIn()
    {
        using var f = Scene(out _, out _);
        Assert.False(Physics.Raycast(new Vector3(0, 1, 0), new Vector3(0, 0, -1), 9f, 1 << 8));
        Assert.True(Physics.Raycast(new Vector3(0, 1, 0), new Vector3(0, 0, -3), 10f, 1 << 8));
        // From inside the wall, towards the ground: the wall is passed over, the ground is hit.
        Assert.True(Physics.Raycast(new Vector3(0, 1, -10), Vector3.UnitY * -1, out var down));
        Assert.Equal("Ground", down.collider.name);
        Assert.Equal(1f, down.distance, 0.01f);
        Assert.Equal(Vector3.UnitY, down.normal);
    }

    [Fact]
    public void RayHitsAMovedBodyAndReportsItsRigidbody()
    {
        using var f = Scene(out _, out _);
        var crate = PhysicsFixture.Body("Crate", new Vector3(5, 3, 0), gravity: false);
        f.Steps(1);
        Assert.True(Physics.Raycast(new Vector3(5, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Same(crate, hit.rigidbody);
        Assert.Same(crate.transform, hit.transform);
        Assert.Equal(6.5f, hit.distance, 0.01f);
    }

    [Fact]
    public void LinecastSeesOnlyWhatLiesBetweenItsEnds()
    {
        using var f = Scene(out _, out _);
        Assert.True(Physics.Linecast(new Vector3(0, 1, 0), new Vector3(0, 1, -12), out var hit, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal("Wall", hit.collider.name);
        Assert.False(Physics.Linecast(new Vector3(0, 1, 0), new Vector3(0, 1, -9), Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
    }

    [Fact]
    public void SphereCastStopsARadiusShortOfTheSurface()
    {
        using var f = Scene(out _, out _);
        Assert.True(Physics.SphereCast(new Vector3(0, 1, 0), 0.5f, new Vector3(0, 0, -1), out var hit, 50f, 1 << 8));
        Assert.Equal("Wall", hit.collider.name);
        Assert.Equal(9f, hit.distance, 0.02f);
        Assert.Equal(-9.5f, hit.point.Z, 0.02f);
        Assert.True(hit.normal.Z > 0.99f, $"normal {hit.normal}");
        // A sphere that passes beside the wall misses it.
        Assert.False(Physics.SphereCast(new Vector3(3, 1, 0), 0.5f, new Vector3(0, 0, -1), out _, 50f, 1 << 8));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void CastsPassOverTheBodiesTheyAreToldToIgnore(float radius)
    {
        using var f = Scene(out _, out _);
        var upper = PhysicsFixture.Body("Upper", new Vector3(5, 6, 0), gravity: false);
        var lower = PhysicsFixture.Body("Lower", new Vector3(5, 3, 0), gravity: false);
        f.Steps(1);
        var origin = new Vector3(5, 10, 0);
        string? Down(Rigidbody[]? ignore) => (radius > 0
            ? Physics.SphereCast(origin, radius, -Vector3.UnitY, out var hit, 50f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, ignore)
            : Physics.Raycast(origin, -Vector3.UnitY, out hit, 50f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, ignore)) ? hit.collider.name : null;
        Assert.Equal("Upper", Down(null));
        Assert.Equal("Lower", Down(new[] { upper }));
        Assert.Equal("Ground", Down(new[] { lower, upper }));
        // The ignore list is for that one cast only.
        Assert.Equal("Upper", Down(Array.Empty<Rigidbody>()));
        Assert.Equal("Upper", Down(null));
    }
}
