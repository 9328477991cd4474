using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.SceneFlow;
using Roadhaul.Game.Utilities.Animations;

namespace Roadhaul.Game.Tests.Utilities;

public class AnimationHelperTests
{
    private static TestHost Host(Action build, double frameTime = 0.05)
    {
        var host = new TestHost(frameTime: frameTime).Enter();
        host.Run.Input.screenSize = new Vector2(1080, 1080);
        host.LoadBuilt("Animations", build);
        return host;
    }

    [Fact]
    public void FadeInOutPulsesFromNothingToFullAndBackEveryFourSeconds()
    {
        using var host = Host(() => new SceneObject("Pulse", typeof(RectTransform)).AddComponent<CanvasGroup>().gameObject.AddComponent<FadeInOut>());
        var group = Objects.FindObjectOfType<CanvasGroup>()!;
        group.alpha = 0f;
        var seen = new List<float>();
        for (int second = 0; second < 8; second++)
        {
            host.Seconds(1);
            seen.Add(MathF.Round(group.alpha * 2) / 2);
        }
        Assert.Equal([0.5f, 1f, 0.5f, 0f, 0.5f, 1f, 0.5f, 0f], seen);
    }

    [Fact]
    public void FadeInOutAdvancedShowsCountTimesAndThenGoes()
    {
        using var host = Host(() =>
        {
            var obj = new SceneObject("Hint", typeof(RectTransform));
            obj.AddComponent<CanvasGroup>();
            obj.AddComponent<HDK_UIFade>();
            var cycle = obj.AddComponent<FadeInOutAdvanced>();
            cycle.Count = 3;
            cycle.SelfDestructAfter = true;
        });
        var fade = Objects.FindObjectOfType<HDK_UIFade>()!;
        // Half-second samples: in from 1 s, out from 3 s, in from 4 s, out from 6 s, in from 7 s, out from 9 s.
        var fadingIn = new List<bool>();
        for (int half = 1; half <= 19; half++)
        {
            host.Seconds(0.5);
            fadingIn.Add(fade.TextIn);
        }
        bool[] expected = [.. Enumerable.Range(1, 19).Select(h => h / 2.0).Select(t => t > 1 && t <= 3 || t > 4 && t <= 6 || t > 7 && t <= 9)];
        Assert.Equal(expected, fadingIn);
        Assert.True(fade.Exists());
        host.Seconds(1.1);
        Assert.False(fade.Exists());
    }

    [Fact]
    public void SlideInFromTheRightStartsAScreenAwayAndClosesPartOfTheGapEachFrame()
    {
        using var host = Host(() =>
        {
            var canvas = Engine.UI.Kit.UIKit.Canvas("Canvas");
            canvas.referenceResolution = new Vector2(1080, 1080);
            var panel = Engine.UI.Kit.UIKit.Rect("Panel", canvas.transform, Engine.UI.Kit.UIPlace.Centre(Vector2.Zero, new Vector2(200)));
            panel.gameObject.SetActive(false);
            panel.gameObject.AddComponent<UI_SlideIn>().slideType = SlideType.FromRight;
        });
        host.Frames(1);
        var slide = Objects.FindObjectOfType<UI_SlideIn>(true)!;
        slide.gameObject.SetActive(true);
        Assert.Equal(1080f, slide.rectObject!.anchoredPosition.X, 2);
        host.Frames(1);
        Assert.Equal(1080f * 27 / 32, slide.rectObject.anchoredPosition.X, 2);
    }

    [Fact]
    public void RotateLoopTurnsAboutItsOwnXButTheWorldsYAndZ()
    {
        using var host = Host(() =>
        {
            var spin = new SceneObject("Spin");
            spin.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
            var loop = spin.AddComponent<RotateLoop>();
            loop.Speed = 90;
            loop.RotateX = true;
        }, frameTime: 0.01);
        var t = Objects.Find("Spin")!.transform;
        var before = t.rotation;
        host.Frames(1);
        var local = before * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.9f * MathF.PI / 180);
        Assert.True(MathF.Abs(Quaternion.Dot(local, t.rotation)) > 0.99999f);
        var loop = t.gameObject.GetComponent<RotateLoop>()!;
        loop.RotateX = false;
        loop.RotateY = true;
        before = t.rotation;
        host.Frames(1);
        var world = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.9f * MathF.PI / 180) * before;
        Assert.True(MathF.Abs(Quaternion.Dot(world, t.rotation)) > 0.99999f);
    }
}
