using Roadhaul.Engine;
using Roadhaul.Game.LevelPlay;

namespace Roadhaul.Game.Tests.Content;

public class HudClickAndIndicatorTests
{
    [Fact]
    public void EveryHudButtonTicksWhenPressed()
    {
        using var f = new HudFixture();
        var sounds = Objects.FindObjectOfType<SoundController>()!;
        var source = sounds.ButtonAudioSource!;
        Assert.NotNull(source.clip);
        Assert.False(source.isPlaying);

        f.Click(f.Buttons.Single(b => b.name == "ResetButton"));
        Assert.True(source.isPlaying);

        foreach (var button in f.Buttons)
            Assert.True(button.onClick.persistentCalls.Any(c => c.target == sounds && c.methodName == nameof(SoundController.ButtonClick)), $"{button.name} is silent");
    }

    // Whether the lamp was both shown and hidden over the next second.
    private static bool Blinks(HudFixture f, SceneObject lamp)
    {
        bool shown = false, hidden = false;
        for (int frame = 0; frame < 60; frame++)
        {
            f.Host.Frames(1);
            if (lamp.activeSelf) shown = true;
            else hidden = true;
        }
        return shown && hidden;
    }

    [Fact]
    public void IndicatorLampBlinksFromOnePressUntilTheNext()
    {
        using var f = new HudFixture();
        var engine = Objects.FindObjectOfType<EngineStart>()!;
        var lamp = engine.indicator!.gameObject;
        var indicatorButton = f.Buttons.Single(b => b.name == "IndicatorButton");
        Assert.False(Blinks(f, lamp));

        f.Click(indicatorButton);
        Assert.Equal(engine.indicatorPressedColor, engine.indicator.color);
        Assert.True(Blinks(f, lamp));

        // The second press, at the same place, stops it with the lamp lit in its resting colour.
        f.Click(indicatorButton);
        Assert.Equal(new Color(0, 1, 1, 1), engine.indicator.color);
        Assert.False(Blinks(f, lamp));
        Assert.True(lamp.activeSelf);

        f.Click(indicatorButton);
        Assert.True(Blinks(f, lamp));
    }
}
