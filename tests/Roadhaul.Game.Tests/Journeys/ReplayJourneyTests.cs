/*
 * Plays a level from the menu by simulated keyboard and checks that its recording gives the same
 * run when simulated again. The live game drives, pauses, resets and then idles until the recorder
 * marks the run finished. The recording is encoded, decoded and simulated with a data folder of
 * its own, so the comparison covers the file format as well as the simulation.
 */
using Roadhaul.Cli;
using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Game.AppShell.DailyRewards;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Game.Replays;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Journeys;

public class ReplayJourneyTests
{
    [Fact]
    public void APlayersKeyboardRunFromTheMenuAtUnevenFrameTimesReplaysExactly()
    {
        using var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer((PlayerDataKeys.DrivingTutorialDone, 1)));
        game.Press(nameof(DailyRewardDialogueHandler.CloseButtonPressed));
        game.Press("PlaySelectedLevel");
        Assert.True(game.Host.Until(() => game.ActiveScene == SceneNames.Gameplay && GameplayController.instance is not null, 30));
        game.Host.Frames(3);
        if (GameplayController.instance!.missionSelection is { activeSelf: true }) game.Press("Ok_Objective");
        game.Host.Click(ShippedGame.One<EngineStart>().GetComponent<Roadhaul.Engine.UI.Button>()!);
        game.Host.Frames(2);
        Assert.True(GameplayController.instance!.currentVehicle!.GetComponent<Roadhaul.Platform.Vehicles.VehicleController>()!.engineOn);

        var input = game.Host.Input;
        // A fixed seed gives the same series of frame lengths on each test run, so a failure can
        // be repeated.
        var jitter = new Random(7);
        var level = GameplayController.instance!;
        // Holds the keys down together until the frames add up to at least the given seconds; the
        // last frame may run slightly over.
        void Drive(double seconds, params KeyCode[] keys)
        {
            foreach (var k in keys) input.Press(k);
            for (double t = 0; t < seconds;)
            {
                // The offset lies within 6 ms either way, so a frame lasts between about 10.7 and
                // 22.7 ms.
                double frame = 1 / 60.0 + (jitter.NextDouble() - 0.5) * 0.012;
                game.Host.Host.FrameTime = frame;
                game.Host.Frames(1);
                t += frame;
            }
            foreach (var k in keys) input.Release(k);
        }
        Drive(3, KeyCode.W);
        Drive(1, KeyCode.W, KeyCode.D);
        game.Press("PauseButtonPressed");
        game.Host.Frames(20);
        game.Press("ResumeButtonPressed");
        Drive(1.5, KeyCode.S);
        game.Press("ResetButtonPressed");
        Drive(2, KeyCode.W, KeyCode.A);
        // Then the truck stands until the countdown runs out.
        Assert.True(game.Host.Until(() => RunRecorder.Current is { Finished: true }, 600));

        var recorded = RunFile.Decode(RunFile.Encode(RunRecorder.LastRun!), Application.version);
        Assert.Equal(RunOutcome.TimeUp, recorded.Outcome);
        // The single press of the reset button must leave its flag on exactly one step.
        Assert.Equal(1, Enumerable.Range(0, recorded.Steps.Count).Count(i => recorded.Steps[i].Has(RunStepFlags.Lift)));
        using var replayFolder = new TempDataFolder();
        var replayed = RunReplay.Simulate(GameHosts.Options(replayFolder.Path, logToConsole: false), recorded);
        Assert.True(RunReplay.Reproduces(recorded, replayed),
            $"recorded {recorded.Outcome} {recorded.TimeUnits} {recorded.FinalPosition}, replayed {replayed.Outcome} {replayed.TimeUnits} {replayed.FinalPosition}");
        // A truck that never moved would replay exactly too, so the run must end away from its
        // starting place.
        Assert.NotEqual(level.Levels[0].PlayerPosition!.position, recorded.FinalPosition);
    }
}
