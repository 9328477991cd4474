using System.Numerics;
using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Settings;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Settings;

/// <summary>The built settings dialog, driven as a player would: pages, the controls page's rebinding, themes, and settings kept over a restart.</summary>
public class SettingsDialogTests
{
    private static TestHost Open(int page, string? folder = null)
    {
        var host = new TestHost(GameContent.CreateBuildList(), dataFolder: folder, setup: GameContent.Setup).Enter();
        host.Run.Input.screenSize = new Vector2(1920, 1080);
        PlayerData.SetInt(PlayerDataKeys.PreviewSettingsPage, page);
        host.LoadScene(SettingsPreviewScene.Name);
        host.Frames(3);
        return host;
    }

    private static T Named<T>(string name) where T : Component => Objects.Find(name)!.GetComponent<T>()!;

    [Theory]
    [InlineData(0, "MusicSlider")]
    [InlineData(1, "FullscreenToggle")]
    [InlineData(2, "Own Key Gas 1")]
    [InlineData(3, "Own Swatches")]
    public void EachTabShowsItsPageAloneWithoutErrors(int page, string control)
    {
        using var host = Open(page);
        var dialog = Objects.FindObjectOfType<SettingsDialog>()!;
        Assert.True(dialog.gameObject.activeSelf);
        for (int i = 0; i < dialog.Pages.Length; i++) Assert.Equal(i == page, dialog.Pages[i].activeSelf);
        Assert.NotNull(Objects.Find(control));
        Assert.DoesNotContain(host.Logs.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void PressingAKeyCellAndANewKeyRebindsSwapsAndSaysSo()
    {
        using var host = Open(2);
        var rebinder = Objects.FindObjectOfType<ControlsRebinder>()!;
        var cell = Named<Button>("Own Key Gas 1");
        var label = cell.transform.Find("Label")!.gameObject.GetComponent<Text>()!;
        Assert.Equal("W", label.text);

        host.Click(cell);
        Assert.Equal(ControlsRebinder.Waiting, label.text);
        host.Tap(KeyCode.D);
        Assert.Equal("D", label.text);
        Assert.Equal(KeyCode.D, DriveBindings.Current.Key(DriveAction.Gas, 0));
        Assert.Equal("W", Named<Button>("Own Key SteerRight 1").transform.Find("Label")!.gameObject.GetComponent<Text>()!.text);
        Assert.Equal("D was Steer right: Steer right now uses W.", rebinder.Note!.text);
        Assert.True(rebinder.Note.gameObject.activeSelf);

        // Escape gives up and leaves the binding as it was.
        host.Click(cell);
        host.Tap(KeyCode.Escape);
        Assert.Equal("D", label.text);
        Assert.False(rebinder.IsListening);

        host.Click(Named<Button>("ResetControlsButton"));
        Assert.Equal("W", label.text);
        Assert.Equal(new DriveBindings().KeyboardText(), PlayerData.GetString(PlayerDataKeys.KeyboardBindings));
    }

    [Fact]
    public void SettingsChosenInTheDialogAreKeptAfterARestart()
    {
        string folder = Path.Combine(Path.GetTempPath(), "roadhaul-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = Open(3, folder))
            {
                host.Click(Named<Button>("Berry"));
                Assert.Equal(3, PlayerData.GetInt(PlayerDataKeys.ColorTheme));
                Assert.Equal("Berry", Named<Text>("PickedName").text);
                Objects.FindObjectOfType<SettingsDialog>()!.ShowPage(0);
                host.Frames(1);
                var music = Named<Slider>("MusicSlider");
                music.value = -25;
                var quality = Named<Dropdown>("QualityDropdown");
                quality.value = 0;
                host.Frames(2);
                Assert.Equal("38 %", Named<Text>("MusicValue").text);
            }
            using (var host = Open(0, folder))
            {
                Assert.Equal(-25f, PlayerData.GetFloat(PlayerDataKeys.BackgroundMusicVolume));
                Assert.Equal(0, QualitySettings.GetQualityLevel());
                Assert.Equal(-25f, Named<Slider>("MusicSlider").value);
                // The theme's main colour is on the dialog's buttons.
                var theme = Roadhaul.Content.UI.Themes.MenuThemes.All()[3];
                Assert.Equal(theme.MainColor, Named<Button>("DefaultsButton").colors.normalColor);
            }
        }
        finally { Directory.Delete(folder, true); }
    }
}
