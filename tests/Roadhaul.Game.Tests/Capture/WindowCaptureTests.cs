using System.Numerics;
using Roadhaul.Cli;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Engine.Raylib;
using Roadhaul.Game.Capture;
using Roadhaul.Game.Tests.Rendering;

namespace Roadhaul.Game.Tests.Capture;

[Collection(WindowCollection.Name)]
public class WindowCaptureTests
{
    private static WindowHost Open(TempDataFolder folder, string title)
    {
        var options = GameHosts.Options(folder.Path, noAds: true, logToConsole: false);
        options.LogToFile = false;
        var host = new WindowHost(options, new WindowOptions { Width = 320, Height = 180, Title = title, PauseWhenUnfocused = false });
        host.Run.Enter();
        return host;
    }

    [WindowFact(Tool = "xdotool")]
    public void TheFKeyInALevelWritesImage1ThenImage2IntoTheScreenshotsFolder()
    {
        using var folder = new TempDataFolder();
        var title = "roadhaul-capture-" + Guid.NewGuid().ToString("N");
        using var host = Open(folder, title);
        host.LoadScene("Gameplay");
        host.StepFixed(3, 1.0 / 60);
        var shots = Path.Combine(folder.Path, "Screenshots");
        var first = Path.Combine(shots, "Image 1.png");
        var second = Path.Combine(shots, "Image 2.png");

        Assert.Null(WindowKeys.Tap(title, () => host.StepFixed(1, 1.0 / 60), "f"));
        host.StepFixed(3, 1.0 / 60);
        Assert.True(File.Exists(first), "the first F wrote no Image 1.png");
        Assert.False(File.Exists(second));
        Assert.True(host.Run.Log.Memory.Contains($"Screenshot written to {first} (1280×720)."));

        Assert.Null(WindowKeys.Tap(title, () => host.StepFixed(1, 1.0 / 60), "f"));
        host.StepFixed(3, 1.0 / 60);
        Assert.True(File.Exists(second), "the second F wrote no Image 2.png");
        Assert.Equal((1280, 720), PngSize(second));
    }

    [WindowFact]
    public void ATransparentCaptureOfATruckKeepsTheTruckAndClearsTheBackground()
    {
        using var folder = new TempDataFolder();
        using var host = Open(folder, "roadhaul-transparent");
        var truck = TruckBuilder.Build(TruckCatalog.All[2], 2);
        truck.SetActive(true);
        new SceneObject("Sun").AddComponent<Light>().transform.rotation = Quaternion.CreateFromYawPitchRoll(0.6f, -0.9f, 0);
        var cameraObject = new SceneObject("Camera");
        cameraObject.transform.position = new Vector3(7, 3.5f, 9);
        cameraObject.transform.LookAt(new Vector3(0, 1.2f, 0));
        var camera = cameraObject.AddComponent<Camera>();
        var tool = cameraObject.AddComponent<ScreenShotScript>();
        tool.CaptureType = ScreenshotCaptureType.CameraOnlyTransparent;
        tool.resolutionX = 2;
        var sky = camera.backgroundColor;
        host.StepFixed(2, 1.0 / 60);

        tool.TakeScreenShotCameraTransparent();
        var png = PngDecoder.Decode(File.ReadAllBytes(tool.lastPath!));
        Assert.Equal((640, 360), (png.width, png.height));
        int clear = png.pixels.Count(p => p.a == 0), opaque = png.pixels.Count(p => p.a == 255);
        Assert.Equal(0, png.pixels[0].a);
        Assert.Equal(0, png.pixels[^1].a);
        Assert.True(opaque > png.pixels.Length / 20, $"only {opaque} opaque pixels: the truck is missing");
        Assert.True(clear > png.pixels.Length / 2, $"only {clear} clear pixels: the background was kept");
        // The player's view is left as it was: same clear mode, same sky colour, drawing to the screen.
        Assert.Equal(CameraClearFlags.Skybox, camera.clearFlags);
        Assert.Equal(sky, camera.backgroundColor);
        Assert.Null(camera.targetTexture);
    }

    private static (int, int) PngSize(string path)
    {
        Assert.True(PngDecoder.TryReadSize(File.ReadAllBytes(path), out int w, out int h));
        return (w, h);
    }
}
