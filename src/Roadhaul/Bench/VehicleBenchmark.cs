using System.Diagnostics;
using System.Numerics;
using Roadhaul.Content;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.Testing;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Cli;

/// <summary>
/// One truck driven round the test track's line by the autopilot for 60 simulated seconds
/// headless: how many times faster than real time the whole loop (physics, wheels, autopilot)
/// runs. Frames are a tenth of a second, as the bot drives (five fixed steps each), so the count
/// is about the driving rather than the per-frame work of an otherwise empty host.
/// </summary>
public sealed class VehicleBenchmark : IBenchmark
{
    private const double SimulatedSeconds = 60;
    private const double TargetSpeedUp = 300;
    private const int Samples = 5;

    public string Name => "vehicle";

    public void Run(TextWriter output, BenchFolders folders)
    {
        var speedUps = new double[Samples];
        float distance = 0;
        long allocated = 0;
        for (int i = 0; i < Samples + 1; i++)
        {
            using var host = new TestHost(frameTime: BotCommand.FrameTime, dataFolder: folders.New("vehicle"));
            host.Enter();
            var (controller, autopilot) = Build();
            host.Frames(5);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Seconds(SimulatedSeconds);
            double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
            // The first run warms up the JIT and is not counted.
            if (i == 0) continue;
            speedUps[i - 1] = SimulatedSeconds / wall;
            distance = autopilot.Progress;
            allocated = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (long)(SimulatedSeconds / 0.02) /* fixed steps */;
        }
        BenchReport.Print(output, "one autopilot truck, 60 simulated seconds", speedUps, "x real time", TargetSpeedUp, higherIsBetter: true);
        output.WriteLine($"distance driven: {distance:0} m, allocated per fixed step: {allocated} bytes");
    }

    private static (VehicleController, VehicleAutopilot) Build()
    {
        var ground = new SceneObject("Ground");
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(3000, 1, 3000);
        var line = RoadMeshes.TestTrackLine();
        var path = new SceneObject("Path").AddComponent<DrivingPath>();
        path.loop = true;
        path.waypoints = line.Select(p => new DrivingWaypoint(new Vector3(p.X, 0, p.Z), TestTrackDriving.LapSpeedKmh)).ToArray();
        var heading = Vector3.Normalize(line[1] - line[0]);
        // The box truck, as players drive it on the test track.
        var truck = TruckBuilder.Build(TruckCatalog.All[2], 2);
        truck.transform.SetPositionAndRotation(new Vector3(line[0].X, 0, line[0].Z), Transform.LookRotation(new Vector3(heading.X, 0, heading.Z), Vector3.UnitY));
        truck.SetActive(true);
        var autopilot = truck.AddComponent<VehicleAutopilot>();
        autopilot.path = path;
        var controller = truck.GetComponent<VehicleController>()!;
        controller.autopilot = autopilot;
        return (controller, autopilot);
    }
}
