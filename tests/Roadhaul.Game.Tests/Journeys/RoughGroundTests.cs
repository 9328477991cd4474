/*
 * Measures how much the truck body's vertical speed swings while it rolls along the first level's
 * path, once on the path and once 30 units beside it. Each case places the truck, lets it settle
 * for a second, sets a forward velocity and samples frame by frame.
 */
using System.Numerics;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>Rolling over the verge's rough ground shakes the truck; the same roll on the road is smooth.</summary>
public class RoughGroundTests
{
    [Theory]
    [InlineData(0f, false)]
    [InlineData(30f, true)]
    public void RollingOffTheRoadTheBodyBouncesAndOnItRidesSmoothly(float sideways, bool rough)
    {
        using var game = ShippedGame.Open(SceneNames.Gameplay, ShippedGame.ReturningPlayer((PlayerDataKeys.DrivingTutorialDone, 1), (PlayerDataKeys.SelectedLevel, 0)));
        var truck = GameplayController.instance!.currentVehicle!;
        var body = truck.GetComponent<Rigidbody>()!;
        var path = CoursePath.Of(GameplayController.instance.Levels[0].LevelItem!)!;
        var road = path.PointAt(20f);
        var ahead = Vector3.Normalize(path.PointAt(21f) - road);
        // The cross product is level and at right angles to the path: heading (0,0,1) gives
        // (-1,0,0). Normalizing keeps the distance exact on a slope, and the 0.3 starts the truck
        // above the path point.
        var at = road + Vector3.Normalize(Vector3.Cross(ahead, Vector3.UnitY)) * sideways + Vector3.UnitY * 0.3f;
        truck.transform.position = at;
        body.position = at;
        game.Host.Seconds(1.0);
        // 25 km/h, about 6.9 m/s.
        body.velocity = ahead * (25f / 3.6f);

        // The largest swing of the body's vertical speed over two seconds of rolling.
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 100; i++)
        {
            game.Host.Frames(1);
            // The first ten frames are left out so that the jolt of the sudden start does not
            // count; 90 samples remain.
            if (i < 10) continue;
            low = MathF.Min(low, body.velocity.Y);
            high = MathF.Max(high, body.velocity.Y);
        }
        Assert.Equal(rough, ShippedGame.One<OffRoadGrip>().OnRoughGround);
        if (rough) Assert.True(high - low > 0.2f, $"off the road the body's vertical speed swung only {high - low:0.000} m/s");
        else Assert.True(high - low < 0.15f, $"on the road the body's vertical speed swung {high - low:0.000} m/s");
    }
}
