using System.Numerics;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Tests.UI;

public class UISceneRoundTripTests
{
    [Fact]
    public void ControlsKeepTheirSettingsThroughASavedScene()
    {
        using var host = new TestHost().Enter();
        host.Run.Input.screenSize = new Vector2(1920, 1080);
        host.LoadBuilt("UIRoundTrip", () =>
        {
            var canvas = new SceneObject("Canvas", typeof(RectTransform));
            canvas.AddComponent<Canvas>().sortingOrder = 3;
            var panel = new SceneObject("Panel", typeof(RectTransform));
            var rt = (RectTransform)panel.transform;
            rt.SetParent(canvas.transform, false);
            rt.anchorMin = new Vector2(0.1f, 0.2f);
            rt.anchorMax = new Vector2(0.9f, 0.8f);
            rt.sizeDelta = new Vector2(-10, -20);
            rt.anchoredPosition = new Vector2(5, 6);
            var image = panel.AddComponent<Image>();
            image.sprite = Sprite.Create(new Texture2D(8, 8), new Vector4(2, 2, 2, 2));
            image.type = ImageType.Filled;
            image.fillAmount = 0.4f;
            var slider = panel.AddComponent<Slider>();
            slider.maxValue = 10;
            slider.value = 7;
            slider.colors = ColorBlock.defaultColorBlock with { selectedColor = Color.red };
            slider.targetGraphic = image;
            slider.onValueChanged.BindDynamic(image, "SetNativeSize");
            var label = new SceneObject("Label", typeof(RectTransform));
            label.transform.SetParent(panel.transform, false);
            var text = label.AddComponent<Text>();
            text.text = "Hello";
            text.font = new Font("DejaVu Sans");
            text.alignment = TextAnchor.LowerRight;
            var dropdown = label.AddComponent<Dropdown>();
            dropdown.options.Add(new OptionData("One"));
            dropdown.options.Add(new OptionData("Two"));
            dropdown.value = 1;
            label.AddComponent<Outline>().effectDistance = new Vector2(2, -2);
            var scroll = label.AddComponent<ScrollRect>();
            scroll.content = rt;
            scroll.movementType = MovementType.Clamped;
        });
        var loaded = host.World.FindByName("Panel")!;
        var lrt = (RectTransform)loaded.transform;
        Assert.Equal(new Vector2(0.1f, 0.2f), lrt.anchorMin);
        Assert.Equal(new Vector2(5, 6), lrt.anchoredPosition);
        var img = loaded.GetComponent<Image>()!;
        Assert.Equal(ImageType.Filled, img.type);
        Assert.Equal(0.4f, img.fillAmount);
        Assert.Equal(new Vector4(2, 2, 2, 2), img.sprite!.border);
        var s = loaded.GetComponent<Slider>()!;
        Assert.Equal((7f, 10f), (s.value, s.maxValue));
        Assert.Equal(Color.red, s.colors.selectedColor);
        Assert.Same(img, s.targetGraphic);
        var label2 = host.World.FindByName("Label")!;
        Assert.Equal("Hello", label2.GetComponent<Text>()!.text);
        Assert.Equal("DejaVu Sans", label2.GetComponent<Text>()!.font!.familyName);
        Assert.Equal(1, label2.GetComponent<Dropdown>()!.value);
        Assert.Equal("Two", label2.GetComponent<Dropdown>()!.options[1].text);
        Assert.Equal(new Vector2(2, -2), label2.GetComponent<Outline>()!.effectDistance);
        Assert.Same(lrt, label2.GetComponent<ScrollRect>()!.content);
        Assert.Equal(3, host.World.FindByName("Canvas")!.GetComponent<Canvas>()!.sortingOrder);
    }
}
