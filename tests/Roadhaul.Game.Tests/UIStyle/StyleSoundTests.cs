using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.UIStyle;

namespace Roadhaul.Game.Tests.UIStyle;

public class StyleSoundTests
{
    [Fact]
    public void ASoundPlayerIsAddedOnOnePassSetOnTheNextAndRemovedWhenTheSoundIsOff()
    {
        using var fixture = new StyleFixture();
        var style = new QELDUIStyleComponentButton("Clicky");
        var clip = ToneGenerator.Click();
        style.Sound.eventSoundSource.enabled = true;
        style.Sound.eventSoundSource.Clip = clip;
        style.Sound.eventSoundSource.Volume = 0.4f;
        fixture.Style.AddButtonStyle(style);
        fixture.Authoring(() =>
        {
            var (obj, apply) = StyleFixture.Styled<Button>(UIComponentType.Button);
            apply.ApplyUIStyle();
            Assert.True(fixture.Host.Logged("Source 1 Init"));
            Assert.True(fixture.Host.Logged("Call Task On Click After Button Pressed"));
            Assert.Null(apply.Source1!.clip);
            apply.ApplyUIStyle();
            Assert.Equal((clip, 0.4f, false), (apply.Source1.clip, apply.Source1.volume, apply.Source1.playOnAwake));

            style.Sound.eventSoundSource.enabled = false;
            apply.ApplyUIStyle();
            Assert.Null(apply.Source1);
            Assert.Null(obj.GetComponent<AudioSource>());
        });
    }

    [Theory]
    // Interactive kinds play their player when their event fires.
    [InlineData(UIComponentType.Button, true)]
    [InlineData(UIComponentType.Toggle, true)]
    [InlineData(UIComponentType.Slider, true)]
    // Text and image never listen, even with a player set.
    [InlineData(UIComponentType.Text, false)]
    [InlineData(UIComponentType.Image, false)]
    public void OnlyInteractiveKindsListenInTheRunningGame(UIComponentType kind, bool listens)
    {
        using var fixture = new StyleFixture();
        var obj = new SceneObject("Control", typeof(RectTransform));
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        var toggle = obj.AddComponent<Toggle>();
        var slider = obj.AddComponent<Slider>();
        var apply = obj.AddComponent<QELDUIStyleApply>();
        apply.Type = kind;
        apply.Source1 = obj.AddComponent<AudioSource>();
        fixture.Host.Frames(1);
        button.onClick.Invoke();
        toggle.isOn = !toggle.isOn;
        slider.value = 0.5f;
        int plays = fixture.Host.Logs.Entries.Count(e => e.Message == "You have clicked the button!");
        Assert.Equal(listens ? 1 : 0, plays);
    }

    [Fact]
    public void AnInputFieldPlaysItsFirstPlayerPerEditAndItsSecondAtTheEnd()
    {
        using var fixture = new StyleFixture();
        var obj = new SceneObject("Field", typeof(RectTransform));
        var field = obj.AddComponent<InputField>();
        var apply = obj.AddComponent<QELDUIStyleApply>();
        apply.Type = UIComponentType.InputField;
        apply.Source1 = obj.AddComponent<AudioSource>();
        apply.Source2 = obj.AddComponent<AudioSource>();
        fixture.Host.Frames(1);
        field.text = "a";
        field.text = "ab";
        Assert.Equal(2, fixture.Host.Logs.Entries.Count(e => e.Message == "You have clicked the button!"));
        field.onEndEdit.Invoke("ab");
        Assert.Equal(3, fixture.Host.Logs.Entries.Count(e => e.Message == "You have clicked the button!"));
    }

    [Fact]
    public void LoadFilesTakesTheClickAndTheEffectsGroup()
    {
        using var host = new Engine.Testing.TestHost(setup: global::Roadhaul.Content.GameContent.Setup).Enter();
        var sound = new QELDUISoundEffectSelectable();
        sound.LoadFiles();
        Assert.Equal("ClickSound", sound.eventSoundSource.Clip!.name);
        Assert.Equal("Effects", sound.eventSoundSource.Mixer!.name);
        Assert.True(host.Logged("Got Audio Mixer") && host.Logged("Clip ClickSound"));
    }
}
