using System.Numerics;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Engine.Tests.Physics;

using Physics = Roadhaul.Engine.Physics.Physics;

public class CastRegionTests
{
    private static readonly Vector3 RegionMin = new(-8, -1, -8), RegionMax = new(8, 4, 8);

    /// <summary>
    /// A cluttered patch of ground: tilted crates and posts of many sizes, two identical boxes in one
    /// place (so two hits are equally near), a trigger, a box on layer 8, a loose crate, a wide body
    /// over the middle standing for the caster's own vehicle, and a wall just outside the region.
    /// </summary>
    private static PhysicsFixture Clutter(out Rigidbody own, out Rigidbody crate)
    {
        var f = new PhysicsFixture();
        f.Ground();
        var random = new Random(5);
        for (int i = 0; i < 40; i++)
        {
            var size = new Vector3(0.2f + 1.5f * random.NextSingle(), 0.2f + 1.2f * random.NextSingle(), 0.2f + 1.5f * random.NextSingle());
            var box = PhysicsFixture.StaticBox($"Box{i}", new Vector3(14 * random.NextSingle() - 7, size.Y * 0.3f, 14 * random.NextSingle() - 7), size);
            box.transform.rotation = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 3, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
        }
        PhysicsFixture.StaticBox("TwinA", new Vector3(2, 0.25f, 2), new Vector3(1, 0.5f, 1));
        PhysicsFixture.StaticBox("TwinB", new Vector3(2, 0.25f, 2), new Vector3(1, 0.5f, 1));
        PhysicsFixture.StaticBox("Zone", new Vector3(-2, 0.5f, -2), new Vector3(2, 1, 2), trigger: true);
        PhysicsFixture.StaticBox("Layered", new Vector3(0, 0.3f, 3.5f), new Vector3(2, 0.6f, 1)).gameObject.layer = 8;
        PhysicsFixture.StaticBox("Beyond", new Vector3(-9.5f, 1.5f, 0), new Vector3(1, 3, 16));
        crate = PhysicsFixture.Body("Crate", new Vector3(1, 0.5f, -3.5f), gravity: false);
        own = PhysicsFixture.Body("Own", new Vector3(0, 2.5f, 0), new Vector3(3, 1, 5), gravity: false);
        f.Steps(1);
        return f;
    }

    /// <summary>Sphere casts from a grid over the patch, straight down and slanting, some running out of the region.</summary>
    private static IEnumerable<(Vector3 origin, Vector3 direction, float radius, float length)> Casts()
    {
        for (float x = -6.5f; x <= 6.5f; x += 0.5f)
            for (float z = -6.5f; z <= 6.5f; z += 0.5f)
            {
                var origin = new Vector3(x, 2.8f, z);
                yield return (origin, -Vector3.UnitY, 0.35f, 3.4f);
                yield return (origin, new Vector3(0.3f, -1, -0.2f), 0.2f, 3f);
                yield return (origin, new Vector3(-1, -0.4f, 0.5f), 0.3f, 4f);
            }
    }

    private static string Describe(bool hit, RaycastHit h) => hit
        ? $"{h.collider.name} at {BitConverter.SingleToInt32Bits(h.distance):x8} {h.point} {h.normal}"
        : "nothing";

    private static void AssertSameAsPlainCasts(CastRegion region, int layerMask, QueryTriggerInteraction triggers, Rigidbody[]? ignore)
    {
        foreach (var (origin, direction, radius, length) in Casts())
        {
            bool plain = Physics.SphereCast(origin, radius, direction, out var expected, length, layerMask, triggers, ignore);
            bool fromRegion = Physics.SphereCast(region, origin, radius, direction, out var actual, length);
            Assert.True(Describe(plain, expected) == Describe(fromRegion, actual), $"from {origin} along {direction}: plain {Describe(plain, expected)}, region {Describe(fromRegion, actual)}");
            Assert.Equal(expected.point, actual.point);
            Assert.Equal(expected.normal, actual.normal);
        }
    }

    [Theory]
    // The wheels' filter: solid colliders only, the own body passed over.
    [InlineData(Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, true)]
    // Triggers met, the own body met.
    [InlineData(Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide, false)]
    // Only layer 8.
    [InlineData(1 << 8, QueryTriggerInteraction.UseGlobal, true)]
    // Everything but layer 8.
    [InlineData(~(1 << 8), QueryTriggerInteraction.Ignore, true)]
    public void CastsThroughARegionReportThePlainCastsHitsBitForBit(int layerMask, QueryTriggerInteraction triggers, bool ignoreOwn)
    {
        using var f = Clutter(out var own, out _);
        var ignore = ignoreOwn ? new[] { own } : null;
        var region = new CastRegion();
        Physics.GatherCastRegion(region, RegionMin, RegionMax, layerMask, triggers, ignore);
        Assert.True(region.Count > 40, $"gathered {region.Count}");
        AssertSameAsPlainCasts(region, layerMask, triggers, ignore);
        // Most casts stay inside the box and are answered from it; the rest fall back to the plain cast.
        Assert.True(region.regionCasts > Casts().Count() / 2, $"{region.regionCasts} of {Casts().Count()} from the region");
    }

    [Fact]
    public void ARegionFollowsWhatChangedSinceItWasGathered()
    {
        using var f = Clutter(out var own, out var crate);
        var ignore = new[] { own };
        var region = new CastRegion();
        var mask = Physics.DefaultRaycastLayers;
        void Gather() => Physics.GatherCastRegion(region, RegionMin, RegionMax, mask, QueryTriggerInteraction.Ignore, ignore);
        bool Down(out RaycastHit hit) => Physics.SphereCast(region, new Vector3(5.5f, 3.5f, 5.5f), 0.3f, -Vector3.UnitY, out hit, 4f);

        // Teleported from far away to under the cast after the gathering: met, as the plain cast meets it.
        crate.position = new Vector3(30, 0.5f, 30);
        Gather();
        crate.position = new Vector3(5.5f, 1.5f, 5.5f);
        Assert.True(Down(out var hit));
        Assert.Same(crate, hit.rigidbody);

        // Turned into a trigger or moved to a layer the filter leaves out after the gathering: passed over.
        Gather();
        crate.GetComponent<BoxCollider>()!.isTrigger = true;
        Assert.True(Down(out hit));
        Assert.NotSame(crate, hit.rigidbody);
        crate.GetComponent<BoxCollider>()!.isTrigger = false;
        crate.gameObject.layer = 8;
        mask = ~(1 << 8);
        Gather();
        Assert.True(Down(out hit));
        Assert.NotSame(crate, hit.rigidbody);
        // And back on a layer the filter takes: met again without a new gathering.
        crate.gameObject.layer = 0;
        Assert.True(Down(out hit));
        Assert.Same(crate, hit.rigidbody);

        // A body that flies in from outside the box during a step is met after it, as the region is stale.
        crate.position = new Vector3(9, 1.5f, 5.5f);
        crate.velocity = new Vector3(-175, 0, 0);
        Gather();
        f.Steps(1);
        Assert.InRange(crate.position.X, 5f, 6f);
        Assert.True(Down(out hit));
        Assert.Same(crate, hit.rigidbody);
        crate.velocity = Vector3.Zero;

        // A collider switched off after the gathering is no longer met.
        Gather();
        crate.GetComponent<BoxCollider>()!.enabled = false;
        Assert.True(Down(out hit));
        Assert.NotSame(crate, hit.rigidbody);
    }
}
