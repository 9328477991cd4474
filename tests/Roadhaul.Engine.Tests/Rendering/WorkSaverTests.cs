using System.Numerics;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Raylib;
using Roadhaul.Engine.Raylib.Benchmarks;

namespace Roadhaul.Engine.Tests.Rendering;

/// <summary>
/// The renderer's work savers (scenery split per cell, nearest first, each surface given only the
/// lights that reach it, no shadow lookup outside the shadow map) must leave the picture as it was,
/// and must really leave work out.
/// </summary>
[Collection(WindowCollection.Name)]
public class WorkSaverTests
{
    private const int Width = 320, Height = 200;

    // A course's worth of scenery merged into one static mesh over many cells, in front of and
    // behind the camera (all within 240 m, inside every quality's draw distance): boxes of two
    // heights on a ground plane. Near the camera moving boxes (instanced, some see-through), far
    // ones outside the shadow map, street lamps of short range along the way, a sun with soft shadows.
    private static (Camera Camera, RenderTexture Picture) Scene(bool farBehind = false)
    {
        var parts = new List<MeshPart>();
        var box = Meshes.Box(1f);
        // More of it far behind the camera, whole cells out of sight.
        for (int i = 0; farBehind && i < 160; i++)
            parts.Add(new MeshPart(box, Matrix4x4.CreateTranslation((i % 8 - 3.5f) * 14f, 1, -300 - i / 8 * 10f)));
        for (int i = 0; i < 160; i++)
        {
            float x = (i % 8 - 3.5f) * 14f, z = (i / 8 - 6) * 18f;
            parts.Add(new MeshPart(box, Matrix4x4.CreateScale(4, 2 + i % 3 * 3, 4) * Matrix4x4.CreateTranslation(x + (i % 2) * 3, 1 + i % 3 * 1.5f, z)));
        }
        parts.Add(new MeshPart(Meshes.Plane(480, 480), Matrix4x4.Identity));
        var scenery = new SceneObject("Scenery");
        scenery.AddComponent<MeshFilter>().mesh = Meshes.Combine(parts, "Scenery");
        var sceneryRenderer = scenery.AddComponent<MeshRenderer>();
        sceneryRenderer.material = new Material(ShaderKind.Lit, new Color(0.8f, 0.75f, 0.6f)) { glossiness = 0.3f };
        sceneryRenderer.isStatic = true;
        var red = new Material(ShaderKind.Lit, Color.red) { glossiness = 0.5f };
        var glass = new Material(ShaderKind.Lit, new Color(0.3f, 0.4f, 1f, 0.5f));
        for (int i = 0; i < 24; i++)
        {
            var obj = new SceneObject("Box");
            float z = i < 16 ? 4f + i * 3f : 170f + i * 4f;
            obj.transform.position = new Vector3(i % 4 * 3f - 4.5f, 1f, z);
            obj.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.7f);
            obj.transform.localScale = new Vector3(2f);
            obj.AddComponent<MeshFilter>().mesh = box;
            obj.AddComponent<MeshRenderer>().material = i % 5 == 0 ? glass : red;
        }
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.transform.forward = Vector3.Normalize(new Vector3(0.5f, -1, 0.3f));
        sun.shadows = LightShadows.Soft;
        sun.intensity = 0.6f;
        for (int i = 0; i < 6; i++)
        {
            var lamp = new SceneObject("Lamp").AddComponent<Light>();
            lamp.type = i % 2 == 0 ? LightType.Point : LightType.Spot;
            lamp.range = 14f;
            lamp.intensity = 3f;
            lamp.spotAngle = 70f;
            lamp.transform.position = new Vector3(i % 2 == 0 ? -6 : 6, 5, 10 + i * 22f);
            lamp.transform.forward = -Vector3.UnitY;
        }
        RenderSettings.State.ambientLight = new Color(0.2f, 0.2f, 0.25f);
        RenderSettings.State.skybox = new Material(ShaderKind.Unlit, Color.white);
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 6, -8);
        cam.transform.LookAt(new Vector3(0, 2, 60));
        cam.clearFlags = CameraClearFlags.Skybox;
        cam.farClipPlane = 2000f;
        var picture = new RenderTexture(Width, Height, 24, hasAlpha: false);
        cam.targetTexture = picture;
        return (cam, picture);
    }

    [WindowFact]
    public void WorkSaversLeaveThePictureAsItWas()
    {
        // High with its shadow map, Medium and Low with fewer lights and without shadows.
        foreach (int quality in new[] { 2, 1, 0 })
            SamePictureWithAndWithoutWorkSavers(quality);
    }

    private static void SamePictureWithAndWithoutWorkSavers(int quality)
    {
        using var folder = new TempDataFolder();
        using var host = TestWindow.Open(folder, quality, Width, Height);
        var (cam, picture) = Scene();
        host.Renderer.WorkSavers = false;
        host.StepFixed(2, 1.0 / 60);
        var before = picture.ReadPixels()!;
        host.Renderer.WorkSavers = true;
        host.StepFixed(2, 1.0 / 60);
        var now = picture.ReadPixels()!;
        // From another place too: the cells come in another order and other lamps reach the surfaces.
        cam.transform.position = new Vector3(20, 10, 90);
        cam.transform.LookAt(new Vector3(-10, 0, 30));
        host.StepFixed(2, 1.0 / 60);
        var turnedNow = picture.ReadPixels()!;
        host.Renderer.WorkSavers = false;
        host.StepFixed(2, 1.0 / 60);
        var turnedBefore = picture.ReadPixels()!;

        Assert.True(Differing(before, turnedBefore) > Width * Height / 10, $"quality {quality}: turning the camera barely changed the picture");
        Assert.True(Differing(before, now) == 0, $"quality {quality}: {Differing(before, now)} pixels differ");
        Assert.True(Differing(turnedBefore, turnedNow) == 0, $"quality {quality}, turned: {Differing(turnedBefore, turnedNow)} pixels differ");
    }

    [WindowFact]
    public void CellsOutOfSightAreNotSubmitted()
    {
        using var folder = new TempDataFolder();
        using var host = TestWindow.Open(folder, 2, Width, Height);
        Scene(farBehind: true);
        var before = Measure(host, savers: false);
        var now = Measure(host, savers: true);
        if (before.Triangles is not { } all || now.Triangles is not { } fewer) return; // the driver counts no primitives
        // The cells far behind the camera hold about half the scenery's boxes.
        Assert.True(fewer < all * 2 / 3, $"{fewer} triangles submitted with the work savers, {all} without");
    }

    [WindowFact]
    public void MergedSceneryBeyondTheDrawDistanceIsLeftOutAtLow()
    {
        // One static mesh: a patch at the camera's feet and a red wall 600 m ahead, past Low's draw distance.
        var red = new Material(ShaderKind.Unlit, Color.red);
        var parts = new List<MeshPart>
        {
            new(Meshes.Box(1f), Matrix4x4.CreateScale(2, 0.2f, 2) * Matrix4x4.CreateTranslation(0, -1, 2)),
            new(Meshes.Box(1f), Matrix4x4.CreateScale(800, 400, 2) * Matrix4x4.CreateTranslation(0, 0, 600)),
        };
        foreach (var (quality, wallShows) in new[] { (2, true), (0, false) })
        {
            using var folder = new TempDataFolder();
            using var host = TestWindow.Open(folder, quality, Width, Height);
            var scenery = new SceneObject("Scenery");
            scenery.AddComponent<MeshFilter>().mesh = Meshes.Combine(parts, "Scenery");
            var r = scenery.AddComponent<MeshRenderer>();
            r.material = red;
            r.isStatic = true;
            var cam = new SceneObject("Cam").AddComponent<Camera>();
            cam.transform.LookAt(new Vector3(0, 0, 600));
            cam.farClipPlane = 2000f;
            cam.clearFlags = CameraClearFlags.SolidColor;
            cam.backgroundColor = Color.black;
            var picture = new RenderTexture(Width, Height, 24, hasAlpha: false);
            cam.targetTexture = picture;
            host.StepFixed(1, 1.0 / 60);
            var middle = picture.ReadPixels()![Height / 2 * Width + Width / 2];
            Assert.True(wallShows == middle.r > 200, $"quality {quality}: the middle of the picture is {middle}");
        }
    }

    private static FrameWork Measure(WindowHost host, bool savers)
    {
        host.Renderer.WorkSavers = savers;
        host.StepFixed(2, 1.0 / 60);
        FrameWorkMeter.MeasureNextFrame(host.Renderer);
        host.StepFixed(1, 1.0 / 60);
        return FrameWorkMeter.LastMeasured(host.Renderer)!;
    }

    private static int Differing(Color32[] a, Color32[] b)
    {
        int count = 0;
        for (int i = 0; i < a.Length; i++)
            if (a[i].r != b[i].r || a[i].g != b[i].g || a[i].b != b[i].b) count++;
        return count;
    }
}
