using System.Numerics;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Raylib;

namespace Roadhaul.Engine.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class WindowRenderingTests
{
    private static void Quad(Vector3 position, Color color, float size = 1f)
    {
        var obj = new SceneObject("Quad");
        obj.transform.position = position;
        obj.transform.localScale = new Vector3(size, size, 0.1f);
        obj.AddComponent<MeshFilter>().mesh = Meshes.Box(1f);
        obj.AddComponent<MeshRenderer>().material = new Material(ShaderKind.Unlit, color);
    }

    private static Camera OrthoCamera(RenderTexture target)
    {
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 2f;
        cam.transform.position = new Vector3(0, 0, 10);
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Color.black;
        cam.targetTexture = target;
        return cam;
    }

    [WindowFact]
    public void KnownPatternReadsBackWithTheRightCorners()
    {
        using var folder = new TempDataFolder();
        using var host = TestWindow.Open(folder);
        // Four squares in the corners of a 4 m × 4 m orthographic view.
        Quad(new Vector3(-1.5f, -1.5f, 0), Color.red);
        Quad(new Vector3(1.5f, -1.5f, 0), Color.green);
        Quad(new Vector3(-1.5f, 1.5f, 0), Color.blue);
        Quad(new Vector3(1.5f, 1.5f, 0), Color.white);
        var target = new RenderTexture(64, 64, 24, hasAlpha: false);
        var cam = OrthoCamera(target);
        cam.Render();
        var pixels = target.ReadPixels();
        Assert.NotNull(pixels);
        Color32 At(int x, int y) => pixels![y * 64 + x];
        Assert.Equal(new Color32(255, 0, 0, 255), At(3, 3));          // bottom left
        Assert.Equal(new Color32(0, 255, 0, 255), At(60, 3));         // bottom right
        Assert.Equal(new Color32(0, 0, 255, 255), At(3, 60));         // top left
        Assert.Equal(new Color32(255, 255, 255, 255), At(60, 60));    // top right
        Assert.Equal(new Color32(0, 0, 0, 255), At(32, 32));          // background
    }

    [WindowFact]
    public void ViewportRectangleAndDepthOrderLayerCameras()
    {
        using var folder = new TempDataFolder();
        using var host = TestWindow.Open(folder);
        Quad(Vector3.Zero, Color.red, 10f);
        var target = new RenderTexture(40, 40);
        var full = OrthoCamera(target);
        full.depth = 0;
        var inset = OrthoCamera(target);
        inset.depth = 1;
        inset.rect = new Rect(0.5f, 0.5f, 0.5f, 0.5f);
        inset.backgroundColor = Color.blue;
        inset.cullingMask = 0;
        // Render through the frame path: cameras with targets draw in depth order.
        host.StepFixed(1, 1.0 / 60);
        var pixels = target.ReadPixels()!;
        Assert.Equal(new Color32(255, 0, 0, 255), pixels[5 * 40 + 5]);
        Assert.Equal(new Color32(0, 0, 255, 255), pixels[35 * 40 + 35]);
    }

    [WindowFact]
    public void LitSceneShadesFacesAndCastsAShadow()
    {
        using var folder = new TempDataFolder();
        using var host = TestWindow.Open(folder, quality: 2);
        var ground = new SceneObject("Ground");
        ground.AddComponent<MeshFilter>().mesh = Meshes.Plane(40, 40);
        ground.AddComponent<MeshRenderer>().material = new Material(ShaderKind.Lit, Color.white) { glossiness = 0 };
        var box = new SceneObject("Box");
        box.transform.position = new Vector3(0, 3, 0);
        box.transform.localScale = new Vector3(3, 1, 3);
        box.AddComponent<MeshFilter>().mesh = Meshes.Box(1f);
        box.AddComponent<MeshRenderer>().material = new Material(ShaderKind.Lit, Color.white) { glossiness = 0 };
        // The sun shines down and towards +X, so the box's shadow falls beside it on the +X side.
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.transform.forward = Vector3.Normalize(new Vector3(1, -1, 0));
        RenderSettings.State.ambientLight = new Color(0.2f, 0.2f, 0.2f);
        var target = new RenderTexture(64, 64);
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 20, 0);
        cam.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.targetTexture = target;
        cam.Render();
        var pixels = target.ReadPixels()!;
        int Brightness(int x, int y) { var p = pixels[y * 64 + x]; return p.r + p.g + p.b; }
        // Looking straight down, screen +X is world +X: far left is open ground, right of the box its shadow.
        int litGround = Brightness(4, 32), shadowed = Brightness(41, 32), boxTop = Brightness(32, 32);
        Assert.True(litGround > shadowed + 150, $"lit ground {litGround} should be brighter than shadow {shadowed}");
        Assert.True(boxTop > shadowed + 100, $"lit box top {boxTop} should be brighter than shadow {shadowed}");
    }

    [WindowFact]
    public void ScreenCaptureWritesAPngOfTheScreenSizeThatRaylibCanLoad()
    {
        using var folder = new TempDataFolder();
        using var host = TestWindow.Open(folder);
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0, 0.5f, 1f);
        host.StepFixed(1, 1.0 / 60);
        var path = Path.Combine(folder.Path, "shots", "one.png");
        Assert.True(ScreenCapture.CaptureScreenshot(path, 2));
        var bytes = File.ReadAllBytes(path);
        Assert.True(PngDecoder.TryReadSize(bytes, out int w, out int h));
        Assert.Equal((640, 400), (w, h));
        var image = Raylib_cs.Raylib.LoadImage(path);
        try { Assert.Equal((640, 400), (image.Width, image.Height)); }
        finally { Raylib_cs.Raylib.UnloadImage(image); }
        var decoded = PngDecoder.Decode(bytes);
        var centre = decoded.pixels[200 * 640 + 320];
        Assert.Equal(0, centre.r);
        Assert.InRange(centre.g, 126, 129);
        Assert.Equal(255, centre.b);
    }

    [WindowFact]
    public void UnwritablePathIsLoggedNotThrown()
    {
        using var folder = new TempDataFolder();
        using var host = TestWindow.Open(folder);
        var blocker = folder.File("file");
        File.WriteAllText(blocker, "x");
        Assert.False(ScreenCapture.CaptureScreenshot(Path.Combine(blocker, "shot.png")));
        Assert.Contains(host.Run.Log.Memory.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("could not be written"));
    }
}
