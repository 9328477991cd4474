using System.Numerics;
using Roadhaul.Content.Gameplay;
using Roadhaul.Engine;
using Roadhaul.Game.LevelPlay;

namespace Roadhaul.Game.Tests.LevelPlay;

/// <summary>On every level the guide arrow shows the way: ahead of the truck, along the course to its goal, and gone once the level ends.</summary>
public class GoalGuideTests
{
    public static IEnumerable<object[]> Levels() => Enumerable.Range(0, LevelCatalog.Levels.Length).Select(i => new object[] { i });

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheArrowPointsAheadAlongTheCourseAndHidesWhenTheLevelEnds(int level)
    {
        using var game = new HeadlessGameplay(level);
        var host = game.Host;
        var guide = Objects.FindObjectOfType<GoalGuide>()!;
        var controller = game.Controller;
        var truck = controller.currentVehicle!.transform;
        var path = CoursePath.Of(controller.Levels[level].LevelItem!)!;

        Assert.True(guide.arrow!.enabled, "the arrow is hidden at the start");
        Assert.InRange(guide.DistanceToGoal, path.Length - 30f, path.Length);
        var toTarget = guide.Target - truck.position;
        Assert.True(Vector3.Dot(Vector3.Normalize(toTarget), truck.forward) > 0.5f, $"the arrow points at {guide.Target}, not ahead of the truck at {truck.position}");
        var pointing = Vector3.Transform(-Vector3.UnitZ, guide.transform.rotation);
        var flat = Vector3.Normalize(guide.Target - guide.transform.position with { Y = guide.Target.Y });
        Assert.True(Vector3.Dot(pointing with { Y = 0 }, flat with { Y = 0 }) > 0.8f, "the arrow does not face its target");

        controller.levelEnded = true;
        host.StepFrame(0.05);
        Assert.False(guide.arrow.enabled, "the arrow stays after the level ended");
    }
}
