using System.Numerics;
using Roadhaul.Cli;
using Roadhaul.Engine;
using Roadhaul.Engine.Raylib;
using Roadhaul.Game.Lighting;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class HeadlightBrightnessTests
{
    private const int NightDelivery = 6, Width = 320, Height = 180;

    [WindowFact]
    public void LitHeadlightsBrightenTheRoadAheadOfTheTruckAtNight()
    {
        using var folder = new TempDataFolder();
        var options = GameHosts.Options(folder.Path, noAds: true, logToConsole: false);
        options.LogToFile = false;
        using var host = new WindowHost(options, new WindowOptions { Width = Width, Height = Height, Hidden = true, PauseWhenUnfocused = false });
        host.Run.Enter();
        PlayerData.SetInt(PlayerDataKeys.SelectedLevel, NightDelivery);
        host.LoadScene(SceneNames.Gameplay);
        for (int f = 0; f < 30; f++) host.StepFrame(1.0 / 60.0);

        var truck = Array.Find(Objects.FindObjectsOfType<VehicleLights>(), l => l.listensToKeys && l.headlights.Length > 0);
        Assert.NotNull(truck);
        Assert.True(truck!.HeadlightsOn, "the headlights are on by themselves at night");
        var ahead = truck.transform.position + truck.transform.forward * 12f;
        var screen = Camera.main!.WorldToScreenPoint(ahead);
        Assert.True(screen.Z > 0 && screen.X > 10 && screen.X < Width - 10 && screen.Y > 10 && screen.Y < Height - 10, $"the road 12 m ahead is in view ({screen})");

        float lit = Brightness(host, screen);
        truck.Toggle();
        Assert.False(truck.HeadlightsOn);
        float dark = Brightness(host, screen);
        Assert.True(lit > dark * 1.3f + 8f, $"the road ahead reads {lit:0.#} with the headlights on and {dark:0.#} with them off");
    }

    // Mean brightness of a small square of the captured frame around a screen point.
    private static float Brightness(WindowHost host, Vector3 screen)
    {
        host.StepFrame(1.0 / 60.0);
        var pixels = host.Run.Renderer!.CaptureScreen(Width, Height);
        int cx = (int)screen.X, cy = (int)screen.Y; // captured rows run from the bottom, as screen points do
        float sum = 0;
        int n = 0;
        for (int y = cy - 3; y <= cy + 3; y++)
            for (int x = cx - 3; x <= cx + 3; x++)
            {
                var p = pixels[y * Width + x];
                sum += 0.3f * p.r + 0.59f * p.g + 0.11f * p.b;
                n++;
            }
        return sum / n;
    }
}
