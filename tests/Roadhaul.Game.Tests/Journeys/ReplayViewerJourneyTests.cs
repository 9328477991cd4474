using Roadhaul.Engine;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.AppShell.DailyRewards;
using Roadhaul.Game.AppShell.GiftCards;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Game.Replays;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>A completed level's REPLAY: the run plays in the viewer under the player's keys and clicks, and leaving shows the result screen again.</summary>
public class ReplayViewerJourneyTests
{
    [Fact]
    public void REPLAYPlaysTheRunWithItsControlsAndEscapeReturnsToTheUnchangedResult()
    {
        using var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer((PlayerDataKeys.DrivingTutorialDone, 1)));
        game.Press(nameof(DailyRewardDialogueHandler.CloseButtonPressed));
        game.Press("PlaySelectedLevel");
        Assert.True(game.Host.Until(() => game.ActiveScene == SceneNames.Gameplay && GameplayController.instance is not null, 30));
        game.Host.Frames(3);
        var level = GameplayController.instance!;
        if (level.missionSelection is { activeSelf: true }) game.Press("Ok_Objective");
        game.Host.Click(ShippedGame.One<EngineStart>().GetComponent<Roadhaul.Engine.UI.Button>()!);
        // The course's autopilot drives, as the bot does.
        var truck = level.currentVehicle!;
        var autopilot = truck.AddComponent<VehicleAutopilot>();
        autopilot.path = CoursePath.Of(level.Levels[level.SelectedLevel].LevelItem!);
        truck.GetComponent<VehicleController>()!.autopilot = autopilot;
        Assert.True(game.Host.Until(() => RunRecorder.Current is { Finished: true }, 200));
        game.Press(nameof(RandomCardGiftGenerator.GiveRandomGiftWithSelectedLevel));
        game.Host.Seconds(0.6);
        game.Press(nameof(RandomCardGiftGenerator.GiftMessage));
        // The viewer loads the level afresh, so each look finds the running level's bar.
        static ReplayViewerBar Bar() => ReplayViewerBar.Current!;
        Assert.True(Bar().completeScreen!.activeInHierarchy);
        int coins = PlayerData.GetInt(PlayerDataKeys.TotalCoins);
        float best = LevelTimes.Best(0)!.Value;

        game.Press(nameof(ReplayViewerBar.ReplayButtonPressed));
        var viewer = ReplayViewer.Current!;
        Assert.NotNull(viewer);
        game.Host.Frames(30);
        Assert.True(Bar().viewerRoot!.activeInHierarchy);
        Assert.InRange(viewer.PlayedSeconds, 0.3, 0.6);
        // The level's own buttons lie under the viewer's picture: a click there reaches no HUD control.
        Assert.Same(Bar().pictureArea, game.HitAt(ShippedGame.One<EngineStart>()));

        game.Tap(KeyCode.Alpha4);
        Assert.Equal(2f, viewer.Speed);
        game.Tap(KeyCode.Space);
        Assert.True(viewer.Paused);
        double pausedAt = viewer.PlayedSeconds;
        game.Host.Frames(20);
        Assert.Equal(pausedAt, viewer.PlayedSeconds);
        game.Press("CameraPressed(2)");
        Assert.Equal(VehicleCameraMode.Top, viewer.Camera);
        game.Tap(KeyCode.C);
        Assert.Equal(VehicleCameraMode.Orbit, viewer.Camera);
        // A click in the middle of the scrubbing bar seeks to half the run.
        game.Host.Click(Bar().scrubber!);
        Assert.InRange(viewer.PlayedSeconds, viewer.TotalSeconds * 0.45, viewer.TotalSeconds * 0.55);
        // A click back near the bar's start loads the level again and lands there once the button is let go.
        var track = ((Roadhaul.Engine.UI.RectTransform)Bar().scrubber!.transform).GetScreenRect();
        game.Host.UI.Click(new System.Numerics.Vector2(track.xMin + track.width * 0.1f, track.center.Y));
        game.Host.Frames(1);
        Assert.InRange(viewer.PlayedSeconds, viewer.TotalSeconds * 0.03, viewer.TotalSeconds * 0.17);
        Assert.Equal(2, viewer.Loads);
        game.Tap(KeyCode.Space);
        game.Host.Frames(10);
        Assert.False(viewer.Paused);
        // Driving keys do nothing to the replayed truck's run.
        game.Host.Input.Press(KeyCode.S);
        game.Host.Frames(10);
        game.Host.Input.Release(KeyCode.S);

        game.Tap(KeyCode.Escape);
        game.Host.Frames(2);
        Assert.Null(ReplayViewer.Current);
        Assert.True(Bar().completeScreen!.activeInHierarchy);
        Assert.False(Bar().viewerRoot!.activeInHierarchy);
        Assert.False(ShippedGame.One<GamePlaySceneBackHandler>().ExitDialogueInstance.Exists());
        Assert.Equal(coins, PlayerData.GetInt(PlayerDataKeys.TotalCoins));
        Assert.Equal(best, LevelTimes.Best(0));
        Assert.True(RunRecorder.LastRun!.ReproducedBy(RunRecorder.Current!.Recording));

        // And again, left by its on-screen button this time.
        game.Press(nameof(ReplayViewerBar.ReplayButtonPressed));
        Assert.NotNull(ReplayViewer.Current);
        game.Press(nameof(ReplayViewerBar.LeavePressed));
        game.Host.Frames(2);
        Assert.Null(ReplayViewer.Current);
        Assert.True(Bar().completeScreen!.activeInHierarchy);
        Assert.Equal(coins, PlayerData.GetInt(PlayerDataKeys.TotalCoins));

        // And from a gamepad: A pauses, the right bumper speeds up, Y steps the camera, the right stick orbits, B leaves.
        game.Press(nameof(ReplayViewerBar.ReplayButtonPressed));
        viewer = ReplayViewer.Current!;
        void Button(GamepadButton b)
        {
            game.Host.Input.PressButton(b);
            game.Host.Frames(1);
            game.Host.Input.ReleaseButton(b);
            game.Host.Frames(1);
        }
        Button(GamepadButton.South);
        Assert.True(viewer.Paused);
        Button(GamepadButton.RightShoulder);
        Assert.Equal(2f, viewer.Speed);
        Button(GamepadButton.North);
        Assert.Equal(VehicleCameraMode.Cab, viewer.Camera);
        var view = ShippedGame.One<VehicleCamera>();
        float yaw = view.orbitYawDegrees;
        game.Host.Input.SetAxis(GamepadAxis.RightX, 1f);
        game.Host.Frames(10);
        game.Host.Input.SetAxis(GamepadAxis.RightX, 0f);
        Assert.Equal(VehicleCameraMode.Orbit, viewer.Camera);
        Assert.True(view.orbitYawDegrees > yaw);
        Button(GamepadButton.East);
        game.Host.Frames(2);
        Assert.Null(ReplayViewer.Current);
        Assert.True(Bar().completeScreen!.activeInHierarchy);
        Assert.Equal(coins, PlayerData.GetInt(PlayerDataKeys.TotalCoins));
    }
}
