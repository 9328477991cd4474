using Roadhaul.Engine;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Game.Tutorial;
using Roadhaul.Platform.Vehicles;
using Xunit.Abstractions;

namespace Roadhaul.Game.Tests.Journeys;

public class TutorialJourneyTests(ITestOutputHelper output)
{
    [Fact]
    public void Explore()
    {
        using var game = ShippedGame.Open(SceneNames.Gameplay, ShippedGame.ReturningPlayer());
        var host = game.Host;
        var m = Objects.FindObjectOfType<TutorialManager>()!;
        var timer = ShippedGame.One<Roadhaul.Game.LevelPlay.Timer>();
        var bay = Objects.FindObjectsOfType<PerfectParking>().Single();
        var body = GameplayController.instance!.currentVehicle!.transform;
        output.WriteLine($"bay {bay.transform.position} truck {body.position} dist {System.Numerics.Vector3.Distance(bay.transform.position, body.position)} timer {timer.CurrentTime} run {timer.isRunning} ts {Time.timeScale}");
        host.Seconds(0.6);
        host.Click(Objects.FindObjectOfType<EngineStart>()!);
        host.Input.Press(KeyCode.W);
        host.Until(() => m.CurrentHelpToShowShownIndex == 2, 8);
        host.Input.Press(KeyCode.D);
        host.Until(() => m.CurrentHelpToShowShownIndex == 3, 3);
        host.Input.Release(KeyCode.D);
        host.Input.Release(KeyCode.W);
        host.Input.Press(KeyCode.S);
        host.Until(() => m.CurrentHelpToShowShownIndex == 4, 3);
        output.WriteLine($"timer {timer.CurrentTime} at reverse {m.CurrentHelpToShowShownIndex}");
        host.Until(() => !m.Exists() || m.CurrentHelpToShowShownIndex == 5, 15);
        output.WriteLine($"exists {m.Exists()} idx {(m.Exists() ? m.CurrentHelpToShowShownIndex : -1)}");
        host.Input.Release(KeyCode.S);
        for (int i = 0; i < 10; i++) { host.Seconds(0.5); output.WriteLine($"t {i} exists {m.Exists()} shown {(m.Exists() ? m.Tutorial[5].HelpGO!.activeInHierarchy : false)}"); }
        foreach (var l in host.Logs.Entries.TakeLast(30)) output.WriteLine(l.ToString());
    }
}
