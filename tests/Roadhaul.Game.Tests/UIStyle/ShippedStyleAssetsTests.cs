/*
 * Compares the shipped style assets list by list, with the first asset as the model for the
 * others. The database is refreshed in a host set up with the game's content, then each getter in
 * Kinds runs on each asset and the style names are compared in order. A list without a row in
 * Kinds is not compared.
 */
using Roadhaul.Engine.Testing;
using Roadhaul.Game.UIStyle;
using GameContent = global::Roadhaul.Content.GameContent;

namespace Roadhaul.Game.Tests.UIStyle;

public class ShippedStyleAssetsTests
{
    /// <summary>
    /// Kind only labels the failure message. Styles reads the list and may return null.
    /// </summary>
    private static readonly (string Kind, Func<QELDUIStyle, IEnumerable<QELDUIStyleComponent>?> Styles)[] Kinds =
    [
        ("RectTransformStyles", a => a.RectTransformStyles), ("ImageStyles", a => a.ImageStyles), ("TextStyles", a => a.TextStyles),
        ("ButtonStyles", a => a.ButtonStyles), ("ToggleStyles", a => a.ToggleStyles), ("SliderStyles", a => a.SliderStyles),
        ("ScrollBarStyles", a => a.ScrollBarStyles), ("DropDownStyles", a => a.DropDownStyles),
        ("InputFieldStyles", a => a.InputFieldStyles), ("ScrollRectFieldStyles", a => a.ScrollRectFieldStyles),
    ];

    // A part keeps its style by its place in the list, so an asset that lacks a style, or lists them in another order,
    // would give parts another style when the player switches to it.
    [Fact]
    public void EveryShippedStyleAssetListsTheSameStylesInTheSameOrder()
    {
        using var host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        var database = QELDUIStyleDatabase.Instance;
        database.RefreshDatabase();
        var assets = database.allstyles!.OfType<QELDUIStyle>().ToArray();
        // Fixes the order as well as the names, so assets[0] below is the default asset.
        Assert.Equal(["Roadhaul Default", "Roadhaul Night"], assets.Select(a => a.name));
        foreach (var (kind, styles) in Kinds)
        {
            var expected = Names(styles(assets[0]));
            foreach (var asset in assets[1..])
                Assert.True(expected.SequenceEqual(Names(styles(asset))),
                    $"{asset.name} {kind}: [{string.Join(", ", Names(styles(asset)))}], {assets[0].name} has [{string.Join(", ", expected)}]");
        }
    }

    /// <summary>
    /// A missing list counts as empty: null matches an empty list but not a list with one style.
    /// </summary>
    private static string[] Names(IEnumerable<QELDUIStyleComponent>? styles) => styles?.Select(s => s.stylename).ToArray() ?? [];
}
