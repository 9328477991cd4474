using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;

namespace Roadhaul.Cli;

/// <summary>Per-frame cost and allocations of animators, clip players and tweens.</summary>
public sealed class AnimationBenchmark : IBenchmark
{
    private const int Count = 1000;

    public string Name => "animation";

    public void Run(TextWriter output, BenchFolders folders)
    {
        Measure(output, folders, "animators (toll gates switching, controls changing state)", () =>
        {
            var gateController = AnimatorControllers.ReversibleBool("IsOpen",
                AnimationClips.Rotate("Arm", Vector3.Zero, new Vector3(0f, 0f, 90f), 1f));
            var controlController = AnimatorControllers.SelectableScale();
            var animators = new List<Animator>();
            for (int i = 0; i < Count; i++)
            {
                var obj = new SceneObject("Gate" + i);
                new SceneObject("Arm").transform.SetParent(obj.transform, false);
                var a = obj.AddComponent<Animator>();
                a.controller = i % 2 == 0 ? gateController : controlController;
                animators.Add(a);
            }
            int frame = 0;
            return () =>
            {
                frame++;
                for (int i = frame % 7; i < animators.Count; i += 7)
                {
                    var a = animators[i];
                    if (i % 2 == 0) a.SetBool("IsOpen", !a.GetBool("IsOpen"));
                    else a.SetTrigger((frame & 1) == 0 ? "Pressed" : "Highlighted");
                }
            };
        });
        Measure(output, folders, "clip players (looping lifts)", () =>
        {
            var clip = AnimationClips.MoveBackAndForth("", Vector3.Zero, Vector3.UnitY * 3f, 1f, 0.5f);
            for (int i = 0; i < Count; i++) new SceneObject("Lift" + i).AddComponent<Animation>().clip = clip;
            return () => { };
        });
        Measure(output, folders, "tweens (ping-pong rotations)", () =>
        {
            for (int i = 0; i < Count; i++)
                Tween.RotateTo(new SceneObject("Sign" + i), new Vector3(0f, 90f, 0f), 1f, EaseType.EaseInOutCubic, TweenLoopType.PingPong, isLocal: true);
            return () => { };
        });
    }

    private static void Measure(TextWriter output, BenchFolders folders, string label, Func<Action> build)
    {
        var folder = folders.New("animation");
        using (var host = new HeadlessHost(new HostOptions { DataFolder = folder, LogToFile = false, OpenPlayerData = false }))
        {
            host.Run.Enter();
            var perFrame = build();
            void Step()
            {
                perFrame();
                host.StepFrames(1);
            }
            for (int i = 0; i < 30; i++) Step();
            var frames = BenchReport.Measure(Step, 300, 20);
            var perItem = frames.Select(ms => ms * 1e6 / Count).ToArray();
            BenchReport.Print(output, $"{label}: engine cost per item per frame ({Count})", perItem, "ns", 1000);

            var allocations = new double[50];
            for (int i = 0; i < allocations.Length; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                Step();
                allocations[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            BenchReport.Print(output, $"{label}: bytes allocated per frame", allocations, "B", null);
        }
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
