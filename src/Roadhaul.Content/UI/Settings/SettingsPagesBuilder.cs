/*
 * Fills the first settings page on a fixed grid of rows, 84 high, with labels at the left and
 * controls from 350 across. Each control gets a setting component, and its change event is bound
 * to that component by method name. The two volume rows share one generic helper, which also
 * registers their readouts with the dialog. The defaults button comes last since it needs the
 * components made above it, and the parts object takes the sound switch and scheme slots back to
 * the dialog builder.
 */
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.Settings;
using Roadhaul.Game.Utilities.Enablers;
using Roadhaul.Game.Utilities.Sound;
using Roadhaul.Content.Audio;
using Roadhaul.Content.Gameplay.Hud;
using static Roadhaul.Content.UI.Settings.SettingsLooks;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.UI.Settings;

/// <summary>The settings' sound-and-graphics page: one row per setting, a label on the left and its control on the right.</summary>
internal static class SettingsPagesBuilder
{
    /// <summary>
    /// The position is the number passed to ControlSchemeSetting.Choose and the index into its
    /// slots, so the order carries meaning beyond the display.
    /// </summary>
    private static readonly string[] SchemeNames = ["Buttons", "Tilt", "Steering wheel"];

    public static void SoundAndGraphics(Transform page, SettingsDialog dialog, SettingsPageParts parts)
    {
        // Both settings are kept because the defaults button further down binds to them.
        var music = Volume<BackgroundMusicVolume>(page, 0, "Music", dialog);
        var effects = Volume<EffectsVolume>(page, 1, "Effects", dialog);

        RowLabel(page, 2, "Sound");
        // The "Choice " prefix makes ThemeLayer use the secondary colours for the button and its
        // label.
        var sound = Button("Choice Sound", page, Control(2, ControlHeight, 200), "", Choice);
        var switcher = sound.gameObject.AddComponent<SoundSwitch>();
        switcher.OnSprite = HudSprites.Get(HudSprites.SoundOn);
        switcher.OffSprite = HudSprites.Get(HudSprites.SoundOff);
        switcher.Icon = Image("SoundIcon", sound.transform, UIPlace.FromTopLeft(14, 8, 40, 40), SoundIcon);
        // Even with empty text the button has a "Label" child, and the switch is given that text.
        switcher.State = sound.transform.Find("Label")!.gameObject.GetComponent<Text>();
        sound.onClick.Bind(switcher, nameof(SoundSwitch.Switch));
        parts.Sound = switcher;

        RowLabel(page, 3, "Graphics quality");
        var quality = Dropdown("QualityDropdown", page, Control(3, ControlHeight, 360), QualitySettings.names, QualitySettingsDropDown.DefaultLevel, MenuLooks.Dropdown with { StyleName = "Settings Quality List" });
        var qualitySetting = quality.gameObject.AddComponent<QualitySettingsDropDown>();
        // Bound after the list is created with its default level, so that first value is not sent
        // through this handler.
        quality.onValueChanged.Bind(qualitySetting, nameof(QualitySettingsDropDown.SetValue));

        RowLabel(page, 4, "On-screen steering");
        var scheme = page.gameObject.AddComponent<ControlSchemeSetting>();
        var slots = new SceneObject[SchemeNames.Length];
        // Slots run left to right in steps of 230 + 20. Slot 1 sits at x = 350 + 250 = 600 and y =
        // -(336 + 14) = -350; Position counts upwards, hence the minus sign. The third ends at
        // 1080, inside the 1184 wide page.
        for (int i = 0; i < SchemeNames.Length; i++)
        {
            // The slot's first child is its mark, shown round the chosen scheme.
            var slot = Rect("Scheme " + SchemeNames[i], page, Control(4, ControlHeight, SchemeWidth) with { Position = new(ControlLeft + i * (SchemeWidth + SchemeGap), -(Row(4) + (RowHeight - ControlHeight) / 2)) });
            // Must be created before the button to be the slot's first child, which is where users
            // of SchemeSlots look for the mark.
            Image("Accent", slot, UIPlace.Fill(-4), SchemeMark);
            var button = Button("Choice " + SchemeNames[i], slot, UIPlace.Fill(), SchemeNames[i], Choice);
            button.onClick.Bind(scheme, nameof(ControlSchemeSetting.Choose), i);
            slots[i] = slot.gameObject;
        }
        scheme.Slots = slots;
        parts.SchemeSlots = slots;

        // One click runs three resets: both volumes and the quality level. The sound switch and
        // the steering scheme are not bound to it.
        var defaults = Button("DefaultsButton", page, UIPlace.FromTopLeft(ControlLeft, Row(5) + 14, 300, ButtonHeight), "DEFAULTS", Secondary);
        defaults.onClick.Bind(music, nameof(MixerVolumeSetting.ResetToDefault));
        defaults.onClick.Bind(effects, nameof(MixerVolumeSetting.ResetToDefault));
        defaults.onClick.Bind(qualitySetting, nameof(QualitySettingsDropDown.ResetToDefault));
        Label("QualityHint", page, UIPlace.FromTopLeft(ControlLeft + 330, Row(5) + 14, 500, ButtonHeight), "Anti-aliasing changes after a restart.", Hint);
    }

    /// <summary>
    /// Builds one volume row and returns its setting; T decides which volume the slider drives. The
    /// slider moves in whole steps from SliderMinimum up to 0, its starting value.
    /// </summary>
    private static T Volume<T>(Transform page, int row, string name, SettingsDialog dialog) where T : MixerVolumeSetting, new()
    {
        RowLabel(page, row, name);
        var slider = Slider(name + "Slider", page, Control(row, 40, ControlWidth), MixerVolumeSetting.SliderMinimum, 0, 0, MenuLooks.Slider, wholeNumbers: true);
        var setting = slider.gameObject.AddComponent<T>();
        setting.Slide = slider;
        setting.Mixer = GameMixer.Mixer;
        slider.onValueChanged.Bind(setting, nameof(MixerVolumeSetting.SetValue));
        var value = Label(name + "Value", page, UIPlace.FromTopLeft(ValueLeft, Row(row), ValueWidth, RowHeight), "", Value);
        var readout = value.gameObject.AddComponent<SliderValueText>();
        readout.T = value;
        readout.SliderValue = slider;
        // Players read a volume as a share of the slider's travel; the mixer still takes decibels.
        readout.AsPercentOfRange = true;
        readout.Postfix = " %";
        // Added after SetValue, as a second listener on the same slider.
        slider.onValueChanged.Bind(dialog, nameof(SettingsDialog.RefreshReadouts));
        // Rebuilds the array with the new readout at the end, so the second volume row does not
        // drop the first one's.
        dialog.Readouts = [.. dialog.Readouts, readout];
        return setting;
    }

    /// <summary>
    /// Distance from the page's top to the row's top: row 4 starts at 336.
    /// </summary>
    private static float Row(int row) => row * RowHeight;

    private static void RowLabel(Transform page, int row, string text) =>
        Label(text + " Label", page, UIPlace.FromTopLeft(0, Row(row), LabelWidth, RowHeight), text, SettingsLooks.RowLabel);

    // A control of <paramref name="height"/> centred in its row.
    private static UIPlace Control(int row, float height, float width) => UIPlace.FromTopLeft(ControlLeft, Row(row) + (RowHeight - height) / 2, width, height);
}
