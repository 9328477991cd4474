using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.Names;
using Roadhaul.Game.Replays;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Cli;

/// <summary>
/// The two ways a ghost can drive a kept run, measured on the bot's run of level 1: playing back the poses recorded
/// at every fixed step (what the game does), against re-driving the recorded inputs through a second simulation of
/// the truck that touches nothing but the ground. For each: the bytes the run file spends on it and the time it
/// costs; for the second, how far its truck strays from the recorded line.
/// </summary>
public sealed class GhostBenchmark : IBenchmark
{
    private const int Level = 0, Vehicle = 0, PlacesPerFrame = 200;

    public string Name => "ghost";

    public void Run(TextWriter output, BenchFolders folders)
    {
        var folder = folders.New("ghost");
        try
        {
            var bot = LevelBot.Run(Options(folder), Level, Vehicle, maxSeconds: 400, frameTime: BotCommand.FrameTime);
            var run = bot.Run ?? throw new InvalidOperationException("the bot's run of level 1 was not recorded");
            FileBytes(output, run);
            PosePlayback(output, folder);
            var exact = Redrive(run, collisionFree: false);
            var free = Redrive(run, collisionFree: true);
            var c = CultureInfo.InvariantCulture;
            output.WriteLine(string.Create(c, $"re-driving in the full level (control): {exact.Steps} steps, largest distance from the recorded line {exact.Largest:0.######} m"));
            output.WriteLine(string.Create(c, $"re-driving collision-free ({free.Stripped} colliders taken away): {free.Steps} of {run.Steps.Count} steps, largest distance from the recorded line {free.Largest:0.###} m, at the last step {free.Last:0.###} m, first beyond 1 cm at step {Show(free.FirstCentimetre)}, beyond 1 m at step {Show(free.FirstMetre)}"));
            BenchReport.Print(output, "re-driving in the full level, a fixed step (every FixedUpdate and the physics)", exact.StepMicroseconds, "µs", null);
            BenchReport.Print(output, "re-driving collision-free, a fixed step of the truck alone on the ground (every FixedUpdate and the physics)", free.StepMicroseconds, "µs", null);
            Bumping(output, folders);
            EveryLevel(output, folders);
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    // A driver who holds full throttle straight on for 25 s, off the first bend of level 1 into what stands beside the road.
    private static void Bumping(TextWriter output, BenchFolders folders)
    {
        var folder = folders.New("ghost");
        RunRecording run;
        float damage;
        try
        {
            using (var host = new HeadlessHost(Options(folder), 1.0 / 60))
            {
                host.Run.Enter();
                PlayerData.SetInt(PlayerDataKeys.SelectedLevel, Level);
                PlayerData.SetInt(PlayerDataKeys.SelectedVehicle, Vehicle);
                PlayerData.SetInt(PlayerDataKeys.DrivingTutorialDone, 1);
                host.LoadScene(SceneNames.Gameplay);
                host.StepFrames(3);
                var level = Roadhaul.Game.LevelPlay.GameplayController.instance ?? throw new InvalidOperationException("The level did not open.");
                if (level.missionSelection is { activeSelf: true }) level.Ok_Objective();
                Objects.FindObjectOfType<Roadhaul.Game.LevelPlay.ObjectiveBanner>()?.Dismiss();
                Objects.FindObjectOfType<Roadhaul.Game.LevelPlay.EngineStart>()!.ButtonClick();
                foreach (var (seconds, keys) in new[] { (25.0, new[] { KeyCode.W }) })
                {
                    foreach (var key in keys) host.Input.Press(key);
                    host.RunFor(seconds);
                    foreach (var key in keys) host.Input.Release(key);
                }
                var recorder = RunRecorder.Current ?? throw new InvalidOperationException("The level has no run recorder.");
                // As recorded, not through the file, whose poses are rounded to the millimetre.
                run = recorder.Recording;
                damage = Roadhaul.Game.LevelPlay.DamageManager.damageScore;
            }
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
        var exact = Redrive(run, collisionFree: false);
        var free = Redrive(run, collisionFree: true);
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"a run of level 1 straight on at full throttle off the road ({run.Steps.Count} steps, {damage:0} % damage): re-driven in the full level {exact.Largest:0.######} m from its line at the most; collision-free {free.Largest:0.###} m at the most, {free.Last:0.###} m at the end, beyond 1 cm from step {Show(free.FirstCentimetre)}, beyond 1 m from step {Show(free.FirstMetre)}"));
    }

    // The same collision-free re-drive for the bot's run of every level: a run that touches nothing stays on its line.
    private static void EveryLevel(TextWriter output, BenchFolders folders)
    {
        var c = CultureInfo.InvariantCulture;
        var lines = new List<string>();
        for (int level = 0; level < Roadhaul.Content.Gameplay.LevelCatalog.Levels.Length; level++)
        {
            var folder = folders.New("ghost");
            try
            {
                var run = LevelBot.Run(Options(folder), level, Vehicle, maxSeconds: 400, frameTime: BotCommand.FrameTime).Run;
                if (run is null) continue;
                var free = Redrive(run, collisionFree: true);
                lines.Add(string.Create(c, $"{level + 1} {free.Largest:0.###} m (1 cm at step {Show(free.FirstCentimetre)} of {run.Steps.Count})"));
            }
            finally
            {
                try { Directory.Delete(folder, true); } catch (IOException) { }
            }
        }
        output.WriteLine("re-driving collision-free, each level's bot run, largest distance from the recorded line: " + string.Join("; ", lines));
    }

    private static string Show(int step) => step < 0 ? "never" : step.ToString(CultureInfo.InvariantCulture);

    private static void FileBytes(TextWriter output, RunRecording run)
    {
        int whole = RunFile.Encode(run).Length;
        var inputsOnly = RunFile.Decode(RunFile.Encode(run), run.GameVersion);
        inputsOnly.Poses.Clear();
        int withoutPoses = RunFile.Encode(inputsOnly).Length;
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"run file of level 1 by the bot: {whole} bytes for {run.Steps.Count} steps; without the poses {withoutPoses} bytes, so the poses take {whole - withoutPoses} bytes ({(whole - withoutPoses) / (double)run.Steps.Count:0.0} a step) and re-driving needs no more than the inputs"));
    }

    // The bot drives the level again beside its kept run's ghost; each frame the ghost is placed many more times.
    private static void PosePlayback(TextWriter output, string folder)
    {
        using var host = new HeadlessHost(Options(folder), BotCommand.FrameTime);
        var samples = new List<double>();
        void Step(double frameTime)
        {
            host.StepFrame(frameTime);
            if (RunRecorder.Current?.Ghost is not { } ghost || RunRecorder.Current.Finished) return;
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < PlacesPerFrame; i++) ghost.Place();
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds / PlacesPerFrame);
        }
        LevelBot.Drive(host, Step, BotCommand.FrameTime, Level, Vehicle, 400);
        if (samples.Count == 0) throw new InvalidOperationException("the level showed no ghost of the kept run");
        BenchReport.Print(output, "pose playback, placing the ghost once (a frame's whole cost)", samples, "µs", null);
    }

    private sealed record Drift(int Steps, double Largest, double Last, int FirstCentimetre, int FirstMetre, double[] StepMicroseconds, int Stripped);

    /// <summary>
    /// Plays the run's inputs into the level's truck, as a replay does; collision-free, every solid collider of the
    /// course but the ground it drives on (cones, barriers, guard rails, trees, buildings, traffic) is taken away
    /// first. After each frame the truck is compared with the pose the run recorded at the same step.
    /// </summary>
    private static Drift Redrive(RunRecording run, bool collisionFree)
    {
        var scratch = Path.Combine(Path.GetTempPath(), "roadhaul-ghost-" + Guid.NewGuid().ToString("N"));
        try { return Redrive(run, collisionFree, scratch); }
        finally { if (Directory.Exists(scratch)) Directory.Delete(scratch, true); }
    }

    private static Drift Redrive(RunRecording run, bool collisionFree, string scratch)
    {
        var options = GameHosts.Options(scratch, logToConsole: false);
        options.OpenPlayerData = false;
        options.LogToFile = false;
        using var host = new HeadlessHost(options);
        var recorder = RunReplay.Begin(host, run);
        var truck = (Roadhaul.Game.LevelPlay.GameplayController.instance?.currentVehicle ?? throw new InvalidOperationException("The level has no truck.")).transform;
        // The body's own state, not the transform drawn between two steps.
        var body = truck.gameObject.GetComponent<Rigidbody>()!;
        int stripped = collisionFree ? Strip(truck) : 0;

        var phases = new FramePhaseTimes();
        host.PhaseTimes = phases;
        var perStep = new List<double>();
        double largest = 0, last = 0;
        int firstCentimetre = -1, firstMetre = -1, steps = 0;
        for (int i = 0; i < run.Frames.Count && !recorder.Finished; i++)
        {
            host.Run.Enter();
            Time.timeScale = 1f;
            double before = phases.Seconds(FramePhase.FixedUpdate) + phases.Seconds(FramePhase.FixedSystems);
            int stepsBefore = recorder.StepsTaken;
            host.StepFrame(run.Frames[i]);
            steps = recorder.StepsTaken;
            if (steps > stepsBefore) perStep.Add((phases.Seconds(FramePhase.FixedUpdate) + phases.Seconds(FramePhase.FixedSystems) - before) * 1e6 / (steps - stepsBefore));
            // The pose a step records is where the truck stood as the step began, so after N steps it is pose N.
            if (steps >= run.Poses.Count) break;
            last = Vector3.Distance(body.position, run.Poses[steps].Position);
            largest = Math.Max(largest, last);
            if (firstCentimetre < 0 && last > 0.01) firstCentimetre = steps;
            if (firstMetre < 0 && last > 1) firstMetre = steps;
        }
        return new Drift(steps, largest, last, firstCentimetre, firstMetre, perStep.ToArray(), stripped);
    }

    // Everything solid outside the truck that is not ground goes: what is left is a truck alone on the road.
    private static int Strip(Transform truck)
    {
        int stripped = 0;
        foreach (var collider in Objects.FindObjectsOfType<Collider>())
        {
            if (collider.isTrigger || collider.transform.IsChildOf(truck)) continue;
            string name = collider.gameObject.name;
            bool ground = name.StartsWith("Ground Collider", StringComparison.Ordinal) || name.StartsWith("Deck ", StringComparison.Ordinal) || name == "Channel Floor";
            if (ground) continue;
            collider.enabled = false;
            stripped++;
        }
        return stripped;
    }

    private static HostOptions Options(string folder)
    {
        var options = GameHosts.Options(folder, logToConsole: false);
        options.LogToFile = false;
        return options;
    }
}
