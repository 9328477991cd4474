using System.Numerics;

namespace Roadhaul.Engine.Tests.Rendering;

/// <summary>The 3D world drawn below the window's resolution and stretched over it, on screen and in captures.</summary>
[Collection(WindowCollection.Name)]
public class RenderScaleTests
{
    // A red area filling the left half of a 320×200 window, edge on a pixel boundary, over a blue background.
    private static void HalfRed()
    {
        var obj = new SceneObject("Red");
        obj.transform.position = new Vector3(-5, 0, 0);
        obj.transform.localScale = new Vector3(10, 10, 0.1f);
        obj.AddComponent<MeshFilter>().mesh = Meshes.Box(1f);
        obj.AddComponent<MeshRenderer>().material = new Material(ShaderKind.Unlit, Color.red);
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 2f;
        cam.transform.position = new Vector3(0, 0, 10);
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Color.blue;
    }

    [WindowTheory]
    [InlineData(2, 1f, 320, 200)]
    [InlineData(2, 0.5f, 160, 100)]
    [InlineData(2, 0.7f, 224, 140)]
    [InlineData(1, 0.85f, 272, 170)]
    [InlineData(0, 1f, 192, 120)]       // Low draws at its own 60 %
    [InlineData(0, 0.5f, 160, 100)]     // and no lower than the player's scale asks
    public void TheWorldIsDrawnAtTheRenderScaleOfTheWindow(int quality, float scale, int width, int height)
    {
        using var folder = new TempDataFolder();
        using var host = TestWindow.Open(folder, quality);
        HalfRed();
        QualitySettings.renderScale = scale;
        host.StepFixed(2, 1.0 / 60);
        Assert.Equal((width, height), host.Renderer.SceneSize);
    }

    [WindowFact]
    public void AutoDrawsAtTheScaleItsControllerChose()
    {
        using var folder = new TempDataFolder();
        using var host = TestWindow.Open(folder, QualityState.AutoLevel);
        HalfRed();
        var auto = host.Run.Quality.Auto;
        // Frames twice as slow as the target, for a second: Auto steps the scale down.
        for (int i = 0; i < 30 && auto.ScalePercent == 100; i++) auto.Observe(2.0 / 60);
        Assert.InRange(auto.ScalePercent, 50, 95);
        host.StepFixed(1, 1.0 / 60);
        var (w, h) = host.Renderer.SceneSize;
        Assert.Equal(((int)MathF.Round(320 * auto.ResolutionScale), (int)MathF.Round(200 * auto.ResolutionScale)), (w, h));
    }

    [WindowFact]
    public void ACaptureShowsTheScaledPictureAsThePlayerSeesIt()
    {
        using var folder = new TempDataFolder();
        using var host = TestWindow.Open(folder);
        HalfRed();
        host.StepFixed(1, 1.0 / 60);
        var sharp = ScreenCapture.Capture(320, 200)!.GetPixels32();
        QualitySettings.renderScale = 0.5f;
        host.StepFixed(1, 1.0 / 60);
        var soft = ScreenCapture.Capture(320, 200)!.GetPixels32();
        // Rows come bottom first; the middle row's last red and first blue pixel.
        Color32 At(Color32[] p, int x) => p[100 * 320 + x];
        Assert.Equal((255, 0), (At(sharp, 159).r, At(sharp, 159).b));
        Assert.Equal((0, 255), (At(sharp, 160).r, At(sharp, 160).b));
        // Stretched from half the size with filtering, the pixels at the edge blend both colours.
        foreach (var x in new[] { 159, 160 })
            Assert.True(At(soft, x).r is > 30 and < 225 && At(soft, x).b is > 30 and < 225, $"pixel {x} at 50 % is {At(soft, x)}");
        // Away from the edge the picture is the same.
        Assert.Equal(At(sharp, 40), At(soft, 40));
        Assert.Equal(At(sharp, 280), At(soft, 280));
    }

    [WindowFact]
    public void UnderAutoTheWindowPacesItsFramesAtTheTargetAndCountsThem()
    {
        using var folder = new TempDataFolder();
        using var host = TestWindow.Open(folder, QualityState.AutoLevel);
        HalfRed();
        QualitySettings.autoTargetFrameRate = 30;
        int frames = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        host.RunFramesUntilClosed(seconds =>
        {
            host.StepFrame(seconds);
            if (++frames == 24) Application.Quit();
        });
        // Without vertical sync or raylib's wait, only the window's own pacing holds 24 frames to 0.8 s.
        Assert.True(clock.Elapsed.TotalSeconds >= 0.75, $"24 frames at 30 a second took {clock.Elapsed.TotalSeconds:0.00} s");
        double made = host.Run.Quality.Auto.SmoothedFrameSeconds;
        Assert.True(made > 0 && made < 1.0 / 30, $"Auto counted frames of {made * 1000:0.0} ms");
    }
}
