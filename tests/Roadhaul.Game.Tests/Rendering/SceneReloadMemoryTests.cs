using System.Diagnostics;
using Roadhaul.Cli;
using Roadhaul.Engine;
using Roadhaul.Engine.Raylib;

namespace Roadhaul.Game.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class SceneReloadMemoryTests
{
    [WindowFact]
    public void RestartingTheGameplaySceneInAWindowDoesNotGrowMemory()
    {
        using var folder = new TempDataFolder();
        var options = GameHosts.Options(folder.Path, noAds: true, logToConsole: false);
        options.LogToFile = false;
        // A leak holds a set of meshes per load, which the renderer's cache count shows within a few dozen loads.
        const int Loads = 40;
        long tenth = 0, last = 0;
        int cachedTenth = 0, cachedLast = 0;
        {
            using var host = new WindowHost(options, new WindowOptions { Width = 320, Height = 180, Hidden = true, PauseWhenUnfocused = false });
            var renderer = (Engine.Raylib.Rendering.RaylibRenderer)host.Run.Renderer!;
            for (int load = 1; load <= Loads; load++)
            {
                host.LoadScene("Gameplay");
                for (int f = 0; f < 5; f++) host.StepFrame(1.0 / 60.0);
                if (load is 10 or Loads)
                {
                    GC.Collect();
                    GC.WaitForPendingFinalizers();
                    GC.Collect();
                    using var self = Process.GetCurrentProcess();
                    if (load == 10) { tenth = self.WorkingSet64; cachedTenth = renderer.CachedResources; }
                    else { last = self.WorkingSet64; cachedLast = renderer.CachedResources; }
                }
            }
        }
        // One start in three rains, which draws a few more meshes; a leak would hold every load's set (dozens per load).
        Assert.True(cachedLast <= cachedTenth + 8, $"the renderer holds {cachedLast} meshes and textures after {Loads} loads, {cachedTenth} after 10");
        Assert.True(last <= tenth * 1.10, $"resident memory grew from {tenth / 1048576} MB after 10 loads to {last / 1048576} MB after {Loads}");
    }
}
