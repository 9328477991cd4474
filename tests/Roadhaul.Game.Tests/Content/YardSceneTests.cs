using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Content;

/// <summary>The yard as a new player drives it: the objective, the engine started, the first challenge's truck backed down the yard with the keyboard.</summary>
public class YardSceneTests
{
    [Fact]
    public void TheObjectiveWaitsAndTheEngineButtonHidesWhileBackingAndReturnsAtRest()
    {
        using var host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        host.LoadScene("Yard");
        host.Seconds(1.2);
        var yard = Objects.FindObjectOfType<GameplayControllerCb>()!;
        Assert.True(yard.missionSelection!.activeSelf);
        host.Click(yard.missionSelection.GetComponentsInChildren<Button>().Single(b => b.name == "OkButton"));
        host.Click(yard.EngineStartButton!.GetComponent<Button>()!);
        var truck = yard.currentVehicle!;
        var drive = truck.GetComponent<VehicleController>()!;
        Assert.True(drive.engineOn);

        host.Input.Press(KeyCode.S);
        Assert.True(host.Until(() => !yard.EngineStartButton.activeSelf, 5), "the engine button hides once the truck moves");
        Assert.True(host.Until(() => truck.transform.position.Z < -53f, 30), "the truck backs down the yard");
        host.Input.Release(KeyCode.S);
        host.Input.Press(KeyCode.W);
        Assert.True(host.Until(() => drive.Speed < 1f, 10));
        host.Input.Release(KeyCode.W);
        Assert.True(host.Until(() => yard.EngineStartButton.activeSelf, 5), "the engine button returns at rest");

        Assert.Equal(1f, Time.timeScale);
    }
}
