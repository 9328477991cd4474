using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.AppShell.DailyRewards;
using Roadhaul.Game.Names;
using Roadhaul.Game.UIStyle;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The clicks that styled controls make in the shipped menu, and the settings' effects volume over them.</summary>
public class StyleSoundJourneyTests
{
    // The main menu's dialog buttons in the "Menu Button" style (Claim, Rate us, both Done, Update, Rate), each in a
    // dialog hidden at start.
    [Fact]
    public void EveryMenuButtonOfTheMainMenuHasItsStyledClickThroughTheEffectsGroup()
    {
        using var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer());
        int style = UIStyleKit.IndexOf(QELDUIStyle.Instance, UIComponentType.Button, "Menu Button");
        var styled = Objects.FindObjectsOfType<QELDUIStyleApply>(includeInactive: true)
            .Where(a => a.Type == UIComponentType.Button && a.selectedStyleIndex == style).ToArray();
        var names = styled.Select(a => a.name).ToHashSet();
        Assert.Superset(new HashSet<string> { "ClaimButton", "RateUsButton", "DoneButton", "UpdateButton", "RateButton" }, names);
        foreach (var apply in styled)
        {
            var click = apply.Source1;
            Assert.True(click.Exists(), $"{apply.name} has no click player");
            Assert.Equal(("ClickSound", "Master/Effects"), (click!.clip?.name, click.outputAudioMixerGroup?.path));
        }
    }

    // Where the player leaves the effects slider, from its bottom stop to its top, and the click's loudness there.
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 0.001f, 0.999f)]
    [InlineData(1f, 1f, 1f)]
    public void TheDailyRewardsClaimClicksAsLoudAsTheEffectsSliderSays(float along, float quietest, float loudest)
    {
        using var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer());
        var slider = Objects.FindObjectsOfType<Slider>(includeInactive: true).Single(s => s.name == "EffectsSlider");
        slider.value = slider.minValue + along * (slider.maxValue - slider.minValue);
        Assert.True(Objects.FindObjectOfType<DailyRewardDialogueHandler>() is not null, "the daily reward is not showing");

        game.Host.Press(nameof(DailyRewardDialogueHandler.ClaimDailyReward));

        // The dialog closes with the press (a click lasts a few hundredths of a second); its click still plays out.
        Assert.Null(Objects.FindObjectOfType<DailyRewardDialogueHandler>());
        Assert.Contains(game.Host.Logs.Entries, e => e.Message == "You have clicked the button!");
        var click = Assert.Single(Objects.FindObjectsOfType<AudioSource>(), s => s.isPlaying && s.clip?.name == "ClickSound");
        Assert.InRange(click.effectiveVolume, quietest, loudest);
    }
}
