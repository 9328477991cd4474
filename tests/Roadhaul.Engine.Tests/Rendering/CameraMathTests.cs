using System.Numerics;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Rendering;

public class CameraMathTests
{
    [Fact]
    public void MainPrefersTheTaggedCameraOverEarlierOnes()
    {
        using var host = new TestHost().Enter();
        var first = new SceneObject("First").AddComponent<Camera>();
        Assert.Same(first, Camera.main);
        var tagged = new SceneObject("Tagged") { tag = "MainCamera" }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.main);
        tagged.enabled = false;
        Assert.Same(first, Camera.main);
    }

    [Theory]
    [InlineData(0f, 0f, -10f)]
    [InlineData(3f, 2f, -25f)]
    [InlineData(-40f, 5f, -900f)]
    public void WorldToScreenAndBackMeetTheSamePoint(float x, float y, float z)
    {
        using var host = new TestHost().Enter();
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(1, 2, 3);
        cam.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.3f, -0.1f, 0);
        var world = cam.transform.TransformPoint(new Vector3(x, y, z));
        var screen = cam.WorldToScreenPoint(world);
        Assert.Equal(-z, screen.Z, 2);
        var ray = cam.ScreenPointToRay(screen);
        var back = ray.GetPoint(Vector3.Distance(ray.origin, world));
        Assert.True(Vector3.Distance(back, world) < 0.01f * MathF.Max(1, -z), $"{back} vs {world}");
    }

    [Fact]
    public void ProjectionMapsClipPlanesToOpenGlDepthRange()
    {
        using var host = new TestHost().Enter();
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        cam.nearClipPlane = 0.5f;
        cam.farClipPlane = 2000f;
        var p = cam.projectionMatrix;
        float Depth(float distance)
        {
            var clip = Vector4.Transform(new Vector4(0, 0, -distance, 1), p);
            return clip.Z / clip.W;
        }
        Assert.Equal(-1f, Depth(0.5f), 3);
        Assert.Equal(1f, Depth(2000f), 3);
        Assert.InRange(Depth(1500f), -1f, 1f);
    }
}
