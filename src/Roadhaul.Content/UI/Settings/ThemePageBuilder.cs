using System.Numerics;
using Roadhaul.Content.UI.Themes;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.Settings;
using Roadhaul.Game.Utilities.UIColorSelector;
using static Roadhaul.Content.UI.Settings.SettingsLooks;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.UI.Settings;

/// <summary>The theme page: a swatch per colour theme (main colour over its panel colour), and a preview that shows the picked one by name.</summary>
internal static class ThemePageBuilder
{
    public const string SwatchPrefix = ThemeLayer.KeepPrefix + "Swatch";

    public static ColorPick Build(Transform page, StoredSettings keeper)
    {
        Label("ThemeHint", page, UIPlace.FromTopLeft(0, 0, 1100, 40), "Pick the colours of the menus' buttons, panels and text.", Hint);
        var themes = MenuThemes.All();
        var row = Rect(ThemeLayer.KeepPrefix + "Swatches", page, UIPlace.FromTopLeft(0, 60, themes.Length * (SwatchWidth + SwatchGap), SwatchHeight + 40));
        var pick = row.gameObject.AddComponent<ColorPick>();
        // The picker takes every child of its row as a swatch, so the names sit in a row of their own.
        var names = Rect("SwatchNames", page, UIPlace.FromTopLeft(0, 60 + SwatchHeight + 6, themes.Length * (SwatchWidth + SwatchGap), 34));
        for (int i = 0; i < themes.Length; i++)
        {
            // The child's name is what the preview writes, so each swatch is named after its theme.
            var swatch = Button(MenuThemes.Names[i], row, UIPlace.FromTopLeft(i * (SwatchWidth + SwatchGap), 0, SwatchWidth, SwatchHeight), "", SettingsLooks.Swatch);
            swatch.gameObject.name = MenuThemes.Names[i];
            var face = swatch.gameObject.GetComponent<Image>()!;
            face.color = themes[i].MainColor;
            swatch.colors = MenuLooks.Tints(Color.white);
            Image("Stripe", swatch.transform, UIPlace.Stretch(Vector2.Zero, UIPlace.BottomRight, new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(-24, SwatchHeight * 0.32f)), SwatchStripe with { Color = themes[i].SecondaryColor });
            Label(MenuThemes.Names[i] + " Name", names, UIPlace.FromTopLeft(i * (SwatchWidth + SwatchGap), 0, SwatchWidth, 34), MenuThemes.Names[i].ToUpperInvariant(), SettingsLooks.Heading with { Alignment = TextAnchor.MiddleCenter });
            swatch.onClick.Bind(keeper, nameof(StoredSettings.ChooseTheme), i);
        }

        var preview = Rect("Preview", page, UIPlace.FromTopLeft(0, 290, 1184, 250));
        Label("PreviewHeading", preview, UIPlace.FromTopLeft(0, 0, 400, 32), "PICKED", Heading);
        pick.Wall = Image(ThemeLayer.KeepPrefix + "PickedColour", preview, UIPlace.FromTopLeft(0, 44, 120, 120), Preview);
        pick.Name = Label("PickedName", preview, UIPlace.FromTopLeft(140, 44, 400, 60), "", SettingsLooks.Title);
        Label("PickedHint", preview, UIPlace.FromTopLeft(140, 104, 600, 40), "Every menu follows at once.", Hint);
        Button("SampleButton", preview, UIPlace.FromTopLeft(780, 60, 360, 84), "SAMPLE BUTTON", MenuLooks.Button);
        return pick;
    }

}
