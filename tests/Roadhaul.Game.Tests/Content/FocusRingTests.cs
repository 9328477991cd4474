using System.Numerics;
using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Tests.Content;

/// <summary>Keyboard focus is seen: on the pause and result screens exactly the focused button shows its ring.</summary>
public class FocusRingTests
{
    [Theory]
    [InlineData(1, "PauseScreen")]
    [InlineData(2, "GameCompleteScreen")]
    [InlineData(3, "GameFailScreen")]
    public void ArrowKeysMoveOneVisibleFocusRingOverTheScreensButtons(int state, string screen)
    {
        using var host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        host.Run.Input.screenSize = new Vector2(1920, 1080);
        PlayerData.SetInt("PreviewScreen", state);
        host.LoadScene(HudPreviewScene.Name);
        host.Frames(5);
        var buttons = Objects.Find(screen)!.GetComponentsInChildren<Button>().Where(b => b.isActiveAndEnabled).ToArray();
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.NotNull(b.focusMark));

        var seen = new HashSet<Button>();
        foreach (var key in new[] { KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.LeftArrow })
        {
            host.Tap(key);
            host.Frames(2);
            var lit = buttons.Where(b => b.focusMark!.enabled).ToArray();
            var selected = EventSystem.current.currentSelectedGameObject;
            Assert.Single(lit);
            Assert.Same(selected, lit[0].gameObject);
            seen.Add(lit[0]);
        }
        if (buttons.Length > 1) Assert.True(seen.Count > 1, "the focus never moved");
    }
}
