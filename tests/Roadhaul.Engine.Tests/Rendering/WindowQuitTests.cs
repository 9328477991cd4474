using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Persistence;
using Roadhaul.Engine.Raylib;

namespace Roadhaul.Engine.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class WindowQuitTests
{
    private sealed class QuitAfterFrames : Behaviour
    {
        public int frames = 3;

        protected internal override void Update()
        {
            if (--frames > 0) return;
            PlayerData.SetInt("laps", 7);
            Application.Quit();
        }
    }

    [WindowFact]
    public void QuittingEndsTheLoopWithSavedDataFlushedAndTheWindowClosed()
    {
        using var folder = new TempDataFolder();
        var options = new HostOptions { DataFolder = folder.Path, LogToFile = false, Setup = _ => QualitySettings.vSyncCount = 0 };
        using (var host = new WindowHost(options, new WindowOptions { Width = 160, Height = 120, Hidden = true, PauseWhenUnfocused = false }))
        {
            host.Run.Enter();
            new SceneObject("Quitter").AddComponent<QuitAfterFrames>();
            host.RunUntilQuit();
            Assert.False(Raylib_cs.Raylib.IsWindowReady());
        }
        using var store = PlayerDataStore.Open(folder.Path);
        Assert.Equal(7, store.GetInt("laps"));
    }
}
