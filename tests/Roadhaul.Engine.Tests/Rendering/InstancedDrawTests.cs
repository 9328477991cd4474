using System.Numerics;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Raylib;

namespace Roadhaul.Engine.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class InstancedDrawTests
{
    // Moving boxes in two lit materials (one set not receiving shadows), a see-through set and lit
    // ground, under a sun with soft shadows and two street lamps: every path instanced drawing changes.
    private static void Scene()
    {
        var ground = new SceneObject("Ground");
        ground.AddComponent<MeshFilter>().mesh = Meshes.Plane(60, 60);
        ground.AddComponent<MeshRenderer>().material = new Material(ShaderKind.Lit, Color.white) { glossiness = 0.3f };
        var box = Meshes.Box(1f);
        var red = new Material(ShaderKind.Lit, Color.red) { glossiness = 0.5f };
        var green = new Material(ShaderKind.Lit, Color.green);
        var glass = new Material(ShaderKind.Lit, new Color(0.3f, 0.4f, 1f, 0.5f));
        for (int i = 0; i < 60; i++)
        {
            var obj = new SceneObject("Box");
            obj.transform.position = new Vector3(i % 10 * 4f - 18f, 0.5f + i % 3, i / 10 * 4f - 10f);
            obj.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(0.3f, 1, 0.1f)), i * 0.7f);
            obj.transform.localScale = new Vector3(1 + i % 4 * 0.5f, 1 + i % 5 * 0.4f, 1.5f);
            obj.AddComponent<MeshFilter>().mesh = box;
            var r = obj.AddComponent<MeshRenderer>();
            r.material = i % 7 == 0 ? glass : i % 2 == 0 ? red : green;
            r.receiveShadows = i % 5 != 0;
        }
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.transform.forward = Vector3.Normalize(new Vector3(0.5f, -1, 0.3f));
        foreach (var x in new[] { -8f, 8f })
        {
            var lamp = new SceneObject("Lamp").AddComponent<Light>();
            lamp.type = LightType.Point;
            lamp.range = 12f;
            lamp.intensity = 2f;
            lamp.transform.position = new Vector3(x, 4, 0);
        }
        RenderSettings.State.ambientLight = new Color(0.25f, 0.25f, 0.3f);
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 18, -30);
        cam.transform.LookAt(Vector3.Zero);
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0.1f, 0.1f, 0.2f);
    }

    [WindowFact]
    public void InstancedDrawsPaintTheSamePictureWithFewerDrawCalls()
    {
        // High draws the shadow casters instanced too; Low draws at three quarters size without shadows.
        foreach (int quality in new[] { 2, 0 }) SamePicture(quality);
    }

    private static void SamePicture(int quality)
    {
        using var folder = new TempDataFolder();
        using var host = TestWindow.Open(folder, quality, 320, 200);
        Scene();
        var renderer = host.Renderer;
        renderer.Instancing = false;
        host.StepFixed(1, 1.0 / 60);
        int singleCalls = renderer.DrawCalls;
        var single = renderer.CaptureScreen(320, 200);
        renderer.Instancing = true;
        host.StepFixed(1, 1.0 / 60);
        int instancedCalls = renderer.DrawCalls;
        var instanced = renderer.CaptureScreen(320, 200);

        Assert.True(instancedCalls < singleCalls / 4, $"quality {quality}: {instancedCalls} draw calls instanced against {singleCalls} one by one");
        int worst = 0, differing = 0;
        for (int i = 0; i < single.Length; i++)
        {
            int d = Math.Max(Math.Abs(single[i].r - instanced[i].r), Math.Max(Math.Abs(single[i].g - instanced[i].g), Math.Abs(single[i].b - instanced[i].b)));
            worst = Math.Max(worst, d);
            if (d > 0) differing++;
        }
        Assert.True(worst <= 2, $"quality {quality}: {differing} pixels differ, by up to {worst}");
    }
}
