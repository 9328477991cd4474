/*
 * Opens the settings' page 1 on the real main menu and checks how its rows fit, how the keys and a
 * gamepad move through its controls, and how saved quality, render scale and frame rate are shown
 * and applied. DisplayPage does the navigation and ends with a fresh layout; the tests then find
 * controls by object name through Named and compare them with PlayerData and QualitySettings.
 * FrameRateSettings sits on the page's root, so its transform stands for the page.
 */
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.AppShell.DailyRewards;
using Roadhaul.Game.Names;
using Roadhaul.Game.Settings;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The settings' display page with its render scale and Auto's frame rate, as a player meets it on the main menu.</summary>
public class DisplayPageJourneyTests
{
    private static ShippedGame DisplayPage(int width, int height, params (string Key, object Value)[] saved)
    {
        var game = ShippedGame.Open(SceneNames.MainMenu, width, height, ShippedGame.ReturningPlayer(saved));
        // The daily reward is closed only if it turns up within the wait, so the helper works with
        // or without it.
        if (game.Host.Until(() => Objects.FindObjectOfType<DailyRewardDialogueHandler>() is not null, 1))
            game.Press(nameof(DailyRewardDialogueHandler.CloseButtonPressed));
        game.Press(nameof(Roadhaul.Game.Menus.MainMenuSceneHandler.SettingsBtnPressed));
        game.Press("ShowPage(1)");
        // The tests measure rectangles straight away, so the layout is brought up to date after
        // the page change.
        game.Host.Run.GetSystem<UISystem>().Relayout();
        return game;
    }

    private static ShippedGame DisplayPage(params (string Key, object Value)[] saved) => DisplayPage(1920, 1080, saved);

    /// <summary>
    /// Includes inactive objects, so that a control hidden by the current quality can still be
    /// found and checked. An unknown name throws at once, with the type and name, instead of
    /// returning null.
    /// </summary>
    private static T Named<T>(string name) where T : Component =>
        Objects.FindObjectsOfType<T>(includeInactive: true).FirstOrDefault(c => c.name == name) ?? throw new InvalidOperationException($"no {typeof(T).Name} named '{name}'");

    private static Transform Page => ShippedGame.One<FrameRateSettings>().transform;

    private static SceneObject? Selected => EventSystem.current.currentSelectedGameObject;

    [Theory]
    [InlineData(800, 600, 3)]
    [InlineData(1280, 720, 3)]
    [InlineData(1366, 768, 2)]
    [InlineData(1280, 400, 3)]
    [InlineData(1920, 1080, 3)]
    [InlineData(3840, 2160, 2)]
    public void EveryRowFitsThePanelWithoutTouchingAnother(int width, int height, int quality)
    {
        using var game = DisplayPage(width, height, (PlayerDataKeys.QualityLevel, quality));
        var panel = ((RectTransform)Page.parent!.parent!).GetScreenRect();
        // The page's own pieces: row labels, the value readout, the note and the hint, and every control.
        var pieces = new List<(string Name, Rect Place)>();
        foreach (var text in Page.gameObject.GetComponentsInChildren<Text>())
        {
            // Only texts directly under the page count. A label inside a control lies within that
            // control's rectangle and would be reported as overlapping it.
            if (text.transform.parent != Page || !text.isActiveAndEnabled) continue;
            // Compares the size the text wants with the size it has, which catches text too long
            // for its box even where the boxes themselves are well placed.
            var room = text.rectTransform.rect;
            Assert.True(text.preferredWidth <= room.width && text.preferredHeight <= room.height,
                $"'{text.text}' needs {text.preferredWidth}×{text.preferredHeight} of {room.width}×{room.height}");
            pieces.Add((text.gameObject.name, text.rectTransform.GetScreenRect()));
        }
        foreach (var control in Page.gameObject.GetComponentsInChildren<Selectable>())
            if (control.isActiveAndEnabled) pieces.Add((control.gameObject.name, ((RectTransform)control.transform).GetScreenRect()));
        foreach (var (name, place) in pieces)
            Assert.True(place.xMin >= panel.xMin && place.xMax <= panel.xMax && place.yMin >= panel.yMin && place.yMax <= panel.yMax,
                $"'{name}' at {place} leaves the panel {panel}");
        // Shrunk only after the panel check, which needs the true edges. Rows at 0–40 and 40–80
        // become 1–39 and 41–79, so a shared edge is no overlap but a deeper one still is.
        pieces = pieces.Select(p => (p.Name, Shrunk(p.Place))).ToList();
        // These two checks make sure the list holds the rows in question; the overlap loop would
        // pass on an empty list. Auto shows the frame rate switch, a fixed level shows the note in
        // its place.
        Assert.Contains(pieces, p => p.Name == "RenderScaleSlider");
        Assert.Contains(pieces, p => p.Name == (quality == QualityState.AutoLevel ? "FrameRate30Toggle" : "FrameRateNote"));
        for (int i = 0; i < pieces.Count; i++)
            for (int j = i + 1; j < pieces.Count; j++)
                Assert.False(pieces[i].Place.Overlaps(pieces[j].Place), $"'{pieces[i].Name}' {pieces[i].Place} overlaps '{pieces[j].Name}' {pieces[j].Place}");
    }

    // Neighbours may touch along an edge.
    private static Rect Shrunk(Rect r) => new(r.x + 1, r.y + 1, Math.Max(0, r.width - 2), Math.Max(0, r.height - 2));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheKeysAndTheGamepadReachTheScaleAndTheFrameRate(bool gamepad)
    {
        using var game = DisplayPage((PlayerDataKeys.QualityLevel, QualityState.AutoLevel));
        var input = game.Host.Input;
        input.GamepadConnected = gamepad;
        // Sends the same step through whichever device the case uses. A pad button is held for one
        // frame, then released and given two more, so that press and release fall in different
        // frames.
        void Tap(KeyCode key, GamepadButton button)
        {
            if (!gamepad) { game.Tap(key); return; }
            input.PressButton(button);
            game.Host.Frames(1);
            input.ReleaseButton(button);
            game.Host.Frames(2);
        }
        // The focus is placed by hand on the control above the slider, so the walk has a known
        // start.
        EventSystem.current.SetSelectedGameObject(Named<Toggle>("FrameCounterToggle").gameObject);
        Tap(KeyCode.DownArrow, GamepadButton.DpadDown);
        Assert.Equal("RenderScaleSlider", Selected?.name);
        Tap(KeyCode.LeftArrow, GamepadButton.DpadLeft);
        Tap(KeyCode.LeftArrow, GamepadButton.DpadLeft);
        // A slider step is 5 percent, so two steps left from 100 give 90: stored as the whole
        // number 90, applied as 0.9 and shown as "90 %".
        Assert.Equal((90, 0.9f, "90 %"), (PlayerData.GetInt(PlayerDataKeys.RenderScale), QualitySettings.renderScale, Named<Text>("RenderScaleValue").text));

        Tap(KeyCode.DownArrow, GamepadButton.DpadDown);
        Assert.Equal("FrameRate30Toggle", Selected?.name);
        Tap(KeyCode.Return, GamepadButton.South);
        Assert.Equal((30, 30), (PlayerData.GetInt(PlayerDataKeys.TargetFrameRate), QualitySettings.autoTargetFrameRate));
        // Two steps up lead back over the slider to the start, so the way is open in both
        // directions.
        Tap(KeyCode.UpArrow, GamepadButton.DpadUp);
        Tap(KeyCode.UpArrow, GamepadButton.DpadUp);
        Assert.Equal("FrameCounterToggle", Selected?.name);
    }

    [Fact]
    public void TheFrameRateSwitchShowsOnlyWhileTheQualityIsAuto()
    {
        using var game = DisplayPage();
        var rateSwitch = Named<Toggle>("FrameRate30Toggle");
        var note = Named<Text>("FrameRateNote");
        Assert.Equal((false, true), (rateSwitch.gameObject.activeInHierarchy, note.gameObject.activeInHierarchy));

        // The quality dropdown is on page 0. The test has to return to page 1 before it reads
        // activeInHierarchy, which is false for everything on a hidden page.
        game.Press("ShowPage(0)");
        Named<Dropdown>("QualityDropdown").value = QualityState.AutoLevel;
        game.Host.Frames(1);
        Assert.True(game.Host.Run.Quality.IsAuto);
        Assert.Equal(QualityState.AutoLevel, PlayerData.GetInt(PlayerDataKeys.QualityLevel));
        game.Press("ShowPage(1)");
        Assert.Equal((true, false), (rateSwitch.gameObject.activeInHierarchy, note.gameObject.activeInHierarchy));
        Assert.False(rateSwitch.isOn);

        // Back to a fixed level, the switch gives way to the note again.
        game.Press("ShowPage(0)");
        Named<Dropdown>("QualityDropdown").value = 1;
        game.Press("ShowPage(1)");
        Assert.Equal((false, true), (rateSwitch.gameObject.activeInHierarchy, note.gameObject.activeInHierarchy));
    }

    /// <summary>
    /// The columns are saved percent, saved rate, applied scale, applied rate and whether a warning
    /// is expected. A scale of 72 goes to the step 70, 20 is raised to 50 and 400 is cut to 100; a
    /// rate of 45 becomes 60.
    /// </summary>
    [Theory]
    [InlineData(70, 60, 0.7f, 60, false)]
    [InlineData(50, 30, 0.5f, 30, false)]
    [InlineData(72, 60, 0.7f, 60, true)]      // off the steps
    [InlineData(20, 60, 0.5f, 60, true)]      // below the range
    [InlineData(400, 45, 1f, 60, true)]       // above it, and a rate Auto does not hold
    public void SavedScaleAndFrameRateApplyWhenTheGameStarts(int scale, int rate, float applied, int appliedRate, bool logged)
    {
        using var game = DisplayPage((PlayerDataKeys.RenderScale, scale), (PlayerDataKeys.TargetFrameRate, rate), (PlayerDataKeys.QualityLevel, QualityState.AutoLevel));
        Assert.Equal((applied, appliedRate), (QualitySettings.renderScale, QualitySettings.autoTargetFrameRate));
        // Auto starts from the player's own scale and never goes above it.
        int percent = (int)MathF.Round(applied * 100);
        Assert.Equal(percent, game.Host.Run.Quality.Auto.ScalePercent);
        // Counts only warnings about these two settings, so others cannot disturb the result. The
        // last case has two bad values, hence the test for more than zero rather than an exact
        // count.
        var warnings = game.Host.Logs.Entries.Count(e => e.Level == LogLevel.Warning && (e.Message.StartsWith("Saved render scale") || e.Message.StartsWith("Saved target frame rate")));
        Assert.Equal(logged, warnings > 0);
        // The page shows what is applied.
        Assert.Equal($"{percent} %", Named<Text>("RenderScaleValue").text);
        // The slider holds steps of 5 percent, not the percentage: 50 is 10, 70 is 14 and 100 is
        // 20.
        Assert.Equal(percent / 5f, Named<Slider>("RenderScaleSlider").value);
        Assert.Equal(appliedRate == 30, Named<Toggle>("FrameRate30Toggle").isOn);
    }
}
