using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.SceneFlow;

namespace Roadhaul.Game.Tests.SceneFlow;

public class RotatorTests
{
    private const float Delay = 2f;

    /// <summary>Which entry shows at the start and after each of <paramref name="changes"/> changes, read halfway between changes.</summary>
    private static List<int> Shown(TestHost host, float fadeGap, int changes, Func<int> current)
    {
        host.Frames(2);
        var shown = new List<int> { current() };
        host.Seconds(Delay + fadeGap + 0.25 - 2 / 20.0);
        for (int i = 0; i < changes; i++)
        {
            shown.Add(current());
            host.Seconds(Delay);
        }
        return shown;
    }

    private static void AssertCycles(List<int> shown, int count)
    {
        for (int start = 0; start + count <= shown.Count; start += count)
            Assert.Equal(Enumerable.Range(0, count), shown.Skip(start).Take(count).Order());
        for (int i = 1; i < shown.Count; i++) Assert.NotEqual(shown[i - 1], shown[i]);
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 4)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void PicturesShowEachOncePerCycleAndNeverTwiceInARow(int seed, int count)
    {
        using var host = new TestHost(frameTime: 0.05).Enter();
        RandomRange.Seed(seed);
        var rotator = LoadingSceneFixture.Faded("Pictures");
        var pictures = Enumerable.Range(0, count).Select(i => LoadingSceneFixture.Ui($"Picture {i}", rotator)).ToArray();
        var enabler = rotator.AddComponent<RandomGameObjectEnabler>();
        enabler.Objects = pictures;
        enabler.DelayPerGameObject = Delay;

        var shown = Shown(host, RandomGameObjectEnabler.FadeGap, 3 * count - 1, () =>
        {
            Assert.Single(pictures, p => p.activeSelf);
            return Array.FindIndex(pictures, p => p.activeSelf);
        });
        AssertCycles(shown, count);
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    public void HintsShowEachOncePerCycleAndNeverTwiceInARow(int seed, int count)
    {
        using var host = new TestHost(frameTime: 0.05).Enter();
        RandomRange.Seed(seed);
        var obj = LoadingSceneFixture.Faded("Hint");
        var text = obj.AddComponent<Text>();
        var help = obj.AddComponent<RandomHelp>();
        help.texts = Enumerable.Range(0, count).Select(i => $"Hint {i}").ToArray();
        help.DelayPerText = Delay;

        var shown = Shown(host, RandomHelp.FadeGap, 3 * count - 1, () => Array.IndexOf(help.texts, text.text));
        AssertCycles(shown, count);
        Assert.Same(text, help.Display);
    }

    [Theory]
    [InlineData(true)]   // shown once, never faded
    [InlineData(false)]  // faded out and in again on the same picture, as there is no other
    public void ASinglePictureStaysShown(bool dontAnimate)
    {
        using var host = new TestHost(frameTime: 0.05).Enter();
        var rotator = LoadingSceneFixture.Faded("Pictures");
        var picture = LoadingSceneFixture.Ui("Picture", rotator);
        var enabler = rotator.AddComponent<RandomGameObjectEnabler>();
        enabler.Objects = [picture];
        enabler.DelayPerGameObject = Delay;
        enabler.DontAnimateIfSingleObject = dontAnimate;
        var fade = rotator.GetComponent<HDK_UIFade>()!;

        host.Seconds(3 * Delay + 1);
        Assert.True(picture.activeSelf);
        Assert.Equal(!dontAnimate, enabler.IsInvoking(nameof(RandomGameObjectEnabler.ChangeGameObject)));
        Assert.Equal(!dontAnimate, fade.TextIn || fade.TextOut);
    }

    [Fact]
    public void TheFadeMovesTheGroupAndRestsAtItsEnd()
    {
        using var host = new TestHost(frameTime: 0.05).Enter();
        var obj = LoadingSceneFixture.Faded("Panel");
        var group = obj.GetComponent<CanvasGroup>()!;
        var fade = obj.GetComponent<HDK_UIFade>()!;
        group.alpha = 0f;
        fade.FadeIn();
        host.Seconds(0.4);
        Assert.InRange(group.alpha, 0.5f, 0.7f);
        host.Seconds(1);
        Assert.Equal(1f, group.alpha);
        Assert.True(fade.TextIn);
        fade.FadeOut();
        host.Seconds(1);
        Assert.Equal(0f, group.alpha);
        Assert.True(fade.TextOut && !fade.TextIn);
    }
}
