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

/// <summary>The settings' sound-and-graphics and display pages: one row per setting, a label on the left and its control on the right.</summary>
internal static class SettingsPagesBuilder
{
    private static readonly string[] SchemeNames = ["Buttons", "Tilt", "Steering wheel"];

    public static void SoundAndGraphics(Transform page, SettingsDialog dialog, SettingsPageParts parts)
    {
        var music = Volume<BackgroundMusicVolume>(page, 0, "Music", dialog);
        var effects = Volume<EffectsVolume>(page, 1, "Effects", dialog);

        RowLabel(page, 2, "Sound");
        var sound = Button("Choice Sound", page, Control(2, ControlHeight, 200), "", Choice);
        var switcher = sound.gameObject.AddComponent<SoundSwitch>();
        switcher.OnSprite = HudSprites.Get(HudSprites.SoundOn);
        switcher.OffSprite = HudSprites.Get(HudSprites.SoundOff);
        switcher.Icon = Image("SoundIcon", sound.transform, UIPlace.FromTopLeft(14, 8, 40, 40), SoundIcon);
        switcher.State = sound.transform.Find("Label")!.gameObject.GetComponent<Text>();
        sound.onClick.Bind(switcher, nameof(SoundSwitch.Switch));
        parts.Sound = switcher;

        RowLabel(page, 3, "Graphics quality");
        var quality = Dropdown("QualityDropdown", page, Control(3, ControlHeight, 360), QualitySettings.names, QualitySettingsDropDown.DefaultLevel, MenuLooks.Dropdown with { StyleName = "Settings Quality List" });
        var qualitySetting = quality.gameObject.AddComponent<QualitySettingsDropDown>();
        quality.onValueChanged.Bind(qualitySetting, nameof(QualitySettingsDropDown.SetValue));

        RowLabel(page, 4, "On-screen steering");
        var scheme = page.gameObject.AddComponent<ControlSchemeSetting>();
        var slots = new SceneObject[SchemeNames.Length];
        for (int i = 0; i < SchemeNames.Length; i++)
        {
            // The slot's first child is its mark, shown round the chosen scheme.
            var slot = Rect("Scheme " + SchemeNames[i], page, Control(4, ControlHeight, SchemeWidth) with { Position = new(ControlLeft + i * (SchemeWidth + SchemeGap), -(Row(4) + (RowHeight - ControlHeight) / 2)) });
            Image("Accent", slot, UIPlace.Fill(-4), SchemeMark);
            var button = Button("Choice " + SchemeNames[i], slot, UIPlace.Fill(), SchemeNames[i], Choice);
            button.onClick.Bind(scheme, nameof(ControlSchemeSetting.Choose), i);
            slots[i] = slot.gameObject;
        }
        scheme.Slots = slots;
        parts.SchemeSlots = slots;

        var defaults = Button("DefaultsButton", page, UIPlace.FromTopLeft(ControlLeft, Row(5) + 14, 300, ButtonHeight), "DEFAULTS", Secondary);
        defaults.onClick.Bind(music, nameof(MixerVolumeSetting.ResetToDefault));
        defaults.onClick.Bind(effects, nameof(MixerVolumeSetting.ResetToDefault));
        defaults.onClick.Bind(qualitySetting, nameof(QualitySettingsDropDown.ResetToDefault));
        Label("QualityHint", page, UIPlace.FromTopLeft(ControlLeft + 330, Row(5) + 14, 500, ButtonHeight), "Anti-aliasing changes after a restart.", Hint);
    }

    public static void Display(Transform page)
    {
        var settings = page.gameObject.AddComponent<WindowSettings>();
        RowLabel(page, 0, "Fullscreen");
        settings.Fullscreen = Toggle("FullscreenToggle", page, Control(0, 44, SwitchRowWidth), "Fill the whole screen", false, WideSwitch);
        settings.Fullscreen.onValueChanged.BindDynamic(settings, nameof(WindowSettings.SetFullscreen));

        RowLabel(page, 1, "Window size");
        settings.Resolution = Dropdown("ResolutionDropdown", page, Control(1, ControlHeight, 360), ["1280 × 720"], 0, MenuLooks.Dropdown with { StyleName = "Settings Resolution List" });
        settings.Resolution.onValueChanged.BindDynamic(settings, nameof(WindowSettings.SetResolution));

        RowLabel(page, 2, "Focus");
        settings.PauseUnfocused = Toggle("PauseUnfocusedToggle", page, Control(2, 44, SwitchRowWidth), "Hold the game when the window loses focus", true, WideSwitch);
        settings.PauseUnfocused.onValueChanged.BindDynamic(settings, nameof(WindowSettings.SetPauseWhenUnfocused));
        var warning = settings.PauseUnfocused.gameObject.AddComponent<TogleHandler>();
        warning.OnOff = Label("RunsInBackground", page, UIPlace.FromTopLeft(ControlLeft + 50, Row(2) + RowHeight - 18, 700, 30), "The game keeps running while you are in another window.", SettingsLooks.Note with { Size = 20 }).gameObject;

        RowLabel(page, 3, "Frame counter");
        settings.FrameCounter = Toggle("FrameCounterToggle", page, Control(3, 44, SwitchRowWidth), "Show frames per second", false, WideSwitch);
        settings.FrameCounter.onValueChanged.BindDynamic(settings, nameof(WindowSettings.SetFrameCounter));

        Choices(page, 4, "Speed unit", Roadhaul.Platform.SavedData.PlayerDataKeys.SpeedUnit, ["km/h", "mph"]);
        Choices(page, 5, "Minimap", Roadhaul.Platform.SavedData.PlayerDataKeys.MinimapNorthUp, ["Turning", "North up"]);

        Choices(page, 6, "Gearbox", Roadhaul.Platform.SavedData.PlayerDataKeys.Gearbox, ["Automatic", "Manual", "Manual + splitter"]);
        // Choice 1 stores 1, which is what "GhostsOff" has always meant by off.
        Choices(page, 7, "Ghost", Roadhaul.Platform.SavedData.PlayerDataKeys.GhostsOff, ["On", "Off"]);
        Label("GhostNote", page, UIPlace.FromTopLeft(ControlLeft + 2 * (SchemeWidth + SchemeGap) + 16, Row(7), 380, RowHeight), "Applies from the next level.", Hint);

        Label("DisplayHint", page, UIPlace.FromTopLeft(0, Row(8) + 4, 1100, 30), "F11 or Alt+Enter also switches fullscreen. The window size applies to the window, not to fullscreen.", Hint);
    }

    // A row of choice buttons kept under one key, framed like the steering schemes.
    private static void Choices(Transform page, int row, string name, string key, string[] choices)
    {
        RowLabel(page, row, name);
        var setting = Rect(name + " Choices", page, UIPlace.Fill()).gameObject.AddComponent<StoredChoice>();
        setting.Key = key;
        var slots = new SceneObject[choices.Length];
        for (int i = 0; i < choices.Length; i++)
        {
            var slot = Rect($"{name} {choices[i]}", setting.transform, Control(row, ControlHeight, SchemeWidth) with { Position = new(ControlLeft + i * (SchemeWidth + SchemeGap), -(Row(row) + (RowHeight - ControlHeight) / 2)) });
            Image("Accent", slot, UIPlace.Fill(-4), SchemeMark);
            var button = Button("Choice " + choices[i], slot, UIPlace.Fill(), choices[i], Choice);
            button.onClick.Bind(setting, nameof(StoredChoice.Choose), i);
            slots[i] = slot.gameObject;
        }
        setting.Slots = slots;
    }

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
        slider.onValueChanged.Bind(dialog, nameof(SettingsDialog.RefreshReadouts));
        dialog.Readouts = [.. dialog.Readouts, readout];
        return setting;
    }

    private static float Row(int row) => row * RowHeight;

    private static void RowLabel(Transform page, int row, string text) =>
        Label(text + " Label", page, UIPlace.FromTopLeft(0, Row(row), LabelWidth, RowHeight), text, SettingsLooks.RowLabel);

    // A control of <paramref name="height"/> centred in its row.
    private static UIPlace Control(int row, float height, float width) => UIPlace.FromTopLeft(ControlLeft, Row(row) + (RowHeight - height) / 2, width, height);
}
