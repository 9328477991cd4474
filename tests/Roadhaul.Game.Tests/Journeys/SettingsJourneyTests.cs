/*
 * Works the shipped settings dialog by clicks and keys, checking what it shows and what it stores.
 * Menu opens the main menu and closes the daily reward, OpenSettings goes on from there to the
 * open dialog, and Named and CellLabel find controls by object name. ShowPage(1) brings up the
 * display page and ShowPage(2) the controls page. Saved values are written before the scene loads,
 * so the dialog meets them as a returning player's.
 */
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.AppShell.DailyRewards;
using Roadhaul.Game.Names;
using Roadhaul.Game.Settings;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The settings dialog as a player meets it on the shipped main menu.</summary>
public class SettingsJourneyTests
{
    /// <summary>The main menu with the run's first daily reward card put away.</summary>
    internal static ShippedGame Menu(params (string Key, object Value)[] saved)
    {
        // The game is handed over still running; the caller must dispose it.
        var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer(saved));
        // If no card turns up within the limit, Until returns false and the press is skipped, as
        // it would find nothing to close.
        if (game.Host.Until(() => Objects.FindObjectOfType<DailyRewardDialogueHandler>() is not null, 1))
            game.Press(nameof(DailyRewardDialogueHandler.CloseButtonPressed));
        return game;
    }

    private static ShippedGame OpenSettings(params (string Key, object Value)[] saved)
    {
        var game = Menu(saved);
        game.Press(nameof(Roadhaul.Game.Menus.MainMenuSceneHandler.SettingsBtnPressed));
        Assert.True(ShippedGame.One<SettingsDialog>().gameObject.activeInHierarchy, "the settings did not open");
        return game;
    }

    /// <summary>
    /// Hidden objects are searched too, so a control on a closed page is found. The first match
    /// wins where names repeat, and a missing one throws with its type and name.
    /// </summary>
    private static T Named<T>(string name) where T : Component =>
        Objects.FindObjectsOfType<T>(includeInactive: true).FirstOrDefault(c => c.name == name) ?? throw new InvalidOperationException($"no {typeof(T).Name} named '{name}'");

    [Fact]
    public void OpeningAndClosingTheSettingsChangesNothingOnScreenAndClosesQuietly()
    {
        using var game = Menu();
        // The level in force before opening is the reference: opening must neither switch it nor
        // store a different one.
        int running = QualitySettings.GetQualityLevel();
        game.Press(nameof(Roadhaul.Game.Menus.MainMenuSceneHandler.SettingsBtnPressed));
        game.Host.Frames(2);
        Assert.Equal(running, QualitySettings.GetQualityLevel());
        Assert.Equal(running, PlayerData.GetInt(PlayerDataKeys.QualityLevel));

        game.Host.Click(Named<Button>("CloseButton"));
        game.Host.Frames(2);
        Assert.False(ShippedGame.One<SettingsDialog>().gameObject.activeInHierarchy);
        // Such an entry would mean a sound was asked of a source that closing the dialog had
        // already switched off.
        Assert.DoesNotContain(game.Host.Logs.Entries, e => e.Message.Contains("disabled audio source"));
    }

    /// <summary>
    /// The slider runs evenly from -40 to 0 decibels, so -20 gives (-20 + 40) / 40 = 50 %: a share
    /// of its travel, not of loudness.
    /// </summary>
    [Theory]
    [InlineData(0f, "100 %")]
    [InlineData(-20f, "50 %")]
    [InlineData(-40f, "0 %")]
    public void VolumesReadAsAShareOfTheSlider(float decibels, string shown)
    {
        using var game = OpenSettings((PlayerDataKeys.BackgroundMusicVolume, decibels), (PlayerDataKeys.EffectsVolume, decibels));
        Assert.Equal(shown, Named<Text>("MusicValue").text);
        Assert.Equal(shown, Named<Text>("EffectsValue").text);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1366, 768)]
    [InlineData(1280, 400)]
    [InlineData(1920, 1080)]
    [InlineData(3840, 2160)]
    public void TheDisplayPageSentencesFitTheirLineAtEveryWindowSize(int width, int height)
    {
        // Auto quality, so the frame rate switch shows as well.
        using var game = ShippedGame.Open(SceneNames.MainMenu, width, height, ShippedGame.ReturningPlayer((PlayerDataKeys.QualityLevel, QualityState.AutoLevel)));
        // Repeats the closing step of Menu, which cannot be used here because it takes no window
        // size.
        if (game.Host.Until(() => Objects.FindObjectOfType<DailyRewardDialogueHandler>() is not null, 1))
            game.Press(nameof(DailyRewardDialogueHandler.CloseButtonPressed));
        game.Press(nameof(Roadhaul.Game.Menus.MainMenuSceneHandler.SettingsBtnPressed));
        game.Press("ShowPage(1)");
        // Brings the rectangles up to date for the page just shown, before they are measured.
        game.Host.Run.GetSystem<UISystem>().Relayout();
        foreach (var toggle in new[] { "FullscreenToggle", "PauseUnfocusedToggle", "FrameCounterToggle", "FrameRate30Toggle" })
        {
            var label = Named<Toggle>(toggle).transform.Find("Label")!.gameObject.GetComponent<Text>()!;
            var room = ((RectTransform)label.transform).rect;
            // The window draws text at whole pixel sizes, so a sentence measured to fill its line to the last pixel
            // wraps (and loses its last word) at some window sizes, 1366×768 among them: a tenth is kept spare.
            Assert.True(label.preferredWidth <= 0.9f * room.width && label.preferredHeight <= room.height,
                $"'{label.text}' needs {label.preferredWidth}×{label.preferredHeight} of {room.width}×{room.height}");
        }
    }

    private static Text CellLabel(string cell) => Named<Button>(cell).transform.Find("Label")!.gameObject.GetComponent<Text>()!;

    /// <summary>
    /// Key cells are named with a slot number counted from 1, while DriveBindings counts from 0:
    /// "Own Key Engine 1" is slot 0. Nothing is saved beforehand, so these are the default
    /// bindings.
    /// </summary>
    [Theory]
    [InlineData("Own Key Horn 1", "H")]
    [InlineData("Own Pad Horn", "X (west)")]
    [InlineData("Own Key Engine 1", "E")]
    [InlineData("Own Pad Engine", "Y (north)")]
    [InlineData("Own Pad NextCamera", "Right bumper")]
    public void TheControlsPageHasRowsForTheHornAndTheEngine(string cell, string shown)
    {
        using var game = OpenSettings();
        game.Press("ShowPage(2)");
        Assert.Equal(shown, CellLabel(cell).text);
    }

    [Fact]
    public void TheEngineKeyIsRebindableAndSwapsLikeEveryOther()
    {
        using var game = OpenSettings();
        game.Press("ShowPage(2)");
        // The click puts the cell in wait for a key, and the next one tapped becomes its binding.
        game.Host.Click(Named<Button>("Own Key Engine 1"));
        // W belongs to Gas, so the two trade keys: Engine takes W and Gas gets Engine's former E.
        // Neither action is left without a key, and no key serves both.
        game.Tap(KeyCode.W);
        Assert.Equal("W", CellLabel("Own Key Engine 1").text);
        Assert.Equal("E", CellLabel("Own Key Gas 1").text);
        Assert.Equal((KeyCode.W, KeyCode.E), (DriveBindings.Current.Key(DriveAction.Engine, 0), DriveBindings.Current.Key(DriveAction.Gas, 0)));
        var stored = PlayerData.GetString(PlayerDataKeys.KeyboardBindings);
        // Each action is stored with both slots, None marking an empty one. Only the first slots
        // were swapped, so Gas keeps UpArrow.
        Assert.Contains("Engine=W,None", stored);
        Assert.Contains("Gas=E,UpArrow", stored);
    }

    [Theory]
    [InlineData(KeyCode.F)]
    [InlineData(KeyCode.P)]
    [InlineData(KeyCode.I)]
    [InlineData(KeyCode.O)]
    public void TheCaptureKeysAreRefusedForDrivingWithANote(KeyCode key)
    {
        using var game = OpenSettings();
        game.Press("ShowPage(2)");
        game.Host.Click(Named<Button>("Own Key Gas 1"));
        game.Tap(key);
        // A refused key must leave both the label and the binding in force at W.
        Assert.Equal("W", CellLabel("Own Key Gas 1").text);
        Assert.Equal(KeyCode.W, DriveBindings.Current.Key(DriveAction.Gas, 0));
        var note = ShippedGame.One<ControlsRebinder>().Note!;
        Assert.True(note.gameObject.activeInHierarchy);
        Assert.StartsWith($"{key} is kept for ", note.text);
    }
}
