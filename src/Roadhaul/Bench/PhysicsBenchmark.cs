using System.Diagnostics;
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Cli;

/// <summary>
/// 500 dynamic boxes dropped in a loose pile on a static mesh ground: the cost of one fixed
/// physics step (both engine sub-steps, pose write-back, contact tracking), while the pile is
/// still tumbling and once it has settled; beside it the same pile in a bare Jitter2 world,
/// and our world's ratio to it (its overhead).
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int Boxes = 500;
    // A fixed step runs 50 times a second; this stress pile may take half a core, the game's own scenes far less.
    private const double TargetMilliseconds = 10.0;
    // Our world may cost this much more than the bare engine on the same pile.
    private const double OverheadTarget = 1.2;
    private const int GroundCells = 24;
    private const float GroundSize = 60f;

    public string Name => "physics";

    public void Run(TextWriter output, BenchFolders folders)
    {
        var (vertices, triangles) = Ground(GroundSize, GroundCells);
        using (var host = BuildPile(folders, vertices, triangles, heard: false))
        using (var bare = new BareJitterPile(Boxes, vertices, triangles, Place))
        {
            var physics = host.Run.GetSystem<PhysicsWorld>();
            var (tumbling, bareTumbling, ratios) = MeasureTumbling(host, bare);
            host.Frames(300);
            for (int i = 0; i < 300; i++) bare.Step();
            long before = GC.GetAllocatedBytesForCurrentThread();
            var settled = Measure(host, 150);
            long allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / 150;
            var bareSettled = BenchReport.Measure(bare.Step, 150, 0);
            BenchReport.Print(output, $"physics step, {Boxes} boxes tumbling on a mesh", tumbling, "ms", TargetMilliseconds);
            BenchReport.Print(output, $"physics step, {Boxes} boxes tumbling, bare Jitter2 world", bareTumbling, "ms", null);
            BenchReport.Print(output, "physics step, tumbling: our world over bare Jitter2, by slice", ratios, "x", OverheadTarget);
            double oursSettled = BenchReport.Print(output, $"physics step, {Boxes} boxes settled", settled, "ms", TargetMilliseconds);
            double bareSettledMedian = BenchReport.Print(output, $"physics step, {Boxes} boxes settled, bare Jitter2 world", bareSettled, "ms", null);
            // Resting bodies cost the bare engine next to nothing; our world must not read their contacts or send their stay callbacks each step.
            BenchReport.Print(output, "physics step, settled: our world over bare Jitter2", new[] { oursSettled / bareSettledMedian }, "x", null);
            output.WriteLine($"bodies in world: {physics.BodyCount}, fixed steps run: {physics.StepCount}, allocated per settled frame: {allocated} bytes");
        }

        // The same pile with a collision listener on every box: contacts are read, paired and sent each step.
        using (var host = BuildPile(folders, vertices, triangles, heard: true))
        using (var bare = new BareJitterPile(Boxes, vertices, triangles, Place))
        {
            var (tumbling, _, ratios) = MeasureTumbling(host, bare);
            BenchReport.Print(output, $"physics step, {Boxes} boxes tumbling, each heard by a collision listener", tumbling, "ms", TargetMilliseconds);
            BenchReport.Print(output, "physics step, tumbling and heard: our world over bare Jitter2, by slice", ratios, "x", null);
        }
    }

    private static TestHost BuildPile(BenchFolders folders, Vector3[] vertices, int[] triangles, bool heard)
    {
        var host = new TestHost(frameTime: 0.02, dataFolder: folders.New("physics"));
        host.Enter();
        new SceneObject("Ground").AddComponent<MeshCollider>().SetGeometry(vertices, triangles);
        for (int i = 0; i < Boxes; i++)
        {
            var obj = new SceneObject("Box" + i);
            (obj.transform.position, obj.transform.rotation) = Place(i);
            obj.AddComponent<BoxCollider>();
            obj.AddComponent<Rigidbody>();
            if (heard) obj.AddComponent<CollisionListener>();
        }
        return host;
    }

    // The two worlds take turns in short slices, so a busy machine slows both alike; the ratio is the median of the slices' ratios.
    private static (List<double> ours, List<double> bare, List<double> ratios) MeasureTumbling(TestHost host, BareJitterPile bare)
    {
        var ours = new List<double>();
        var bareSamples = new List<double>();
        var ratios = new List<double>();
        for (int slice = 0; slice < 15; slice++)
        {
            var ourSlice = Measure(host, 10);
            var bareSlice = BenchReport.Measure(bare.Step, 10, 0);
            ours.AddRange(ourSlice);
            bareSamples.AddRange(bareSlice);
            ratios.Add(ourSlice.Sum() / bareSlice.Sum());
        }
        return (ours, bareSamples, ratios);
    }

    // A loose pile, ten by ten boxes a layer, each turned a little differently.
    private static (Vector3 position, Quaternion rotation) Place(int i)
    {
        int x = i % 10, z = i / 10 % 10, y = i / 100;
        return (new Vector3(x * 1.3f - 6f, 1f + y * 1.4f, z * 1.3f - 6f), Quaternion.CreateFromYawPitchRoll(i * 0.37f, i * 0.11f, 0));
    }

    private static double[] Measure(TestHost host, int steps)
    {
        var samples = new double[steps];
        for (int i = 0; i < steps; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Frames(1);
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return samples;
    }

    private static (Vector3[] vertices, int[] triangles) Ground(float size, int cells)
    {
        var vertices = new Vector3[(cells + 1) * (cells + 1)];
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                vertices[z * (cells + 1) + x] = new Vector3(x * size / cells - size / 2, 0, z * size / cells - size / 2);
        var triangles = new List<int>();
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int a = z * (cells + 1) + x, b = a + 1, c = a + cells + 1, d = c + 1;
                triangles.AddRange(new[] { a, c, b, b, c, d });
            }
        return (vertices, triangles.ToArray());
    }

    private sealed class CollisionListener : Behaviour
    {
        private int contacts;

        protected override void OnCollisionEnter(Collision collision) => contacts += collision.contactCount;

        protected override void OnCollisionStay(Collision collision) => contacts += collision.contactCount;
    }
}
