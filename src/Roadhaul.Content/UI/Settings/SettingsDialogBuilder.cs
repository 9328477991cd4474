/*
 * Assembles the settings dialog as a tree of scene objects under a canvas and wires its events by
 * handler name. Build makes the keeper and the frame counter first, directly on the canvas, then
 * the dialog root with its tabs and empty pages, and lets the page builders fill those pages. Page
 * switching rests on enable and disable components, so a page, its tab and its accent share one
 * index. Click sounds and theme tints come last because both passes walk the finished tree.
 */
using System.Numerics;
using Roadhaul.Content.Audio;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Content.UI.Themes;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.Settings;
using Roadhaul.Game.Utilities.Enablers;
using Roadhaul.Game.Utilities.Sound;
using Roadhaul.Game.Utilities.UIColorSelector;
using static Roadhaul.Content.UI.Settings.SettingsLooks;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.UI.Settings;

/// <summary>
/// The one settings dialog of the main menu and the pause screen, built on a menu's canvas: tabs for sound and
/// graphics, display, controls and theme, a close button, the keeper that applies the saved settings whenever the
/// scene starts, and the frame counter. The colour theme is laid over everything last.
/// </summary>
public static class SettingsDialogBuilder
{
    /// <summary>
    /// The order is the tab index: Build uses the same position for the page, the accent and the
    /// number passed to ShowPage. The page builders are called with fixed indexes 0 to 3, so
    /// reordering or adding a name means changing those calls too.
    /// </summary>
    public static readonly string[] TabNames = ["SOUND & GRAPHICS", "DISPLAY", "CONTROLS", "THEME"];

    public static SettingsParts Build(RectTransform canvas)
    {
        // Made before the pages because the theme page binds its swatches to the keeper and
        // returns the picker stored on it.
        var keeper = Keeper(canvas, out var selector);
        var frameCounter = FrameCounter(canvas);
        keeper.FrameCounter = frameCounter.gameObject;

        var root = Rect("SettingsDialog", canvas, UIPlace.Fill());
        Image(root, Backdrop);
        root.gameObject.AddComponent<ModalLayer>();
        var dialog = root.gameObject.AddComponent<SettingsDialog>();
        var panel = Panel(ThemeLayer.PanelName, root, UIPlace.Centre(Vector2.Zero, DialogSize), MenuLooks.Panel).rectTransform;
        Label("Title", panel, UIPlace.FromTopLeft(Margin, 28, 700, TitleHeight), "SETTINGS", SettingsLooks.Title);
        var close = Button("CloseButton", panel, UIPlace.FromTopLeft(DialogSize.X - Margin - CloseSize, 26, CloseSize, CloseSize), "×", Close);
        close.gameObject.AddComponent<ImageAlphaHitThreshold>();
        close.onClick.Bind(dialog, nameof(SettingsDialog.Close));
        root.gameObject.AddComponent<ClosesOnBack>().closeButton = close;
        // Sits at 112 + 64 + 10 = 186 from the panel's top, which leaves 20 before the pages begin
        // at 206.
        Image("Divider", panel, UIPlace.FromTopLeft(Margin, TabTop + TabHeight + 10, DialogSize.X - 2 * Margin, 2), Divider);

        // The page area comes to 1184 by 706: 1280 less two margins of 48, and 960 less the top of
        // 206 and one margin. The page builders place their controls by that width.
        var pageArea = Rect("Pages", panel, UIPlace.FromTopLeft(Margin, PageTop, DialogSize.X - 2 * Margin, DialogSize.Y - PageTop - Margin));
        var pages = new SceneObject[TabNames.Length];
        var accents = new SceneObject[TabNames.Length];
        for (int i = 0; i < TabNames.Length; i++)
        {
            var tab = Button("Tab " + TabNames[i], panel, UIPlace.FromTopLeft(Margin + i * (TabWidth + TabGap), TabTop, TabWidth, TabHeight), TabNames[i], Tab);
            tab.onClick.Bind(dialog, nameof(SettingsDialog.ShowPage), i);
            // The name matters: ThemeLayer gives images called "Accent" the theme's main colour.
            accents[i] = Image("Accent", tab.transform, UIPlace.Stretch(Vector2.Zero, UIPlace.BottomRight, new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(-40, 6)), TabAccent).gameObject;
            pages[i] = Rect("Page " + TabNames[i], pageArea, UIPlace.Fill()).gameObject;
        }

        // Carries the sound switch and scheme slots out of the page builder; SoundAndGraphics must
        // run before they are read for the returned parts.
        var shared = new SettingsPageParts();
        SettingsPagesBuilder.SoundAndGraphics(pages[0].transform, dialog, shared);
        DisplayPageBuilder.Build(pages[1].transform);
        ControlsPageBuilder.Build(pages[2].transform);
        WheelPageBuilder.Build(pages[2].transform);
        keeper.Picker = ThemePageBuilder.Build(pages[3].transform, keeper);

        // Links each page to its accent and to its rivals. For page 1, accents[1] goes to the
        // enabling component, while pages 0, 2 and 3 with their accents go to the disabling one. A
        // separate loop is needed since each page refers to pages both before and after it.
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i].AddComponent<EnableOnEnable>().ToEnable = [accents[i]];
            var others = new List<SceneObject>();
            for (int j = 0; j < pages.Length; j++)
                if (j != i) others.AddRange([pages[j], accents[j]]);
            pages[i].AddComponent<DisableOnEnable>().ToDisable = others.ToArray();
            // Only the first page stays active, so the dialog opens on sound and graphics. The
            // other tabs' accents are not switched off here; they are in page 0's disable list.
            if (i > 0) pages[i].SetActive(false);
        }
        dialog.Pages = pages;

        // Needs every page in place, since controls added later would get no sound.
        AddClickSounds(root);
        // Runs after all looks are set, because the pass decides by object names and current
        // colours what to tint.
        ThemeLayer.Apply(root);
        root.gameObject.SetActive(false);
        return new SettingsParts(dialog, keeper, frameCounter, pages, shared.Sound!, shared.SchemeSlots);
    }

    /// <summary>Every control of the dialog clicks through the effects group; the theme swatches are selectables of their own.</summary>
    private static void AddClickSounds(Transform root)
    {
        var clip = HudClips.ButtonClick();
        // Passing true includes inactive objects; three of the four pages are already switched off
        // by now.
        foreach (var control in root.gameObject.GetComponentsInChildren<Selectable>(true))
        {
            if (control.gameObject.transform.parent?.gameObject.name == "Item") continue;
            ClickSound sound = control.name.StartsWith(ThemePageBuilder.SwatchPrefix, StringComparison.Ordinal)
                ? control.gameObject.AddComponent<SelectableSoundHandler>()
                : control.gameObject.AddComponent<ButtonClickSound>();
            sound.Clip = clip;
            sound.Mixer = GameMixer.Effects;
        }
    }

    // Always on: applies the saved volumes, sound switch, window, quality and theme at scene start.
    private static StoredSettings Keeper(RectTransform canvas, out UI_ColorSelector selector)
    {
        // A child of the canvas and not of the dialog root, so hiding the dialog leaves it active.
        var obj = new SceneObject("SavedSettings");
        obj.transform.SetParent(canvas, false);
        obj.AddComponent<BackgroundMusicVolume>().Mixer = GameMixer.Mixer;
        obj.AddComponent<EffectsVolume>().Mixer = GameMixer.Mixer;
        selector = obj.AddComponent<UI_ColorSelector>();
        var themes = MenuThemes.All();
        // Starts on the first theme, the one that matches the menu looks. The same array goes to
        // the keeper below, and swatch clicks send it an index in that order.
        selector.SelectedColorBlock = themes[0];
        var keeper = obj.AddComponent<StoredSettings>();
        keeper.Theme = selector;
        keeper.Themes = themes;
        return keeper;
    }

    private static Text FrameCounter(RectTransform canvas)
    {
        // Placed on the canvas outside the dialog root, so it can show while the dialog is closed
        // and the theme pass over the root does not reach it.
        var label = Label("FrameCounter", canvas, UIPlace.At(UIPlace.TopRight, new Vector2(-24, -12), new Vector2(220, 40)), "", SettingsLooks.FrameCounter);
        label.gameObject.AddComponent<FPSCounter>();
        label.gameObject.SetActive(false);
        return label;
    }
}
