using System.Numerics;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Trucks;

namespace Roadhaul.Game.Tests.LevelPlay;

/// <summary>The HUD's lift button sets the truck upright and down again without breaking anything.</summary>
public class LiftTruckTests
{
    // Every truck standing on its wheels, and two lying on their side as a roll-over leaves them.
    public static IEnumerable<object[]> Cases() =>
        Enumerable.Range(0, TruckCatalog.All.Count).Select(i => new object[] { i, false }).Concat([[0, true], [4, true]]);

    [Theory]
    [MemberData(nameof(Cases))]
    public void LiftingSetsTheTruckUprightAndBreaksNothing(int vehicle, bool onItsSide)
    {
        using var game = new HeadlessGameplay(vehicle: vehicle, frameTime: 0.02, settleSeconds: 2);
        var host = game.Host;
        var controller = game.Controller;
        var truck = controller.currentVehicle!;
        if (onItsSide)
        {
            truck.transform.SetPositionAndRotation(truck.transform.position + new Vector3(0, 2, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2) * truck.transform.rotation);
            host.RunFor(3);
        }
        float before = DamageManager.damageScore;
        int broken = Objects.FindObjectsOfType<BreakablePart>().Count(p => p.IsBroken);

        controller.ResetButtonPressed();
        host.RunFor(5);

        Assert.True(Vector3.Transform(Vector3.UnitY, truck.transform.rotation).Y > 0.95f, "the truck is not upright");
        Assert.Equal(before, DamageManager.damageScore);
        Assert.Equal(broken, Objects.FindObjectsOfType<BreakablePart>().Count(p => p.IsBroken));
    }
}
