using System.Numerics;
using Roadhaul.Cli;
using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Replays;
using Roadhaul.Platform.Analytics;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Replays;

/// <summary>
/// The replay viewer on the bot's run of level 1, driven in the game it was recorded in: its speeds run
/// the run's clock at their rate, a seek lands the truck exactly where the run had it, and leaving shows
/// the result screen again with nothing paid, saved or logged twice.
/// </summary>
public class ReplayViewerTests
{
    private const double Wall = 1 / 60.0;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EachSpeedRunsTheRunsClockAtItsRatePerWallFrame(int speed)
    {
        using var game = BotRunOfLevelOne(out _);
        var viewer = Open();
        game.Frames(1);
        viewer.SeekTo(5);
        game.Frames(1);
        viewer.SetSpeed(speed);
        double from = viewer.PlayedSeconds;
        game.Frames(120);
        double advanced = viewer.PlayedSeconds - from;
        // The run's frames last 1/60 s and run whole: the clock is at most one frame behind the wall clock times the speed.
        Assert.InRange(advanced, 120 * Wall * ReplayViewer.Speeds[speed] - Wall - 1e-9, 120 * Wall * ReplayViewer.Speeds[speed] + 1e-9);
        Assert.Equal(1, viewer.Loads);
    }

    [Fact]
    public void PausedTheClockStandsAndTheTruckStaysPut()
    {
        using var game = BotRunOfLevelOne(out _);
        var viewer = Open();
        game.Frames(1);
        viewer.SeekTo(8);
        game.Frames(1);
        viewer.TogglePause();
        var truck = GameplayController.instance!.currentVehicle!.transform;
        var (at, pose) = (viewer.PlayedSeconds, truck.position);
        game.Frames(30);
        Assert.Equal(at, viewer.PlayedSeconds);
        Assert.Equal(pose, truck.position);
        viewer.TogglePause();
        game.Frames(30);
        Assert.True(viewer.PlayedSeconds > at);
    }

    [Fact]
    public void AtAQuarterSpeedTheDrawnTruckMovesEveryScreenFrameWhileTheRunAdvancesEveryFourth()
    {
        using var game = BotRunOfLevelOne(out _);
        var viewer = Open();
        game.Frames(1);
        viewer.SeekTo(10);
        game.Frames(1);
        viewer.SetSpeed(0);
        game.Frames(4);
        var truck = GameplayController.instance!.currentVehicle!;
        var body = truck.GetComponent<Roadhaul.Engine.Physics.Rigidbody>()!;
        var camera = ReplayViewerBar.Current!.view!.transform;
        var (drawn, seen, simulated, frames) = (truck.transform.position, camera.position, body.position, viewer.FramesPlayed);
        int advanced = 0;
        for (int i = 0; i < 24; i++)
        {
            game.Frames(1);
            Assert.NotEqual(drawn, truck.transform.position);
            Assert.NotEqual(seen, camera.position);
            if (viewer.FramesPlayed == frames) Assert.Equal(simulated, body.position);
            else
            {
                Assert.Equal(frames + 1, viewer.FramesPlayed);
                advanced++;
            }
            (drawn, seen, simulated, frames) = (truck.transform.position, camera.position, body.position, viewer.FramesPlayed);
        }
        Assert.Equal(6, advanced);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGhostTheRunWasDrivenBesideDrivesInTheReplayAtTheSameStepsUnlessGhostsWereOff(bool ghostsOff)
    {
        using var game = BotRunOfLevelOne(out var run);
        // The bot's run is the level's first, so it raced no ghost: it stands in as its own best here.
        run.GhostRun = KeptRuns.Best(0);
        Assert.NotNull(run.GhostRun);
        run.SavedDataAtStart!.SetInt(PlayerDataKeys.GhostsOff, ghostsOff ? 1 : 0);
        var viewer = Open();
        game.Frames(1);
        viewer.SeekTo(12);
        game.Frames(1);
        viewer.SetSpeed(0);
        game.Frames(3);
        var ghost = RunRecorder.Current!.Ghost;
        if (ghostsOff)
        {
            Assert.Null(ghost);
            return;
        }
        Assert.NotNull(ghost);
        Assert.Same(run.GhostRun, ghost!.Run);
        var truck = GameplayController.instance!.currentVehicle!.transform;
        for (int i = 0; i < 8; i++)
        {
            game.Frames(1);
            // Its own best run: the ghost is drawn where the truck is, between the run's frames too.
            Assert.InRange(Vector3.Distance(ghost.transform.position, truck.position), 0, 0.01f);
        }
        Assert.True(Vector3.Distance(ghost.transform.position, run.GhostRun!.Poses[0].Position) > 10);
    }

    [Fact]
    public void ARunDrivenBesideTheBestRunsGhostTakesThatGhostIntoItsReplay()
    {
        using var folder = new TempDataFolder();
        LevelBot.Run(GameHosts.Options(folder.Path, logToConsole: false), 0, 0, maxSeconds: 400);
        using var host = new Roadhaul.Engine.Hosting.HeadlessHost(GameHosts.Options(folder.Path, logToConsole: false));
        host.Run.Enter();
        LevelBot.Drive(host, host.StepFrame, Wall, 0, 0, maxSeconds: 400);
        var run = RunRecorder.LastRun!;
        Assert.NotNull(run.GhostRun);
        Assert.True(run.GhostRun!.Poses.Count > 100);
        GameplayScreensHandler.Instance!.GiftDidGivenNonStatic();
        host.StepFrames(2);
        ReplayViewer.Open(run, ReplayReturn.Complete);
        host.StepFrames(3);
        Assert.Same(run.GhostRun, RunRecorder.Current!.Ghost?.Run);
    }

    [Fact]
    public void ASeekForwardOrBackLandsTheTruckWhereTheRunHadItAtThatTime()
    {
        using var game = BotRunOfLevelOne(out var run);
        var viewer = Open();
        game.Frames(1);
        foreach (double seconds in new[] { 12.0, 20.0, 4.0, 4.0, 16.5, 0.5 })
        {
            viewer.SeekTo(seconds);
            game.Frames(1);
            Assert.Equal(viewer.FrameAt(seconds), viewer.FramesPlayed);
            Assert.InRange(viewer.PlayedSeconds, seconds - Wall - 1e-9, seconds + 1e-9);
            var recorder = RunRecorder.Current!;
            int steps = recorder.StepsTaken;
            Assert.InRange(steps, 1, run.Poses.Count - 1);
            // The pose the run recorded at the start of the step it is about to take, to the last bit.
            var truck = GameplayController.instance!.currentVehicle!.GetComponent<Roadhaul.Engine.Physics.Rigidbody>()!;
            Assert.Equal(run.Poses[steps].Position, truck.position);
            // The body's turn reads back through a normalisation, so its last bit may differ from the recorded one.
            Assert.InRange(Quaternion.Dot(run.Poses[steps].Rotation, truck.rotation), 1 - 1e-6f, 1 + 1e-6f);
        }
        // Back from 20 s to 4 s, from 16.5 s to 0.5 s: the level was loaded again for each.
        Assert.Equal(3, viewer.Loads);
    }

    [Fact]
    public void LeavingShowsTheResultScreenAgainWithNothingPaidSavedOrLoggedTwice()
    {
        var events = new List<string>();
        using var game = BotRunOfLevelOne(out var run, events);
        var before = SavedKeyChanges.Snapshot(game.Run.PlayerDataOfPlayer!);
        var kept = File.ReadAllBytes(KeptRuns.PathOf(0));
        int eventsBefore = events.Count;
        float timeTaken = GameplayController.instance!.timeTaken;

        var viewer = Open();
        game.Frames(1);
        viewer.SetSpeed(4);
        game.Frames(40);
        viewer.SeekTo(3);
        game.Frames(1);
        viewer.Paused = true;
        game.Frames(5);
        viewer.SetSpeed(0);
        viewer.Paused = false;
        game.Frames(20);
        Assert.NotEqual(before[PlayerDataKeys.TotalCoins], PlayerData.GetInt(PlayerDataKeys.TotalCoins).ToString(System.Globalization.CultureInfo.InvariantCulture));
        viewer.Leave();
        game.Frames(3);

        Assert.Null(ReplayViewer.Current);
        Assert.Null(game.Run.FramePacer);
        Assert.False(game.Run.PlayerDataStoodIn);
        var bar = ReplayViewerBar.Current!;
        Assert.True(bar.completeScreen!.activeInHierarchy);
        Assert.False(bar.giftScreen!.activeInHierarchy);
        Assert.False(bar.viewerRoot!.activeInHierarchy);
        Assert.Empty(SavedKeyChanges.Between(before, SavedKeyChanges.Snapshot(game.Run.PlayerDataStore!)));
        KeptRuns.WaitForWrites();
        Assert.Equal(kept, File.ReadAllBytes(KeptRuns.PathOf(0)));
        Assert.Equal(eventsBefore, events.Count);
        Assert.Same(run, RunRecorder.LastRun);
        // The level the result screen stands over is the run played out to its end, bit for bit.
        Assert.True(run.ReproducedBy(RunRecorder.Current!.Recording));
        Assert.Equal(timeTaken, GameplayController.instance!.timeTaken);
        Assert.DoesNotContain(game.Logs.Entries, e => e.Message.Contains("did not play out", StringComparison.Ordinal));
    }

    [Fact]
    public void AFailedRunsReplayReturnsToTheFailedScreen()
    {
        // The truck stands until the countdown runs out: a failed run, quick at frames of a tenth of a second.
        using var game = new TestHost(GameContent.CreateBuildList(), frameTime: 0.1, setup: GameContent.Setup).Enter();
        PlayerData.SetInt(PlayerDataKeys.DrivingTutorialDone, 1);
        game.LoadScene(Roadhaul.Game.Names.SceneNames.Gameplay);
        game.Frames(2);
        if (GameplayController.instance!.missionSelection is { activeSelf: true }) GameplayController.instance.Ok_Objective();
        Assert.True(game.Until(() => RunRecorder.Current is { Finished: true }, 400));
        var run = RunRecorder.LastRun!;
        Assert.Equal(RunOutcome.TimeUp, run.Outcome);
        game.Frames(2);

        ReplayViewerBar.Current!.ReplayButtonPressed();
        var viewer = ReplayViewer.Current!;
        Assert.Equal(ReplayReturn.Failed, viewer.ReturnTo);
        game.Frames(10);
        Assert.False(ReplayViewerBar.Current!.failScreen!.GetComponent<Roadhaul.Engine.UI.CanvasGroup>()!.blocksRaycasts);
        viewer.Leave();
        game.Frames(3);
        Assert.Null(ReplayViewer.Current);
        var bar = ReplayViewerBar.Current!;
        Assert.True(bar.failScreen!.activeInHierarchy);
        Assert.Equal(1f, bar.failScreen.GetComponent<Roadhaul.Engine.UI.CanvasGroup>()!.alpha);
        Assert.False(bar.completeScreen!.activeInHierarchy);
        Assert.True(run.ReproducedBy(RunRecorder.Current!.Recording));
    }

    private static ReplayViewer Open() => ReplayViewer.Open(RunRecorder.LastRun, ReplayReturn.Complete)!;

    // The bot drives level 1 at 60 frames a second in the game's own scenes and leaves it on its result.
    private static TestHost BotRunOfLevelOne(out RunRecording run, List<string>? events = null)
    {
        var game = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        PlayerData.SetInt(PlayerDataKeys.DrivingTutorialDone, 1);
        if (events is not null) AnalyticsService.Current = new CountedAnalytics(AnalyticsService.Current, events);
        var bot = LevelBot.Drive(game.Host, game.Host.StepFrame, Wall, 0, 0, maxSeconds: 400);
        Assert.Equal(LevelOutcome.Completed, bot.Outcome);
        run = RunRecorder.LastRun!;
        Assert.NotNull(run.SavedDataAtStart);
        GameplayScreensHandler.Instance!.GiftDidGivenNonStatic();
        game.Frames(2);
        return game;
    }

    private sealed class CountedAnalytics(IAnalyticsService inner, List<string> events) : IAnalyticsService
    {
        public void CheckAndFixDependencies(Action<DependencyStatus> continuation) => inner.CheckAndFixDependencies(continuation);
        public AnalyticsApp GetDefaultInstance() => inner.GetDefaultInstance();
        public void SetAnalyticsCollectionEnabled(bool enabled) => inner.SetAnalyticsCollectionEnabled(enabled);
        public void SetUserProperty(string name, string value) => inner.SetUserProperty(name, value);
        public void SetUserId(string userId) => inner.SetUserId(userId);
        public void SetSessionTimeoutDuration(TimeSpan timeout) => inner.SetSessionTimeoutDuration(timeout);

        public void LogEvent(string name)
        {
            events.Add(name);
            inner.LogEvent(name);
        }
    }
}
