using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.Tests.Menus;

public class BlackOutFadeTests
{
    [Fact]
    public void EachShowingStartsBlackAndHidesItselfInRealTime()
    {
        using var host = new TestHost(frameTime: 0.05).Enter();
        Time.timeScale = PauseTimeScales.ExitDialog;
        var cover = new SceneObject("BlackOut", typeof(RectTransform));
        var fade = cover.AddComponent<BlackOutFade>();
        var group = cover.GetComponent<CanvasGroup>()!;
        for (int showing = 0; showing < 2; showing++)
        {
            cover.SetActive(true);
            Assert.Equal(1f, group.alpha);
            Assert.False(group.blocksRaycasts);
            host.Seconds(fade.FadeSeconds / 2);
            Assert.InRange(group.alpha, 0.2f, 0.8f);
            host.Seconds(fade.FadeSeconds);
            Assert.False(cover.activeSelf);
        }
    }
}
