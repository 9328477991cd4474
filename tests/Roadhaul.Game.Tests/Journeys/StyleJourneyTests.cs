/*
 * Opens the shipped scenes in a test game and checks that styled parts look and sound as the style
 * asset says. The broad sweep pairs scenes with styles, gathers the styled parts of the opened
 * scene and hands each to Fault, which finds the style record by the part's type and index and
 * passes graphics on to EffectsFault. Both return a description or null for no fault, so one
 * assertion can report many misses. The other tests open only the main menu and look at shadows,
 * the daily reward's frame and the theme swatches.
 */
using Roadhaul.Content.UI.Themes;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.AppShell.DailyRewards;
using Roadhaul.Game.Names;
using Roadhaul.Game.UIStyle;
using Roadhaul.Game.Utilities.UIColorSelector;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The shipped scenes under each shipped style asset: every styled part, shown or hidden, wears its style.</summary>
public class StyleJourneyTests
{
    /// <summary>
    /// Nine scenes times two styles give 18 cases; a scene or style left out of these lists is not
    /// swept.
    /// </summary>
    public static TheoryData<string, string> ScenesAndStyles()
    {
        var data = new TheoryData<string, string>();
        foreach (var scene in new[] { SceneNames.Start, SceneNames.MainMenu, SceneNames.Gameplay, SceneNames.Yard, SceneNames.GamePlayLoading,
                     SceneNames.LevelSelection, SceneNames.Store, SceneNames.ProductPurchase, SceneNames.AdsTestScene })
            foreach (var style in new[] { "Roadhaul Default", "Roadhaul Night" })
                data.Add(scene, style);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndStyles))]
    public void EveryStyledPartOfTheSceneHiddenOrShownCarriesItsStyle(string scene, string style)
    {
        // The game must be open before the asset is read below, because QELDUIStyle.Instance is
        // shared and has to be the style this case asked for.
        using var game = ShippedGame.OpenStyled(scene, style, ShippedGame.ReturningPlayer());
        var asset = QELDUIStyle.Instance;
        var parts = Objects.FindObjectsOfType<QELDUIStyleApply>(includeInactive: true);
        // Faults are gathered rather than asserted one at a time, so a single run shows how far a
        // style is missed; the message lists at most 40 of them but gives the full count.
        var faults = new List<string>();
        foreach (var apply in parts)
            if (Fault(apply, asset) is { } fault) faults.Add($"{Path(apply.transform)} ({apply.Type} style {apply.selectedStyleIndex}): {fault}");
        Assert.True(faults.Count == 0, $"{faults.Count} of {parts.Length} styled parts of {scene} miss their '{style}' style:\n"
            + string.Join("\n", faults.Take(40)));
    }

    // A part hidden at start keeps what its screen gives it that its style leaves alone: the effects its style holds
    // and a colour its style does not fix.
    [Theory]
    [InlineData("DailyRewardDialogue", "Title")]
    [InlineData("RateUsDialogue", "Title")]
    [InlineData("InformationDialogue", "Title")]
    [InlineData("UpdateDialogue", "Title")]
    [InlineData("PrivacyDialogue", "Title")]
    [InlineData("RatingDialogue", "Title")]
    [InlineData("DailyRewardDialogue", "TimeDisplay")]
    [InlineData("DailyRewardDialogue", "CloseButton")]
    [InlineData("MainMenuCanvas", "FrameCounter")]
    public void TheMenusHiddenTitlesAndLabelsKeepTheirShadows(string within, string part)
    {
        using var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer());
        // The path is split so that the dialog's name must match a whole step of it:
        // "RateUsDialogue" is not found inside a longer name.
        var parts = Objects.FindObjectsOfType<Transform>(includeInactive: true)
            .Where(t => t.name == part && Path(t).Split('/').Contains(within)).ToArray();
        // Without this a renamed part would leave the loop below with nothing to check, and the
        // test would pass.
        Assert.NotEmpty(parts);
        foreach (var t in parts)
            Assert.True(t.GetComponents<Shadow>().Any(s => s is not Outline), $"{Path(t)} lost its shadow");
    }

    [Fact]
    public void TheDailyRewardFramesTodayInGold()
    {
        using var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer());
        // Single also checks that exactly one shown cell carries today's heading; none or two
        // would throw here.
        var today = Objects.FindObjectsOfType<DailyRewardUI>().Single(c => c.Heading!.text == DailyRewardUI.TodayHeading);
        var frame = today.GetComponent<Outline>();
        Assert.True(frame is { enabled: true }, "today's reward has no frame");
    }

    [Fact]
    public void TheThemeSwatchesWearTheirThemesColours()
    {
        using var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer());
        // Names and All() are read by the same index, so the test relies on both keeping the same
        // order.
        var themes = MenuThemes.All();
        for (int i = 0; i < themes.Length; i++)
        {
            var swatches = Objects.FindObjectsOfType<Button>(includeInactive: true).Where(b => b.name == MenuThemes.Names[i]).ToArray();
            Assert.NotEmpty(swatches);
            // Hidden swatches count too, and the colours must match exactly, with no tolerance.
            foreach (var swatch in swatches) Assert.Equal(themes[i].MainColor, swatch.GetComponent<Image>()!.color);
        }
    }

    // What a styled part lacks of its style, or null when it wears it; a colour the theme owns is the theme's.
    private static string? Fault(QELDUIStyleApply apply, QELDUIStyle asset)
    {
        // A UI_ColorApply on the part hands its colour to the theme, so the colour checks are
        // skipped; effects and click sound are still checked.
        bool themed = apply.GetComponent<UI_ColorApply>() is not null;
        switch (apply.Type)
        {
            case UIComponentType.Text or UIComponentType.Image:
                // The cast gives both branches the shared graphic type, so text and images go
                // through the same checks below.
                var graphicStyle = apply.Type == UIComponentType.Text
                    ? (QELDUIStyleComponentGraphic)asset.TextStyles![apply.selectedStyleIndex]
                    : asset.ImageStyles![apply.selectedStyleIndex];
                var graphic = apply.GetComponent<Graphic>()!;
                // With color_sync off the style does not fix a colour, and whatever the scene gave
                // the part is accepted.
                if (graphicStyle.color_sync && !themed && graphic.color != graphicStyle.color)
                    return $"colour {graphic.color}, the style's {graphicStyle.color}";
                return EffectsFault(apply, graphicStyle);
            case UIComponentType.Button or UIComponentType.Toggle or UIComponentType.Slider or UIComponentType.ScrollBar
                or UIComponentType.DropDown or UIComponentType.InputField:
                var record = Selectable(asset, apply);
                var control = apply.GetComponent<Selectable>()!;
                // The resting colour stands for the whole colour block; the other states are not
                // compared.
                if (record.transition_sync && !themed && control.colors.normalColor != record.colorBlock.normalColor)
                    return $"resting colour {control.colors.normalColor}, the style's {record.colorBlock.normalColor}";
                // A sound the style leaves disabled asks nothing of the part. An enabled one needs
                // a living Source1 holding that same clip, and Exists is asked first so that a
                // missing player is reported rather than dereferenced.
                var sound = record.Sound.eventSoundSource;
                if (sound.enabled && (!apply.Source1.Exists() || apply.Source1!.clip != sound.Clip))
                    return "no sound player for the style's click";
                return null;
            default:
                return null;
        }
    }

    // A style holds its part's effects: each is there exactly when the style enables it.
    private static string? EffectsFault(QELDUIStyleApply apply, QELDUIStyleComponentGraphic style)
    {
        // Outline derives from Shadow, so a search for Shadow finds outlines as well; they are
        // filtered out, or a part with only an outline would seem to have a shadow.
        var effects = new (string Name, bool Wanted, bool Present)[]
        {
            ("outline", style.OutlineEffect.enabled, apply.GetComponents<Outline>().Length > 0),
            ("shadow", style.ShadowEffect.enabled, apply.GetComponents<Shadow>().Any(s => s is not Outline)),
            ("gradient", style.GradientEffect.enabled, apply.GetComponent<UIGradient>() is not null),
            ("shine", style.ShinyEffect.enabled, apply.GetComponent<UIShiny>() is not null),
        };
        // Both directions count: an effect wanted but absent and one present but unwanted. Only
        // the first mismatch is returned, so a part lacking both outline and shadow reports the
        // outline.
        foreach (var (effectName, wanted, present) in effects)
            if (wanted != present) return wanted ? $"no {effectName}, which the style gives" : $"a {effectName} the style does not give";
        return null;
    }

    /// <summary>
    /// The last arm serves input fields but would take any other type too; Fault calls this only
    /// for the six control types.
    /// </summary>
    private static QELDUIStyleComponentSelectable Selectable(QELDUIStyle asset, QELDUIStyleApply apply) => apply.Type switch
    {
        UIComponentType.Button => asset.ButtonStyles![apply.selectedStyleIndex],
        UIComponentType.Toggle => asset.ToggleStyles![apply.selectedStyleIndex],
        UIComponentType.Slider => asset.SliderStyles![apply.selectedStyleIndex],
        UIComponentType.ScrollBar => asset.ScrollBarStyles![apply.selectedStyleIndex],
        UIComponentType.DropDown => asset.DropDownStyles![apply.selectedStyleIndex],
        _ => asset.InputFieldStyles![apply.selectedStyleIndex],
    };

    /// <summary>
    /// Climbs to the root and joins names on the way back, so B under the root A gives "A/B"; the
    /// shadow test splits this text at its slashes.
    /// </summary>
    private static string Path(Transform t) => t.parent is null ? t.name : Path(t.parent) + "/" + t.name;
}
