using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;
using Xunit.Abstractions;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>
/// A new player drives the first level with the keyboard alone, as someone watching the road would: steer toward
/// the road a few metres ahead, keep a modest speed, brake in the bay. The truck stays on the road, hits nothing
/// and completes the level.
/// </summary>
public class FirstDriveKeyboardTests(ITestOutputHelper output)
{
    [Fact]
    public void ANewPlayerDrivesTheFirstLevelIntoTheBayWithTheKeyboardWithoutLeavingTheRoad()
    {
        using var game = ShippedGame.Open(SceneNames.Gameplay, ShippedGame.ReturningPlayer((PlayerDataKeys.SelectedLevel, 0)));
        var level = GameplayController.instance!;
        int chances = level.Chances;
        game.Tap(KeyCode.E);
        Assert.True(level.currentVehicle!.GetComponent<VehicleController>()!.engineOn, "the engine key did not start the engine");
        var truck = level.currentVehicle!;
        var body = truck.GetComponent<Rigidbody>()!;
        var tyres = truck.GetComponent<VehicleController>()!;
        var path = CoursePath.Of(level.Levels[0].LevelItem!)!;
        var guide = ShippedGame.One<GoalGuide>();
        float lane = LevelCatalogLaneHalfWidth();

        var held = new HashSet<KeyCode>();
        var log = new List<string>();
        void Hold(KeyCode key, bool down)
        {
            if (down == held.Contains(key)) return;
            if (down) { game.Host.Input.Press(key); held.Add(key); }
            else { game.Host.Input.Release(key); held.Remove(key); }
            log.Add($"{Time.time:0.00} {key} {(down ? "down" : "up")} at {path.Project(body.position):0.0} m, {tyres.Speed:0} km/h");
        }

        float furthest = 0f;
        for (int frame = 0; frame < 60 * 90 && !level.levelEnded; frame++)
        {
            var at = body.position;
            float progress = path.Project(at);
            float toGoal = path.Length - progress;
            var ahead = path.PointAt(MathF.Min(path.Length, progress + 7f)) - at;
            var forward = Vector3.Transform(-Vector3.UnitZ, body.rotation);
            float turn = MathF.Atan2(forward.Z * ahead.X - forward.X * ahead.Z, forward.X * ahead.X + forward.Z * ahead.Z) * 180f / MathF.PI;
            // Like a driver, each key is held a while: pressed past one mark, let go past another.
            Hold(KeyCode.A, held.Contains(KeyCode.A) ? turn > 1f : turn > 4f);
            Hold(KeyCode.D, held.Contains(KeyCode.D) ? turn < -1f : turn < -4f);
            bool stopping = toGoal < 14f;
            Hold(KeyCode.W, !stopping && (held.Contains(KeyCode.W) ? tyres.Speed < 15f : tyres.Speed < 10f));
            // Brake down to a crawl in the bay; the brakes hold the truck from there (holding on at a standstill would select reverse).
            Hold(KeyCode.S, stopping ? tyres.Speed > 1.5f : tyres.Speed > 22f);
            game.Host.Frames(1);
            if (guide.DistanceFromLine > furthest) furthest = guide.DistanceFromLine;
        }
        foreach (var key in held.ToArray()) Hold(key, false);
        output.WriteLine(string.Join("\n", log));

        Assert.True(level.levelEnded, $"the level did not end in 90 s; the truck stands {path.Length - path.Project(body.position):0.0} m short of the goal");
        Assert.True(PlayerData.GetInt(PlayerDataKeys.LevelStarsPrefix + "0", 0) > 0, "the level ended without stars: it failed");
        Assert.Equal(chances, level.Chances);
        Assert.True(furthest < lane, $"the truck strayed {furthest:0.0} m from the course line, off its {lane:0.0} m half lane");
    }

    private static float LevelCatalogLaneHalfWidth() => global::Roadhaul.Content.Gameplay.LevelCatalog.Levels[0].RoadWidth / 2;
}
