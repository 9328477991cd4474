using System.Numerics;
using Roadhaul.Cli;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Game.Trucks;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.LevelPlay;

/// <summary>The HUD's lift button sets the truck upright and down again without breaking anything.</summary>
public class LiftTruckTests
{
    // Every truck standing on its wheels, and two lying on their side as a roll-over leaves them.
    public static IEnumerable<object[]> Cases() =>
        Enumerable.Range(0, TruckCatalog.All.Count).Select(i => new object[] { i, false }).Concat([[0, true], [4, true]]);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Lifting_sets_the_truck_upright_and_breaks_nothing(int vehicle, bool onItsSide)
    {
        using var folder = new TempDataFolder();
        using var host = new HeadlessHost(GameHosts.Options(folder.Path, logToConsole: false), 0.02);
        host.Run.Enter();
        PlayerData.SetInt(PlayerDataKeys.SelectedLevel, 0);
        PlayerData.SetInt(PlayerDataKeys.SelectedVehicle, vehicle);
        host.LoadScene(SceneNames.Gameplay);
        host.RunFor(2);
        var controller = GameplayController.instance!;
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
