using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Names;
using Roadhaul.Game.UIStyle;
using GameContent = global::Roadhaul.Content.GameContent;

namespace Roadhaul.Game.Tests.UIStyle;

public class StyleCoverageTests
{
    public static TheoryData<string> Scenes => new() { SceneNames.MainMenu, SceneNames.Gameplay, SceneNames.Yard, SceneNames.Store, SceneNames.ProductPurchase, SceneNames.Start, SceneNames.LevelSelection, SceneNames.GamePlayLoading, global::Roadhaul.Content.UIGalleryScene.Name };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryDrawnPartAndControlCarriesAStyleOfTheCurrentAsset(string scene)
    {
        using var host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        host.LoadScene(scene);
        var unstyled = new List<string>();
        Check(Objects.FindObjectsOfType<Graphic>(includeInactive: true), unstyled);
        Check(Objects.FindObjectsOfType<Selectable>(includeInactive: true), unstyled);
        Assert.True(unstyled.Count == 0, $"{unstyled.Count} parts of {scene} take no style:\n" + string.Join("\n", unstyled));
    }

    // A drop-down style replaces the entries, so each drop-down's style holds the entries its builder gives it.
    [Fact]
    public void DropDownsKeepTheirOwnEntriesThroughTheirStyles()
    {
        using var host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        host.LoadScene(SceneNames.MainMenu);
        var quality = Objects.FindObjectsOfType<Dropdown>(includeInactive: true).First(d => d.name == "QualityDropdown");
        Assert.Equal(QualitySettings.names, quality.options.Select(o => o.text));
        host.LoadScene(global::Roadhaul.Content.UIGalleryScene.Name);
        var cargo = Objects.FindObjectsOfType<Dropdown>(includeInactive: true).First(d => d.name == "Cargo");
        Assert.Equal((8, 2, "Fresh fruit"), (cargo.options.Count, cargo.value, cargo.captionText!.text));
    }

    // A part is styled when it carries a style applier of its kind whose index names a style of the current asset.
    private static void Check(IEnumerable<Component> parts, List<string> unstyled)
    {
        var asset = QELDUIStyle.Instance;
        foreach (var part in parts)
        {
            // A text field draws its own caret, set by the field's style.
            if (UIStyleKit.KindOf(part) is null && part.transform.parent?.GetComponent<InputField>() is not null) continue;
            if (UIStyleKit.KindOf(part) is not { } kind)
            {
                unstyled.Add($"{Path(part.transform)} ({part.GetType().Name}, a kind without styles)");
                continue;
            }
            var apply = part.GetComponents<QELDUIStyleApply>().FirstOrDefault(a => a.Type == kind);
            var styles = Styles(asset, kind);
            if (apply is null || styles is null || apply.selectedStyleIndex >= styles.Count
                || UIStyleKit.IndexOf(asset, kind, styles[apply.selectedStyleIndex].stylename) != apply.selectedStyleIndex)
                unstyled.Add($"{Path(part.transform)} ({part.GetType().Name})");
        }
    }

    private static IReadOnlyList<QELDUIStyleComponent>? Styles(QELDUIStyle asset, UIComponentType kind) => kind switch
    {
        UIComponentType.Text => asset.TextStyles,
        UIComponentType.Image => asset.ImageStyles,
        UIComponentType.Button => asset.ButtonStyles,
        UIComponentType.Toggle => asset.ToggleStyles,
        UIComponentType.Slider => asset.SliderStyles,
        UIComponentType.ScrollBar => asset.ScrollBarStyles,
        UIComponentType.DropDown => asset.DropDownStyles,
        UIComponentType.InputField => asset.InputFieldStyles,
        _ => null,
    };

    private static string Path(Transform t) => t.parent is null ? t.name : Path(t.parent) + "/" + t.name;
}
