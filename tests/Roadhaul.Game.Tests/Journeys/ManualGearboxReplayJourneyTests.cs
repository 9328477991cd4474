using Roadhaul.Cli;
using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Game.Replays;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Journeys;

public class ManualGearboxReplayJourneyTests
{
    [Fact]
    public void ARunDrivenWithTheManualGearboxShiftsClutchAndAStallAndAGearboxChangedMidLevelReplaysExactly()
    {
        using var game = ShippedGame.Open(SceneNames.Gameplay,
            ShippedGame.ReturningPlayer((PlayerDataKeys.DrivingTutorialDone, 1), (PlayerDataKeys.Gearbox, (int)GearboxMode.Manual)));
        game.Host.Frames(3);
        var level = GameplayController.instance!;
        if (level.missionSelection is { activeSelf: true }) game.Press("Ok_Objective");
        game.Host.Click(ShippedGame.One<EngineStart>().GetComponent<Roadhaul.Engine.UI.Button>()!);
        game.Host.Frames(2);
        var truck = level.currentVehicle!.GetComponent<VehicleController>()!;
        Assert.True(truck.engineOn);
        Assert.Equal(GearboxMode.Manual, truck.Gearbox);

        var input = game.Host.Input;
        var jitter = new Random(11);
        bool stalled = false;
        void Drive(double seconds, params KeyCode[] keys)
        {
            foreach (var k in keys) input.Press(k);
            for (double t = 0; t < seconds;)
            {
                double frame = 1 / 60.0 + (jitter.NextDouble() - 0.5) * 0.012;
                game.Host.Host.FrameTime = frame;
                game.Host.Frames(1);
                stalled |= truck.Stalled;
                t += frame;
            }
            foreach (var k in keys) input.Release(k);
        }
        // Clutch down, gas, let the clutch up in first, then second; brake to a stop in gear and it stalls.
        Drive(0.6, KeyCode.LeftShift, KeyCode.W);
        Drive(2.5, KeyCode.W);
        Drive(0.3, KeyCode.LeftShift, KeyCode.W, KeyCode.Q);
        Drive(1.5, KeyCode.W);
        Drive(4, KeyCode.S);
        Assert.True(stalled, "braked to a stop in gear with the clutch up");
        // The clutch down cranks it again; into neutral and the truck stands until the countdown runs out.
        Drive(1.5, KeyCode.LeftShift);
        Drive(0.2, KeyCode.LeftShift, KeyCode.Z);
        Drive(0.2, KeyCode.LeftShift);
        Drive(0.2, KeyCode.LeftShift, KeyCode.Z);
        // The settings page changes the gearbox mid-level; the truck drives off again with the automatic.
        PlayerData.SetInt(PlayerDataKeys.Gearbox, (int)GearboxMode.Automatic);
        Drive(0.5);
        Assert.Equal(GearboxMode.Automatic, truck.Gearbox);
        Drive(2, KeyCode.W);
        Assert.True(game.Host.Until(() => RunRecorder.Current is { Finished: true }, 600));

        var recorded = RunFile.Decode(RunFile.Encode(RunRecorder.LastRun!), Application.version);
        Assert.Equal(GearboxMode.Manual, recorded.Gearbox);
        Assert.Equal(RunOutcome.TimeUp, recorded.Outcome);
        var steps = Enumerable.Range(0, recorded.Steps.Count).Select(i => recorded.Steps[i]).ToList();
        Assert.Single(steps, s => s.Has(RunStepFlags.ShiftUp));
        Assert.Equal(2, steps.Count(s => s.Has(RunStepFlags.ShiftDown)));
        Assert.Contains(steps, s => s.clutch == 1f);

        // Fresh saved data holds the automatic gearbox from the start: the run's own gearbox must drive the replay.
        using var replayFolder = new TempDataFolder();
        var replayed = RunReplay.Simulate(GameHosts.Options(replayFolder.Path, logToConsole: false), recorded);
        Assert.True(RunReplay.Reproduces(recorded, replayed),
            $"recorded {recorded.Outcome} {recorded.TimeUnits} {recorded.FinalPosition}, replayed {replayed.Outcome} {replayed.TimeUnits} {replayed.FinalPosition}");
        Assert.NotEqual(level.Levels[0].PlayerPosition!.position, recorded.FinalPosition);
    }
}
