using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Raylib;

namespace Roadhaul.Engine.Tests.Rendering;

/// <summary>A hidden window at a quality level, vsync off, with no player data: what the drawing tests draw in.</summary>
internal static class TestWindow
{
    public static WindowHost Open(TempDataFolder folder, int quality = 2, int width = 320, int height = 200)
    {
        var options = new HostOptions
        {
            DataFolder = folder.Path,
            LogToFile = false,
            OpenPlayerData = false,
            Setup = _ =>
            {
                QualitySettings.SetQualityLevel(quality);
                QualitySettings.vSyncCount = 0;
            },
        };
        var host = new WindowHost(options, new WindowOptions { Width = width, Height = height, Hidden = true, PauseWhenUnfocused = false });
        host.Run.Enter();
        return host;
    }
}
