using System.Collections;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;

namespace Roadhaul.Cli;

/// <summary>Engine cost of per-frame calls, pending invocations and running routines.</summary>
public sealed class CoreBenchmark : IBenchmark
{
    public string Name => "core";

    private sealed class Ticker : Behaviour
    {
        public int ticks;
        protected override void Update() => ticks++;
        public void Fire() => ticks++;

        public IEnumerator Loop()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    public void Run(TextWriter output, BenchFolders folders)
    {
        const int count = 10_000;
        using (var host = NewHost(folders, out var folder))
        {
            for (int i = 0; i < count; i++) new SceneObject("T" + i).AddComponent<Ticker>();
            host.StepFrames(5);
            var frames = BenchReport.Measure(() => host.StepFrames(1), 200, 20);
            var perCall = frames.Select(ms => ms * 1e6 / count).ToArray();
            BenchReport.Print(output, $"update: engine cost per Update call ({count} behaviours)", perCall, "ns", 50);
            Cleanup(folder);
        }
        using (var host = NewHost(folders, out var folder))
        {
            var tickers = new List<Ticker>();
            for (int i = 0; i < count; i++)
            {
                var t = new SceneObject("I" + i).AddComponent<Ticker>();
                t.enabled = false;
                t.Invoke(nameof(Ticker.Fire), 1000f + i);
                tickers.Add(t);
            }
            host.StepFrames(5);
            var frames = BenchReport.Measure(() => host.StepFrames(1), 200, 20);
            BenchReport.Print(output, $"invocations: frame cost with {count} pending", frames, "ms", null);
            Cleanup(folder);
        }
        using (var host = NewHost(folders, out var folder))
        {
            for (int i = 0; i < count; i++)
            {
                var t = new SceneObject("R" + i).AddComponent<Ticker>();
                t.enabled = false;
                t.StartRoutine(t.Loop());
            }
            host.StepFrames(5);
            var frames = BenchReport.Measure(() => host.StepFrames(1), 200, 20);
            BenchReport.Print(output, $"routines: frame cost with {count} running", frames, "ms", null);
            Cleanup(folder);
        }
    }

    private static HeadlessHost NewHost(BenchFolders folders, out string folder)
    {
        folder = folders.New("core");
        var host = new HeadlessHost(new HostOptions { DataFolder = folder, LogToFile = false, OpenPlayerData = false });
        host.Run.Enter();
        return host;
    }

    private static void Cleanup(string folder)
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
