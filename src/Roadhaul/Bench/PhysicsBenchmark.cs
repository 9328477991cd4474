using System.Diagnostics;
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Cli;

/// <summary>
/// 500 dynamic boxes dropped in a loose pile on a static mesh ground: the cost of one fixed
/// physics step (both engine sub-steps, pose write-back, contact tracking), while the pile is
/// still tumbling and once it has settled.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int Boxes = 500;
    // A fixed step runs 50 times a second; this stress pile may take half a core, the game's own scenes far less.
    private const double TargetMilliseconds = 10.0;

    public string Name => "physics";

    public void Run(TextWriter output, BenchFolders folders)
    {
        using var host = new TestHost(frameTime: 0.02, dataFolder: folders.New("physics"));
        host.Enter();
        BuildGround(60f, 24);
        for (int i = 0; i < Boxes; i++)
        {
            int x = i % 10, z = i / 10 % 10, y = i / 100;
            var obj = new SceneObject("Box" + i);
            obj.transform.position = new Vector3(x * 1.3f - 6f, 1f + y * 1.4f, z * 1.3f - 6f);
            obj.transform.rotation = Quaternion.CreateFromYawPitchRoll(i * 0.37f, i * 0.11f, 0);
            obj.AddComponent<BoxCollider>();
            obj.AddComponent<Rigidbody>();
        }
        var physics = host.Run.GetSystem<PhysicsWorld>();

        var tumbling = Measure(host, 150);
        host.Frames(300);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var settled = Measure(host, 150);
        long allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / 150;
        BenchReport.Print(output, $"physics step, {Boxes} boxes tumbling on a mesh", tumbling, "ms", TargetMilliseconds);
        BenchReport.Print(output, $"physics step, {Boxes} boxes settled", settled, "ms", TargetMilliseconds);
        output.WriteLine($"bodies in world: {physics.BodyCount}, fixed steps run: {physics.StepCount}, allocated per settled frame: {allocated} bytes");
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

    private static void BuildGround(float size, int cells)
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
        var ground = new SceneObject("Ground");
        ground.AddComponent<MeshCollider>().SetGeometry(vertices, triangles.ToArray());
    }
}
