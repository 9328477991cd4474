using System.Numerics;
using Roadhaul.Content.Gameplay;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The minimap reads like the road: what lies to the truck's left is drawn left of its arrow, what lies ahead above it.</summary>
public class MinimapTests
{
    private static ShippedGame Level(int level, int northUp) =>
        ShippedGame.Open(SceneNames.Gameplay, ShippedGame.ReturningPlayer((PlayerDataKeys.DrivingTutorialDone, 1), (PlayerDataKeys.SelectedLevel, level),
            (PlayerDataKeys.MinimapNorthUp, northUp)));

    // Where a world point shows on screen, relative to the minimap's middle (pixels, y up).
    private static Vector2 OnMap(Minimap map, Vector3 world)
    {
        var p = map.content!.TransformPoint(new Vector3(map.MapPoint(world), 0));
        var centre = ((RectTransform)map.pivot!).TransformPoint(Vector3.Zero);
        return new Vector2(p.X - centre.X, p.Y - centre.Y);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    public void MarksLieRoundTheTrucksArrowAsTheRoadLiesRoundTheTruck(int level, int northUp)
    {
        using var game = Level(level, northUp);
        var map = ShippedGame.One<Minimap>();
        var truck = GameplayController.instance!.currentVehicle!.transform;
        var path = CoursePath.Of(GameplayController.instance.Levels[level].LevelItem!)!;
        foreach (float s in new[] { 20f, 100f, 160f })
        {
            var world = path.PointAt(s);
            var local = truck.InverseTransformPoint(world);
            var shown = OnMap(map, world);
            if (northUp == 0)
            {
                // Turning with the truck: ahead is up, the truck's right is right.
                Assert.True(MathF.Sign(shown.X) == MathF.Sign(local.X) || MathF.Abs(local.X) < 2f, $"s={s}: {local} drawn at {shown}");
                Assert.True(MathF.Sign(shown.Y) == MathF.Sign(-local.Z) || MathF.Abs(local.Z) < 2f, $"s={s}: {local} drawn at {shown}");
            }
            else
            {
                // North up: east is right, north (−Z) is up, whichever way the truck faces.
                var d = world - truck.position;
                Assert.True(MathF.Sign(shown.X) == MathF.Sign(d.X) || MathF.Abs(d.X) < 2f, $"s={s}: {d} drawn at {shown}");
                Assert.True(MathF.Sign(shown.Y) == MathF.Sign(-d.Z) || MathF.Abs(d.Z) < 2f, $"s={s}: {d} drawn at {shown}");
            }
        }
    }

    [Theory]
    [InlineData(1)]  // toll gate, barrier, cones, traffic
    [InlineData(9)]  // the river's fail zone, a boom gate
    [InlineData(3)]  // a checkpoint-free finish over a ravine
    public void TheMapMarksTheCoursesCheckpointsGoalHazardsAndTraffic(int level)
    {
        using var game = Level(level, 0);
        var map = ShippedGame.One<Minimap>();
        var plan = LevelCatalog.Levels[level];
        int Count(MinimapMark m) => map.MarkCounts[(int)m];
        Assert.True(Count(MinimapMark.Road) > plan.Road.Sum(r => r.ArcLength) / map.dashSpacing * 0.8f);
        Assert.Equal(plan.Hazards.Count(h => h.Kind == HazardKind.Checkpoint), Count(MinimapMark.Checkpoint));
        Assert.Equal(1, Count(MinimapMark.Goal));
        Assert.Equal(plan.Hazards.Count(h => h.Kind is HazardKind.Cone or HazardKind.Barrier or HazardKind.TollGate or HazardKind.BoomGate), Count(MinimapMark.Hazard));
        Assert.Equal(plan.Hazards.Count(h => h.Kind is HazardKind.Drop or HazardKind.Water), Count(MinimapMark.FailZone));
        Assert.Equal(plan.Traffic, Count(MinimapMark.Car) > 0);
    }
}
