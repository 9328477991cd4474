using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Persistence;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Game.Replays;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Cli;

/// <summary>
/// Plays one level headless the way a player would: chooses the level and truck, loads the
/// gameplay scene, presses the engine button and lets the autopilot drive the course's path
/// until the level is completed, failed or out of time.
/// </summary>
public static class LevelBot
{
    /// <summary>Drives level <paramref name="level"/> with truck <paramref name="vehicle"/> in <paramref name="options"/>' data folder.</summary>
    public static LevelBotResult Run(HostOptions options, int level, int vehicle, double maxSeconds = 600, double frameTime = 0.1, TextWriter? trace = null)
    {
        using var host = new HeadlessHost(options, frameTime);
        return Drive(host, host.StepFrame, frameTime, level, vehicle, maxSeconds, trace);
    }

    /// <summary>Drives a level in any host (the window too), stepping frames of <paramref name="frameTime"/> with <paramref name="stepFrame"/>.</summary>
    public static LevelBotResult Drive(EngineHost host, Action<double> stepFrame, double frameTime, int level, int vehicle, double maxSeconds = 600, TextWriter? trace = null)
    {
        var run = host.Run;
        run.Enter();
        RandomRange.Seed(1000 + level * 16 + vehicle);
        PlayerData.SetInt(PlayerDataKeys.SelectedLevel, level);
        PlayerData.SetInt(PlayerDataKeys.SelectedVehicle, vehicle);
        run.PlayerDataStore!.Flush();
        var before = SavedKeyChanges.Snapshot(run.PlayerDataStore);
        int coinsBefore = PlayerData.GetInt(PlayerDataKeys.TotalCoins);

        host.LoadScene(SceneNames.Gameplay);
        stepFrame(frameTime);
        var controller = GameplayController.instance ?? throw new InvalidOperationException("The gameplay scene has no gameplay controller.");
        var truck = controller.currentVehicle ?? throw new InvalidOperationException("No truck was placed at the start.");
        if (controller.missionSelection is { activeSelf: true }) controller.Ok_Objective();
        var engine = Objects.FindObjectOfType<EngineStart>();
        if (engine is not null && truck.GetComponent<VehicleController>() is { engineOn: false }) engine.ButtonClick();

        var path = CoursePath.Of(controller.Levels[controller.SelectedLevel].LevelItem!)
            ?? throw new InvalidOperationException($"Level {level} has no driving path for the autopilot.");
        var autopilot = truck.GetComponent<VehicleAutopilot>() ?? truck.AddComponent<VehicleAutopilot>();
        autopilot.path = path;
        autopilot.enabled = true;
        if (truck.GetComponent<VehicleController>() is { } driven) driven.autopilot = autopilot;

        float startUnits = controller.timer!.CurrentTime;
        var outcome = LevelOutcome.Unfinished;
        double elapsed = 0;
        while (elapsed < maxSeconds && outcome == LevelOutcome.Unfinished)
        {
            stepFrame(frameTime);
            elapsed += frameTime;
            outcome = OutcomeOf(controller);
            if (trace is not null && (int)(elapsed / 5) != (int)((elapsed - frameTime) / 5)) Trace(trace, elapsed, truck, autopilot);
        }
        // Let the completion's payments and the end-of-frame flush land before reading the results.
        stepFrame(frameTime);
        stepFrame(frameTime);
        run.Enter();
        run.PlayerDataStore.Flush();
        KeptRuns.WaitForWrites();
        double used = (startUnits - controller.timer.CurrentTime) / 60.0;
        var recorded = RunRecorder.Current?.Recording;
        var changed = SavedKeyChanges.Between(before, SavedKeyChanges.Snapshot(run.PlayerDataStore));
        return new LevelBotResult(controller.SelectedLevel, controller.selectedVehicle, outcome, Math.Max(0, used), controller.Chances,
            DamageManager.damageScore, PlayerData.GetInt(PlayerDataKeys.TotalCoins) - coinsBefore, changed, SavedKeyChanges.WereSaved(run.PlayerDataStore), recorded);
    }

    private static void Trace(TextWriter trace, double elapsed, SceneObject truck, VehicleAutopilot autopilot)
    {
        var vehicle = truck.GetComponent<VehicleController>();
        var p = truck.transform.position;
        var c = CultureInfo.InvariantCulture;
        trace.WriteLine(string.Create(c, $"  t={elapsed:0.0}s pos=({p.X:0.0}, {p.Y:0.0}, {p.Z:0.0}) speed={vehicle?.Speed:0.0} km/h engine={(vehicle?.engineOn == true ? "on" : "off")} gear={vehicle?.Gear} driven={autopilot.Progress:0} m to end={autopilot.DistanceToEnd:0} m"));
    }

    private static LevelOutcome OutcomeOf(GameplayController controller)
    {
        if (controller.GCScreen is { activeSelf: true }) return LevelOutcome.Completed;
        var failScreen = GameplayScreensHandler.Instance?.GFScreen;
        bool failed = controller.GFScreen is { activeSelf: true } || failScreen is { activeSelf: true };
        if (!failed) return LevelOutcome.Unfinished;
        return controller.timer!.CurrentTime <= 0 ? LevelOutcome.TimeUp : LevelOutcome.Failed;
    }
}
