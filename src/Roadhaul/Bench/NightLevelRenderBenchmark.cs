using System.Diagnostics;
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Raylib;
using Roadhaul.Engine.Raylib.Benchmarks;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Cli;

/// <summary>
/// Frame time of the night level with its street lamps and headlights at 1280×720, the same frame
/// with every point and spot light dark (what the lights cost), and a bare raylib loop drawing the
/// same meshes, in the same window. Part of <see cref="RenderBenchmark"/>.
/// </summary>
internal static class NightLevelRenderBenchmark
{
    private const int NightLevel = 6, Frames = 120, Warmup = 30;

    public static void Measure(TextWriter output, BenchFolders folders, int quality)
    {
        var folder = folders.New("render-night");
        var options = GameHosts.Options(folder, noAds: true, logToConsole: false);
        options.LogToFile = false;
        var setup = options.Setup;
        options.Setup = run =>
        {
            setup?.Invoke(run);
            QualitySettings.SetQualityLevel(quality);
            QualitySettings.vSyncCount = 0;
        };
        WindowHost host;
        try { host = new WindowHost(options, new WindowOptions { Width = 1280, Height = 720, PauseWhenUnfocused = false }); }
        catch (InvalidOperationException e)
        {
            output.WriteLine($"render: night level skipped, {e.Message}");
            return;
        }
        using (host)
        {
            host.Run.Enter();
            PlayerData.SetInt(PlayerDataKeys.SelectedLevel, NightLevel);
            host.LoadScene(SceneNames.Gameplay);
            host.StepFixed(Warmup, 1.0 / 60);
            var lit = Frame(host);
            int shaded = host.Renderer.LocalLightsShaded;
            int calls = host.Renderer.DrawCalls;
            host.Run.Enter();
            var lights = new List<Light>();
            foreach (var l in RenderWorld.Current.Lights)
                if (l.type != LightType.Directional) lights.Add(l);
            // Switched off by disabling, so the lamps' own components cannot turn them on again.
            foreach (var l in lights) l.enabled = false;
            var dark = Frame(host);
            foreach (var l in lights) l.enabled = true;
            host.Run.Enter();
            var meshes = new List<(Mesh, Matrix4x4)>();
            foreach (var r in RenderWorld.Current.Renderers)
                if (r.mesh is { } m && r.material is not null) meshes.Add((m, r.transform.localToWorldMatrix));
            var bare = BareRaylibLoop.MeasureMeshes(meshes, Camera.main!, Frames, Warmup);
            string level = $"night level, {QualitySettings.names[quality]}";
            double bareMedian = BenchReport.Print(output, $"render: bare raylib, {meshes.Count} meshes of the {level}", bare, "ms", null);
            BenchReport.Print(output, $"render: {level}, point and spot lights dark", dark, "ms", null);
            BenchReport.Print(output, $"render: {level}, {lights.Count} lights, {shaded} shaded ({calls} draw calls)", lit, "ms", bareMedian * 1.25);
        }
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private static double[] Frame(WindowHost host)
    {
        host.StepFixed(10, 1.0 / 60);
        var times = new double[Frames];
        for (int i = 0; i < Frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.StepFixed(1, 1.0 / 60);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return times;
    }
}
