using Roadhaul.Content.Gameplay;
using Roadhaul.Content.Gameplay.Courses;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Game.Tests.Content;

public class CourseFootprintTests
{
    [Theory]
    [MemberData(nameof(CourseBuilderTests.LevelIndices), MemberType = typeof(CourseBuilderTests))]
    public void NoTwoFeaturesOfACourseShareGround(int level)
    {
        using var host = new TestHost();
        host.Enter();
        var plan = LevelCatalog.Levels[level];
        var course = CourseBuilder.Build(plan, level);

        // Every gate, gantry, lift and bridge, and the goal, says where it stands.
        int features = plan.Hazards.Count(h => h.Kind is HazardKind.TollGate or HazardKind.BoomGate or HazardKind.Lift or HazardKind.Checkpoint)
            + (plan.Hazards.Any(h => h.IsBridge) ? 1 : 0) + 1;
        Assert.Equal(features, course.Footprints.Count);
        var f = course.Footprints;
        for (int i = 0; i < f.Count; i++)
            for (int k = i + 1; k < f.Count; k++)
                Assert.False(f[i].Overlaps(f[k], FeatureFootprint.Spacing), $"{plan.Name}: {f[i]} is within {FeatureFootprint.Spacing} m of {f[k]}");
    }

    [Theory]
    // Touching ends, sharing a metre, one inside the other, and the same with a gap wanted between them.
    [InlineData(10f, 20f, 0f, false)]
    [InlineData(9f, 20f, 0f, true)]
    [InlineData(2f, 3f, 0f, true)]
    [InlineData(25f, 30f, 16f, true)]
    [InlineData(26f, 30f, 16f, false)]
    public void FootprintsOverlapOnlyWhereTheyShareTheRoadBothAlongAndAcross(float otherFrom, float otherTo, float gap, bool overlap)
    {
        var a = new FeatureFootprint("A", 0f, 10f, -4f, 4f);
        Assert.Equal(overlap, a.Overlaps(new FeatureFootprint("B", otherFrom, otherTo, -2f, 2f), gap));
        Assert.Equal(overlap, new FeatureFootprint("B", otherFrom, otherTo, -2f, 2f).Overlaps(a, gap));
        // Beside the road's width of the other, never.
        Assert.False(a.Overlaps(new FeatureFootprint("Beside", otherFrom, otherTo, 4f, 9f), gap));
    }
}
