using System.Numerics;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Tests.UI;

public class PointerEventTests
{
    [Fact]
    public void ButtonClickRaisesOnClickOnceAndHighlightsOnHover()
    {
        using var ui = new UIFixture();
        var image = ui.Add<Image>("Button", size: new Vector2(200, 60));
        var button = image.gameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var at = ui.Center(button);
        ui.Host.Input.MovePointer(at);
        ui.Host.Frames(1);
        Assert.Equal(SelectionState.Highlighted, button.currentSelectionState);
        ui.Click(at);
        Assert.Equal(1, clicks);
        ui.Host.Input.MovePointer(at + new Vector2(500, 0));
        ui.Host.Frames(1);
        Assert.NotEqual(SelectionState.Highlighted, button.currentSelectionState);
    }

    [Fact]
    public void PressInsideAndReleaseOutsideIsNotAClick()
    {
        using var ui = new UIFixture();
        var button = ui.Add<Image>("Button", size: new Vector2(200, 60)).gameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var at = ui.Center(button);
        ui.Host.Input.MovePointer(at);
        ui.Host.Input.PressMouse(0);
        ui.Host.Frames(1);
        ui.Host.Input.MovePointer(at + new Vector2(400, 0));
        ui.Host.Frames(1);
        ui.Host.Input.ReleaseMouse(0);
        ui.Host.Frames(1);
        Assert.Equal(0, clicks);
    }

    // A panel over a button takes the hit unless a group lets hits through or its pixels are transparent there.
    [Theory]
    [InlineData("none", false)]
    [InlineData("group blocks", false)]
    [InlineData("group passes", true)]
    [InlineData("transparent pixels", true)]
    [InlineData("opaque pixels", false)]
    [InlineData("no raycast target", true)]
    public void HitsGoToTheTopmostTarget(string cover, bool buttonGetsClick)
    {
        using var ui = new UIFixture();
        var button = ui.Add<Image>("Button", size: new Vector2(200, 200)).gameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var panel = ui.Add<Image>("Cover", size: new Vector2(200, 200));
        switch (cover)
        {
            case "group blocks": panel.gameObject.AddComponent<CanvasGroup>(); break;
            case "group passes": panel.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case "no raycast target": panel.raycastTarget = false; break;
            case "transparent pixels" or "opaque pixels":
                {
                    // The left half of the picture is clear, the right half solid.
                    var tex = new Texture2D(20, 20);
                    for (int y = 0; y < 20; y++)
                        for (int x = 0; x < 20; x++) tex.SetPixel(x, y, x < 10 ? Color.clear : Color.white);
                    panel.sprite = Sprite.Create(tex);
                    panel.alphaHitTestMinimumThreshold = 0.5f;
                    break;
                }
        }
        var c = ui.Center(button);
        var at = cover == "opaque pixels" ? c + new Vector2(50, 0) : c - new Vector2(50, 0);
        ui.Click(at);
        Assert.Equal(buttonGetsClick ? 1 : 0, clicks);
    }

    [Fact]
    public void CanvasGroupAlphaIsHeldInRangeAndMultipliesIntoTheDrawList()
    {
        using var ui = new UIFixture();
        var group = ui.Add<CanvasGroup>("Group");
        group.alpha = 3;
        Assert.Equal(1f, group.alpha);
        group.alpha = 0.5f;
        var image = ui.Add<Image>("Child", group.transform);
        image.color = new Color(1, 1, 1, 0.5f);
        var list = ui.UI.BuildDrawList(new Vector2(1920, 1080));
        Assert.Equal(1, list.QuadCount);
        Assert.Equal(64, list.Quads[0].v0.color.a);
    }

    [Fact]
    public void MaskClipsChildrenAndHitsOutsideIt()
    {
        using var ui = new UIFixture();
        var maskImage = ui.Add<Image>("Viewport", size: new Vector2(100, 100));
        maskImage.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        var inner = ui.Add<Image>("Wide", maskImage.transform, new Vector2(400, 50));
        var innerButton = inner.gameObject.AddComponent<Button>();
        int clicks = 0;
        innerButton.onClick.AddListener(() => clicks++);
        var list = ui.UI.BuildDrawList(new Vector2(1920, 1080));
        Assert.Equal(1, list.BatchCount);
        Assert.True(list.Batches[0].clipped);
        Assert.Equal(new Rect(910, 490, 100, 100), list.Batches[0].clip);
        ui.Click(ui.Center(inner) + new Vector2(150, 0));
        Assert.Equal(0, clicks);
        ui.Click(ui.Center(inner));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void KeyboardTabSelectsAndEnterSubmitsArrowsMoveBetweenControls()
    {
        using var ui = new UIFixture();
        var left = ui.Add<Image>("Left", size: new Vector2(100, 50), position: new Vector2(-200, 0)).gameObject.AddComponent<Button>();
        var right = ui.Add<Image>("Right", size: new Vector2(100, 50), position: new Vector2(200, 0)).gameObject.AddComponent<Button>();
        var below = ui.Add<Image>("Below", size: new Vector2(100, 50), position: new Vector2(-200, -200)).gameObject.AddComponent<Button>();
        int rightClicks = 0;
        right.onClick.AddListener(() => rightClicks++);
        ui.Host.Frames(1);
        ui.Host.Tap(KeyCode.Tab);
        Assert.Equal(left.gameObject, EventSystem.current.currentSelectedGameObject);
        ui.Host.Tap(KeyCode.DownArrow);
        Assert.Equal(below.gameObject, EventSystem.current.currentSelectedGameObject);
        ui.Host.Tap(KeyCode.UpArrow);
        ui.Host.Tap(KeyCode.RightArrow);
        Assert.Equal(right.gameObject, EventSystem.current.currentSelectedGameObject);
        ui.Host.Tap(KeyCode.Return);
        Assert.Equal(1, rightClicks);
        ui.Host.Input.PressButton(GamepadButton.DpadLeft);
        ui.Host.Frames(1);
        ui.Host.Input.ReleaseButton(GamepadButton.DpadLeft);
        ui.Host.Frames(1);
        Assert.Equal(left.gameObject, EventSystem.current.currentSelectedGameObject);
    }

    [Fact]
    public void ColourTintFadesToThePressedColourAndDisabledControlsTakeNoClicks()
    {
        using var ui = new UIFixture();
        var image = ui.Add<Image>("Button", size: new Vector2(200, 60));
        var button = image.gameObject.AddComponent<Button>();
        button.colors = ColorBlock.defaultColorBlock with { pressedColor = new Color(0.5f, 0.5f, 0.5f), fadeDuration = 0.1f };
        var at = ui.Center(button);
        ui.Host.Input.MovePointer(at);
        ui.Host.Input.PressMouse(0);
        ui.Host.Frames(2);
        Assert.True(image.tintColor.r > 0.5f && image.tintColor.r < 1f, $"mid-fade tint {image.tintColor.r}");
        ui.Host.Seconds(0.2);
        Assert.Equal(0.5f, image.tintColor.r, 2);
        ui.Host.Input.ReleaseMouse(0);
        ui.Host.Frames(1);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        button.interactable = false;
        ui.Click(at);
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.currentSelectionState);
    }
}
