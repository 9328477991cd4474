using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.Settings;
using Roadhaul.Game.Utilities.Sound;
using Roadhaul.Platform.SavedData;
using static Roadhaul.Content.UI.Settings.SettingsLooks;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.UI.Settings;

/// <summary>
/// The settings' display page: the window, the 3D resolution and frame rate, and the driving screen's readouts, one
/// row per setting (rows a little lower than the other pages', so nine of them and the hint fit).
/// </summary>
internal static class DisplayPageBuilder
{
    private const float RowHeight = 74;

    // A switch's own rect is as wide as the other controls, so the keys and the gamepad move straight up and down the
    // column; its sentence runs on to the page's edge.
    private const float SwitchWidth = ControlWidth;

    public static void Build(Transform page)
    {
        var settings = page.gameObject.AddComponent<WindowSettings>();
        RowLabel(page, 0, "Fullscreen");
        settings.Fullscreen = Toggle("FullscreenToggle", page, Control(0, 44, SwitchWidth), "Fill the whole screen", false, WideSwitch);
        settings.Fullscreen.onValueChanged.BindDynamic(settings, nameof(WindowSettings.SetFullscreen));

        RowLabel(page, 1, "Window size");
        settings.Resolution = Dropdown("ResolutionDropdown", page, Control(1, ControlHeight, 360), ["1280 × 720"], 0, MenuLooks.Dropdown with { StyleName = "Settings Resolution List" });
        settings.Resolution.onValueChanged.BindDynamic(settings, nameof(WindowSettings.SetResolution));

        RowLabel(page, 2, "Focus");
        settings.PauseUnfocused = Toggle("PauseUnfocusedToggle", page, Control(2, 44, SwitchWidth), "Hold the game when the window loses focus", true, WideSwitch);
        settings.PauseUnfocused.onValueChanged.BindDynamic(settings, nameof(WindowSettings.SetPauseWhenUnfocused));
        var warning = settings.PauseUnfocused.gameObject.AddComponent<TogleHandler>();
        warning.OnOff = Label("RunsInBackground", page, UIPlace.FromTopLeft(ControlLeft + 50, Row(2) + RowHeight - 16, 700, 26), "The game keeps running while you are in another window.", SettingsLooks.Note with { Size = 19 }).gameObject;

        RowLabel(page, 3, "Frame counter");
        settings.FrameCounter = Toggle("FrameCounterToggle", page, Control(3, 44, SwitchWidth), "Show frames per second", false, WideSwitch);
        settings.FrameCounter.onValueChanged.BindDynamic(settings, nameof(WindowSettings.SetFrameCounter));

        FrameRate(page, 4, 5);

        Choices(page, 6, "Speed unit", PlayerDataKeys.SpeedUnit, ["km/h", "mph"]);
        Choices(page, 7, "Minimap", PlayerDataKeys.MinimapNorthUp, ["Turning", "North up"]);
        Choices(page, 8, "Gearbox", PlayerDataKeys.Gearbox, ["Automatic", "Manual", "Manual + splitter"]);

        Label("DisplayHint", page, UIPlace.FromTopLeft(0, Row(9) + 6, DialogSize.X - 2 * Margin, 36), "F11 or Alt+Enter also switches fullscreen. The window size applies to the window, not to fullscreen.", Hint);
    }

    // The render scale's slider counts 5 % steps, so the keyboard and the gamepad move it a step at a time.
    private static void FrameRate(Transform page, int scaleRow, int rateRow)
    {
        var setting = page.gameObject.AddComponent<FrameRateSettings>();
        RowLabel(page, scaleRow, "Render scale");
        var slider = Slider("RenderScaleSlider", page, Control(scaleRow, 40, ControlWidth), AutoQualityController.MinPercent / AutoQualityController.StepPercent, 100 / AutoQualityController.StepPercent, 100 / AutoQualityController.StepPercent, MenuLooks.Slider, wholeNumbers: true);
        slider.onValueChanged.BindDynamic(setting, nameof(FrameRateSettings.SetRenderScale));
        setting.Scale = slider;
        setting.ScaleValue = Label("RenderScaleValue", page, UIPlace.FromTopLeft(ValueLeft, Row(scaleRow), ValueWidth, RowHeight), "100 %", Value);

        RowLabel(page, rateRow, "Target frame rate");
        // Two rates, so one switch; lined up under the slider, the keys and the gamepad reach it straight down.
        setting.HoldThirty = Toggle("FrameRate30Toggle", page, Control(rateRow, 44, SwitchWidth), "Hold 30 frames a second instead of 60", false, WideSwitch);
        setting.HoldThirty.onValueChanged.BindDynamic(setting, nameof(FrameRateSettings.SetHoldThirty));
        setting.NotAutoNote = Label("FrameRateNote", page, UIPlace.FromTopLeft(ControlLeft, Row(rateRow), SwitchRowWidth, RowHeight), "Chosen when the graphics quality is Auto (Sound & graphics page).", Hint).gameObject;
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
            var slot = Rect($"{name} {choices[i]}", setting.transform, Slot(row, i));
            Image("Accent", slot, UIPlace.Fill(-4), SchemeMark);
            var button = Button("Choice " + choices[i], slot, UIPlace.Fill(), choices[i], Choice);
            button.onClick.Bind(setting, nameof(StoredChoice.Choose), i);
            slots[i] = slot.gameObject;
        }
        setting.Slots = slots;
    }

    private static UIPlace Slot(int row, int index) =>
        Control(row, ControlHeight, SchemeWidth) with { Position = new(ControlLeft + index * (SchemeWidth + SchemeGap), -(Row(row) + (RowHeight - ControlHeight) / 2)) };

    private static float Row(int row) => row * RowHeight;

    private static void RowLabel(Transform page, int row, string text) =>
        Label(text + " Label", page, UIPlace.FromTopLeft(0, Row(row), LabelWidth, RowHeight), text, SettingsLooks.RowLabel);

    // A control of <paramref name="height"/> centred in its row.
    private static UIPlace Control(int row, float height, float width) => UIPlace.FromTopLeft(ControlLeft, Row(row) + (RowHeight - height) / 2, width, height);
}
