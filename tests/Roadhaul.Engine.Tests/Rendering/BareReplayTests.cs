using System.Numerics;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Raylib;
using Roadhaul.Engine.Raylib.Benchmarks;
using Roadhaul.Engine.UI;
using Rlgl = Raylib_cs.Rlgl;

namespace Roadhaul.Engine.Tests.Rendering;

/// <summary>
/// The render benchmark's yardstick replays a recorded frame: if it drew less or other than the
/// renderer did, its times would not be the same work. The same picture shows it drew the same.
/// </summary>
[Collection(WindowCollection.Name)]
public class BareReplayTests
{
    private const int Width = 320, Height = 200;

    // Static lit ground (a batch), moving boxes in two materials (instanced), a see-through set drawn
    // after the sky, a sun with soft shadows and a street lamp, seen by a camera into a render texture.
    private static (Camera Camera, RenderTexture? Picture) Scene(bool toScreen = false)
    {
        var ground = new SceneObject("Ground");
        ground.AddComponent<MeshFilter>().mesh = Meshes.Plane(60, 60);
        var groundRenderer = ground.AddComponent<MeshRenderer>();
        groundRenderer.material = new Material(ShaderKind.Lit, Color.white) { glossiness = 0.3f };
        groundRenderer.isStatic = true;
        var box = Meshes.Box(1f);
        var red = new Material(ShaderKind.Lit, Color.red) { glossiness = 0.5f };
        var green = new Material(ShaderKind.Lit, Color.green);
        var glass = new Material(ShaderKind.Lit, new Color(0.3f, 0.4f, 1f, 0.5f));
        for (int i = 0; i < 40; i++)
        {
            var obj = new SceneObject("Box");
            obj.transform.position = new Vector3(i % 10 * 4f - 18f, 0.5f + i % 3, i / 10 * 4f - 6f);
            obj.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.7f);
            obj.AddComponent<MeshFilter>().mesh = box;
            obj.AddComponent<MeshRenderer>().material = i % 7 == 0 ? glass : i % 2 == 0 ? red : green;
        }
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.transform.forward = Vector3.Normalize(new Vector3(0.5f, -1, 0.3f));
        var lamp = new SceneObject("Lamp").AddComponent<Light>();
        lamp.type = LightType.Point;
        lamp.range = 12f;
        lamp.intensity = 2f;
        lamp.transform.position = new Vector3(4, 4, 0);
        RenderSettings.State.ambientLight = new Color(0.25f, 0.25f, 0.3f);
        RenderSettings.State.skybox = new Material(ShaderKind.Unlit, Color.white);
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 12, -30);
        cam.transform.LookAt(Vector3.Zero);
        cam.clearFlags = CameraClearFlags.Skybox;
        if (toScreen) return (cam, null);
        var picture = new RenderTexture(Width, Height, 24, hasAlpha: false);
        cam.targetTexture = picture;
        return (cam, picture);
    }

    // A HUD over the screen: a see-through panel, text, an additive shine, and a mask that clips a
    // bar (a scissored batch) beside unclipped ones.
    private static SceneObject Hud()
    {
        var canvas = new SceneObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>().referenceResolution = new Vector2(Width, Height);
        RectTransform Rect(string name, Transform parent, Vector2 size, Vector2 position)
        {
            var rt = (RectTransform)new SceneObject(name, typeof(RectTransform)).transform;
            rt.SetParent(parent, false);
            rt.sizeDelta = size;
            rt.anchoredPosition = position;
            return rt;
        }
        var panel = Rect("Panel", canvas.transform, new Vector2(180, 60), new Vector2(-40, 50)).gameObject.AddComponent<Image>();
        panel.color = new Color(0.1f, 0.1f, 0.2f, 0.6f);
        panel.gameObject.AddComponent<UIShiny>();
        var text = Rect("Speed", panel.transform, new Vector2(170, 50), Vector2.Zero).gameObject.AddComponent<Text>();
        text.font = new Font("DejaVu Sans");
        text.fontSize = 28;
        text.text = "88 km/h";
        text.color = Color.yellow;
        var window = Rect("Gauge", canvas.transform, new Vector2(80, 30), new Vector2(90, -60));
        window.gameObject.AddComponent<Image>().color = new Color(1, 1, 1, 0.3f);
        window.gameObject.AddComponent<Mask>();
        Rect("Fill", window, new Vector2(140, 20), new Vector2(20, 0)).gameObject.AddComponent<Image>().color = new Color(0.9f, 0.3f, 0.1f, 0.9f);
        Rect("Corner", canvas.transform, new Vector2(30, 30), new Vector2(-130, -70)).gameObject.AddComponent<Image>().color = Color.green;
        return canvas;
    }

    [WindowFact]
    public void TheReplayOfARecordedFrameDrawsTheSamePicture()
    {
        // High adds the shadow pass and the shadow-map lookups; Low leaves both out.
        foreach (int quality in new[] { 2, 0 })
        {
            using var folder = new TempDataFolder();
            using var host = TestWindow.Open(folder, quality, Width, Height);
            var (cam, target) = Scene();
            var picture = target!;
            host.StepFixed(1, 1.0 / 60);
            BareRaylibLoop.RecordNextFrame(host.Renderer);
            host.StepFixed(1, 1.0 / 60);
            var recorded = picture.ReadPixels()!;
            // Another view in between, so a replay that drew nothing would not pass.
            cam.transform.position = new Vector3(10, 6, -20);
            cam.transform.LookAt(Vector3.Zero);
            host.StepFixed(1, 1.0 / 60);
            var moved = picture.ReadPixels()!;
            BareRaylibLoop.DrawFrame(host.Renderer);
            var replayed = picture.ReadPixels()!;

            Assert.True(Differing(recorded, moved).Count > Width * Height / 10, $"quality {quality}: moving the camera barely changed the picture");
            var (count, worst) = Differing(recorded, replayed);
            Assert.True(count == 0, $"quality {quality}: the replay differs in {count} pixels, by up to {worst}");
        }
    }

    [WindowFact]
    public void TheReplayPaintsTheSameScreenWithTheHud()
    {
        // Low draws the scene at a lower resolution and scales it up under the HUD.
        foreach (int quality in new[] { 2, 0 })
        {
            using var folder = new TempDataFolder();
            using var host = TestWindow.Open(folder, quality, Width, Height);
            var (cam, _) = Scene(toScreen: true);
            var hud = Hud();
            host.StepFixed(1, 1.0 / 60);
            BareRaylibLoop.RecordNextFrame(host.Renderer);
            host.StepFixed(1, 1.0 / 60);
            var recorded = ReadScreen();
            // Without the HUD and from elsewhere, so a replay that left the HUD out would not pass.
            hud.SetActive(false);
            host.StepFixed(1, 1.0 / 60);
            var bare = ReadScreen();
            cam.transform.position = new Vector3(10, 6, -20);
            cam.transform.LookAt(Vector3.Zero);
            host.StepFixed(1, 1.0 / 60);
            var moved = ReadScreen();
            BareRaylibLoop.DrawFrame(host.Renderer);
            var replayed = ReadScreen();

            Assert.True(Differing(recorded, bare).Count > Width * Height / 20, $"quality {quality}: the HUD barely shows");
            Assert.True(Differing(bare, moved).Count > Width * Height / 10, $"quality {quality}: moving the camera barely changed the picture");
            var (count, worst) = Differing(recorded, replayed);
            Assert.True(count == 0, $"quality {quality}: the replay differs in {count} pixels, by up to {worst}");
        }
    }

    // The window's last frame as it was swapped to the screen.
    private static unsafe Color32[] ReadScreen()
    {
        int w = Raylib_cs.Raylib.GetRenderWidth(), h = Raylib_cs.Raylib.GetRenderHeight();
        byte* p = Rlgl.ReadScreenPixels(w, h);
        var pixels = new Color32[w * h];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new Color32(p[i * 4], p[i * 4 + 1], p[i * 4 + 2], 255);
        Raylib_cs.Raylib.MemFree(p);
        return pixels;
    }

    private static (int Count, int Worst) Differing(Color32[] a, Color32[] b)
    {
        int count = 0, worst = 0;
        for (int i = 0; i < a.Length; i++)
        {
            int d = Math.Max(Math.Abs(a[i].r - b[i].r), Math.Max(Math.Abs(a[i].g - b[i].g), Math.Abs(a[i].b - b[i].b)));
            worst = Math.Max(worst, d);
            if (d > 0) count++;
        }
        return (count, worst);
    }
}
