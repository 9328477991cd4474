using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Names;
using Roadhaul.Game.SceneFlow;
using Roadhaul.Platform.Ads;
using Roadhaul.Platform.Analytics;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Menus;

/// <summary>
/// The main menu: switches its panels, keeps the coin balance on screen, holds the sound and
/// steering-scheme settings and starts a level. Each public method answers one button.
/// </summary>
public class MainMenuSceneHandler : Behaviour
{
    public Text? coinsText;

    /// <summary>One button per steering scheme, in scheme order; the first child of each is its selection mark.</summary>
    public SceneObject[] controls = [];

    public SceneObject? CompanyProfile;
    public SceneObject? MainMenu;
    public SceneObject? VehicleSelection;
    public SceneObject? LevelSelection;
    public SceneObject? SettingsDialog;
    public Image? Sound;
    public Sprite? SoundOn;
    public Sprite? SoundOff;

    /// <summary>The cover shown at each panel change; it fades and hides itself.</summary>
    public SceneObject? BlackOut;

    private int shownCoins = int.MinValue;

    protected override void Start()
    {
        ShowCoins();
        ApplySound(soundOff: PlayerData.GetInt(PlayerDataKeys.SoundOFF) != 0);
        GameControls();
    }

    protected override void Update() => ShowCoins();

    public void GarageButtonPressed()
    {
        PlayBtnPressed();
        AnalyticsService.Current.LogEvent(AnalyticsEvents.GarageOpened);
    }

    public void PlayBtnPressed()
    {
        MainMenu!.SetActive(false);
        VehicleSelection!.SetActive(true);
        BlackOut!.SetActive(true);
    }

    public void CompanyProfileButtonPressed() => CompanyProfile!.SetActive(true);

    /// <summary>Shows the level list in the main panel's place, so the panel's buttons never show between the cards.</summary>
    public void LevelSelectionPressed()
    {
        MainMenu!.SetActive(false);
        LevelSelection!.SetActive(true);
    }

    public void BackToMainMenu()
    {
        MainMenu!.SetActive(true);
        LevelSelection!.SetActive(false);
        VehicleSelection!.SetActive(false);
        BlackOut!.SetActive(true);
    }

    public void BackToVehicleSelection()
    {
        BlackOut!.SetActive(true);
        VehicleSelection!.SetActive(true);
    }

    public void BackToStartingScreen()
    {
        MainMenu!.SetActive(false);
        BlackOut!.SetActive(true);
    }

    public void StartGamePlay()
    {
        bool seenBefore = PlayerData.HasKey(PlayerDataKeys.FirstTime);
        MainMenu!.SetActive(true);
        if (!seenBefore) PlayerData.SetInt(PlayerDataKeys.FirstTime, 1);
        BlackOut!.SetActive(true);
    }

    public void SettingsBtnPressed()
    {
        BlackOut!.SetActive(true);
        SettingsDialog!.SetActive(true);
        AnalyticsService.Current.LogEvent(AnalyticsEvents.SettingsOpened);
    }

    public void closeSettings() => SettingsDialog!.SetActive(false);

    /// <summary>Switches sound off if it is on, and on if it is off; the choice is kept.</summary>
    public void SoundSettings()
    {
        bool turnOff = PlayerData.GetInt(PlayerDataKeys.SoundOFF) == 0;
        PlayerData.SetInt(PlayerDataKeys.SoundOFF, turnOff ? 1 : 0);
        ApplySound(turnOff);
    }

    public void UI_Controls() => ChooseScheme(SteeringScheme.Buttons, AnalyticsEvents.ButtonControls);

    public void AccelerometerControls() => ChooseScheme(SteeringScheme.Tilt, AnalyticsEvents.TiltControls);

    public void SteeringControls() => ChooseScheme(SteeringScheme.SteeringWheel, AnalyticsEvents.SteeringWheel);

    /// <summary>Shows the selection mark of the stored scheme only; an unknown value marks none.</summary>
    public void GameControls()
    {
        for (int i = 0; i < controls.Length; i++)
            controls[i].transform.GetChild(0).gameObject.SetActive(i == PlayerData.GetInt(PlayerDataKeys.Controls));
    }

    /// <summary>Starts level <paramref name="i"/> through the loading scene.</summary>
    public void SelectLevel(int i)
    {
        PlayerData.SetInt(PlayerDataKeys.SelectedState, i);
        QELDApplication.LoadLevel(SceneNames.GamePlayLoading);
    }

    /// <summary>The menu's Play button: starts the stored level ("SelectedLevel") through the loading scene.</summary>
    public void PlaySelectedLevel() => SelectLevel(PlayerData.GetInt(PlayerDataKeys.SelectedLevel));

    public void HideBanner() => AdService.Current.HideBanner();

    /// <summary>The game offers no rewarded video; the button is kept for the layout.</summary>
    public void WatchVideoAd() { }

    private void ChooseScheme(SteeringScheme scheme, string analyticsEvent)
    {
        VehicleSettings.UseTiltSteering = scheme == SteeringScheme.Tilt;
        VehicleSettings.UseSteeringWheelSteering = scheme == SteeringScheme.SteeringWheel;
        PlayerData.SetInt(PlayerDataKeys.Controls, (int)scheme);
        GameControls();
        AnalyticsService.Current.LogEvent(analyticsEvent);
    }

    private void ApplySound(bool soundOff)
    {
        AudioListener.volume = soundOff ? 0f : 1f;
        Sound!.sprite = soundOff ? SoundOff : SoundOn;
    }

    private void ShowCoins()
    {
        int coins = PlayerData.GetInt(PlayerDataKeys.TotalCoins);
        if (coins == shownCoins) return;
        shownCoins = coins;
        coinsText!.text = coins.ToString(CultureInfo.InvariantCulture);
    }
}
