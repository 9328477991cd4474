using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Names;
using Roadhaul.Platform.Analytics;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Menus;

public class MainMenuSceneHandlerTests
{
    private sealed class Menu : IDisposable
    {
        public readonly TestHost Host;
        public readonly MainMenuSceneHandler Handler;

        public Menu(Action? before = null)
        {
            Host = new TestHost(new SceneBuildList()
                .Add(SceneNames.MainMenu, () => new SceneObject("Menu"))
                .Add(SceneNames.GamePlayLoading, () => new SceneObject("Loading"))).Enter();
            Host.LoadScene(SceneNames.MainMenu);
            before?.Invoke();
            var h = new SceneObject("MainMenuSceneHandler").AddComponent<MainMenuSceneHandler>();
            h.coinsText = Ui("Coins").AddComponent<Text>();
            h.controls = [Scheme("Buttons"), Scheme("Tilt"), Scheme("Wheel")];
            h.MainMenu = Ui("MainMenu");
            h.CompanyProfile = Hidden("CompanyProfile");
            h.VehicleSelection = Hidden("Garage");
            h.LevelSelection = Hidden("Levels");
            h.SettingsDialog = Hidden("Settings");
            h.Sound = Ui("SoundButton").AddComponent<Image>();
            h.SoundOn = Texture2DSprite();
            h.SoundOff = Texture2DSprite();
            h.BlackOut = Hidden("BlackOut");
            Handler = h;
            Host.Frames(1);
        }

        public List<string> Events()
        {
            var service = (LocalAnalyticsService)AnalyticsService.Current;
            service.Flush();
            var path = AnalyticsStore.PathIn(Host.DataFolder);
            if (!File.Exists(path)) return [];
            using var store = AnalyticsStore.OpenExisting(path);
            return store.ReadEvents().Select(e => e.Name).ToList();
        }

        public bool[] Marks() => Handler.controls.Select(c => c.transform.GetChild(0).gameObject.activeSelf).ToArray();

        public void Dispose() => Host.Dispose();

        private static SceneObject Ui(string name) => new(name, typeof(RectTransform));

        private static SceneObject Hidden(string name)
        {
            var obj = Ui(name);
            obj.SetActive(false);
            return obj;
        }

        private static SceneObject Scheme(string name)
        {
            var button = Ui(name);
            Ui("Mark").transform.SetParent(button.transform, false);
            return button;
        }

        private static Sprite Texture2DSprite() => new(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new System.Numerics.Vector2(0.5f, 0.5f));
    }

    [Theory]
    [InlineData(null, false)]  // first launch: absent reads as sound on
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(7, true)]      // any non-zero value is off
    public void TheSoundButtonSwitchesAndTwoPressesRestore(int? stored, bool startsOff)
    {
        using var menu = new Menu(() => { if (stored is { } v) PlayerData.SetInt(PlayerDataKeys.SoundOFF, v); });
        var h = menu.Handler;
        void AssertSound(bool off)
        {
            Assert.Equal(off ? 0f : 1f, AudioListener.volume);
            Assert.Same(off ? h.SoundOff : h.SoundOn, h.Sound!.sprite);
        }
        AssertSound(startsOff);
        h.SoundSettings();
        AssertSound(!startsOff);
        Assert.Equal(startsOff ? 0 : 1, PlayerData.GetInt(PlayerDataKeys.SoundOFF));
        h.SoundSettings();
        AssertSound(startsOff);
        Assert.Equal(startsOff ? 1 : 0, PlayerData.GetInt(PlayerDataKeys.SoundOFF));
    }

    [Theory]
    [InlineData(nameof(MainMenuSceneHandler.AccelerometerControls), false, true, false, 1, "TiltControls")]
    [InlineData(nameof(MainMenuSceneHandler.SteeringControls), false, false, true, 2, "SeteeringWheel")]
    [InlineData(nameof(MainMenuSceneHandler.UI_Controls), true, false, false, 0, "ButtonControls")]
    public void ASchemeChoiceSetsTheFlagsTheKeyTheMarksAndSendsItsEvent(string method, bool fromWheel, bool tilt, bool wheel, int controls, string analyticsEvent)
    {
        using var menu = new Menu(() => { if (fromWheel) PlayerData.SetInt(PlayerDataKeys.Controls, 2); });
        Assert.Equal([!fromWheel, false, fromWheel], menu.Marks());

        typeof(MainMenuSceneHandler).GetMethod(method)!.Invoke(menu.Handler, null);
        Assert.Equal(tilt, VehicleSettings.UseTiltSteering);
        Assert.Equal(wheel, VehicleSettings.UseSteeringWheelSteering);
        Assert.Equal(controls, PlayerData.GetInt(PlayerDataKeys.Controls));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == controls), menu.Marks());
        Assert.Equal([analyticsEvent], menu.Events());
    }

    [Fact]
    public void AnUnknownStoredSchemeMarksNone()
    {
        using var menu = new Menu(() => PlayerData.SetInt(PlayerDataKeys.Controls, 5));
        Assert.Equal([false, false, false], menu.Marks());
    }

    [Fact]
    public void FirstTimeIsWrittenOnce()
    {
        using var menu = new Menu();
        Assert.False(PlayerData.HasKey(PlayerDataKeys.FirstTime));
        menu.Handler.StartGamePlay();
        Assert.Equal(1, PlayerData.GetInt(PlayerDataKeys.FirstTime));
        PlayerData.SetInt(PlayerDataKeys.FirstTime, 9);
        menu.Handler.StartGamePlay();
        Assert.Equal(9, PlayerData.GetInt(PlayerDataKeys.FirstTime));
        Assert.True(menu.Handler.MainMenu!.activeSelf && menu.Handler.BlackOut!.activeSelf);
    }

    [Fact]
    public void SelectLevelStoresTheLevelAndTheLoadingSceneBeforeTheSceneChanges()
    {
        using var menu = new Menu();
        menu.Handler.SelectLevel(3);
        Assert.Equal(3, PlayerData.GetInt(PlayerDataKeys.SelectedState));
        Assert.Equal(SceneNames.GamePlayLoading, PlayerData.GetString(PlayerDataKeys.SceneToLoadName));
        Assert.Equal(SceneNames.MainMenu, Scenes.GetActiveScene().name);
        menu.Host.Frames(1);
        Assert.Equal(SceneNames.GamePlayLoading, Scenes.GetActiveScene().name);
    }

    [Fact]
    public void TheCoinTextFollowsTheBalanceInTheNextFrame()
    {
        using var menu = new Menu(() => PlayerData.SetInt(PlayerDataKeys.TotalCoins, 250));
        Assert.Equal("250", menu.Handler.coinsText!.text);
        PlayerData.SetInt(PlayerDataKeys.TotalCoins, 1750);
        menu.Host.Frames(1);
        Assert.Equal("1750", menu.Handler.coinsText.text);
    }

    // Panels shown afterwards, in the order main, garage, levels, profile, settings, black-out, from the
    // main panel alone; and the event the button sends.
    [Theory]
    [InlineData(nameof(MainMenuSceneHandler.GarageButtonPressed), "010001", "Garage_Opened")]
    [InlineData(nameof(MainMenuSceneHandler.PlayBtnPressed), "010001", null)]
    [InlineData(nameof(MainMenuSceneHandler.CompanyProfileButtonPressed), "100100", null)]
    [InlineData(nameof(MainMenuSceneHandler.LevelSelectionPressed), "001000", null)]
    [InlineData(nameof(MainMenuSceneHandler.BackToVehicleSelection), "110001", null)]
    [InlineData(nameof(MainMenuSceneHandler.BackToStartingScreen), "000001", null)]
    [InlineData(nameof(MainMenuSceneHandler.SettingsBtnPressed), "100011", "Settings_Opened")]
    public void PanelButtonsShowAndHideTheirPanels(string method, string shown, string? analyticsEvent)
    {
        using var menu = new Menu();
        var h = menu.Handler;
        typeof(MainMenuSceneHandler).GetMethod(method)!.Invoke(h, null);
        SceneObject[] panels = [h.MainMenu!, h.VehicleSelection!, h.LevelSelection!, h.CompanyProfile!, h.SettingsDialog!, h.BlackOut!];
        Assert.Equal(shown, string.Concat(panels.Select(p => p.activeSelf ? '1' : '0')));
        Assert.Equal(analyticsEvent is null ? [] : [analyticsEvent], menu.Events());

        h.BackToMainMenu();
        h.closeSettings();
        Assert.Equal("100", string.Concat(panels.Take(3).Select(p => p.activeSelf ? '1' : '0')));
        Assert.False(h.SettingsDialog!.activeSelf);
    }
}
