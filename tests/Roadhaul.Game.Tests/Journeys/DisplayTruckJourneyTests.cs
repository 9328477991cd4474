using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Game.Garage;
using Roadhaul.Game.Names;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>A truck on display (in the menu yard, on the showroom's turntable) keeps every part for as long as it stands there.</summary>
public class DisplayTruckJourneyTests
{
    private const double Watch = 30;

    public static TheoryData<int> Fleet()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < TruckCatalog.All.Count; i++) data.Add(i);
        return data;
    }

    // The garage puts the yard away while it shows and brings it back on the way out.
    [Theory, MemberData(nameof(Fleet))]
    public void TheMenuYardTruckKeepsItsParts(int truck)
    {
        using var game = ShippedGame.Open(SceneNames.MainMenu, Owning(truck));
        int joints = Joints();
        Hitch(game);
        game.Host.Seconds(Watch);
        game.Press("CloseButtonPressed");
        game.Press("GarageButtonPressed");
        game.Host.Seconds(2);
        game.Press("BackToMainMenu");
        game.Host.Seconds(Watch);
        AssertWhole(game, joints);
    }

    [Theory, MemberData(nameof(Fleet))]
    public void AShowroomTruckKeepsItsParts(int truck)
    {
        using var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer());
        game.Press("CloseButtonPressed");
        game.Press("GarageButtonPressed");
        for (int i = 0; i < truck; i++) game.Press("NextVehicle");
        Assert.Equal(truck, ShippedGame.One<VehiclesController>().SelectedVehicle);
        int joints = Joints();
        Hitch(game);
        game.Host.Seconds(Watch);
        AssertWhole(game, joints);
    }

    // A window's frames are uneven: a few long ones (a scene just built, a busy machine) run many physics steps at once.
    private static void Hitch(ShippedGame game)
    {
        var host = game.Host.Host;
        double usual = host.FrameTime;
        host.FrameTime = 0.25;
        game.Host.Frames(4);
        host.FrameTime = usual;
    }

    private static (string, object)[] Owning(int truck) => ShippedGame.ReturningPlayer(
        (PlayerDataKeys.TruckOwnershipPrefix + truck, 1), (PlayerDataKeys.SelectedVehicle, truck));

    // Physics removes a joint when it breaks, so every part still held means as many joints as before.
    private static int Joints() => Objects.FindObjectsOfType<Joint>(includeInactive: true).Length;

    private static void AssertWhole(ShippedGame game, int joints)
    {
        Assert.DoesNotContain(game.Host.Logs.Entries, e => e.Message.Contains("broke off"));
        Assert.Equal(joints, Joints());
        // Every mirror, lamp, bumper and door drawn is on a truck; one that left its truck lies about or hangs in the air.
        var loose = Objects.FindObjectsOfType<MeshRenderer>()
            .Where(r => r.gameObject.layer == TruckBuilder.PartsLayer && r.GetComponentInParent<VehicleController>() is null)
            .Select(r => r.name).ToArray();
        Assert.Empty(loose);
    }
}
