using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Names;
using Roadhaul.Platform.Ads;
using Roadhaul.Platform.Analytics;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// Runs one level: shows the chosen course, places a copy of the chosen truck at its start,
/// starts the countdown, counts the chances the course takes, and ends the level as completed
/// (coins paid, next level unlocked) or failed. A level ends once: a second completion or
/// failure (a finish line crossed twice, a time-out after parking) changes nothing.
/// </summary>
public class GameplayController : Behaviour
{
    private static readonly RunLocal<GameplayController?> running = new((GameplayController?)null);

    public SceneObject? GCScreen;
    public SceneObject? GFScreen;
    public SceneObject? Rain;
    public int UnlockedLevelsCount;
    public int TotalLevels;
    public int selectedVehicle;
    public int SelectedLevel;
    public SceneObject[] Vehicles = Array.Empty<SceneObject>();
    public LevelInfo[] Levels = Array.Empty<LevelInfo>();
    public SceneObject? currentVehicle;
    public SceneObject? missionSelection;
    public Timer? timer;
    public Text? CashReward;
    public SceneObject[] LevelCompleteStars = Array.Empty<SceneObject>();
    public SceneObject? Parking;
    public SceneObject? vehicleSelection;
    public int Chances;
    public Text? ChancesText;
    public SceneObject? AngryEmoji;
    public SceneObject? SmilingEmoji;
    public int coins1;
    public int coins2;
    public int coins3;
    public Text? coinsTextOnLevelComplete;
    public Text? damageText;
    public GameplayScreensHandler? gpScreensHandler;

    /// <summary>True once the level has been completed or failed.</summary>
    [NotSaved] public bool levelEnded;

    /// <summary>Why the level failed, for the failed screen (empty until it fails, or when nothing said why).</summary>
    [NotSaved] public string failReason = "";

    /// <summary>Seconds from the start to the completion, set when the level completes.</summary>
    [NotSaved] public float timeTaken;

    /// <summary>Whether the completion beat the level's best time.</summary>
    [NotSaved] public bool newBestTime;

    /// <summary>The controller of the running gameplay scene.</summary>
    public static GameplayController? instance
    {
        get => running.Value;
        set => running.Value = value;
    }

    protected override void Awake()
    {
        TotalLevels = Levels.Length;
        PlayerData.SetInt(PlayerDataKeys.TotalLevels, TotalLevels);
        instance = this;
        gpScreensHandler = Objects.FindObjectOfType<GameplayScreensHandler>();
        selectedVehicle = PlayerData.GetInt(PlayerDataKeys.SelectedVehicle);
        SelectedLevel = PlayerData.GetInt(PlayerDataKeys.SelectedLevel);
        UnlockedLevelsCount = PlayerData.GetInt(PlayerDataKeys.UnlockedLevelsCount);
        TotalLevels = PlayerData.GetInt(PlayerDataKeys.TotalLevels);
        SelectedLevel = ValidIndex(SelectedLevel, Levels.Length, PlayerDataKeys.SelectedLevel, "level");
        selectedVehicle = ValidIndex(selectedVehicle, Vehicles.Length, PlayerDataKeys.SelectedVehicle, "vehicle");

        for (int i = 0; i < Levels.Length; i++) Levels[i].LevelItem?.SetActive(i == SelectedLevel);

        var start = Levels[SelectedLevel].PlayerPosition!;
        currentVehicle = Objects.Instantiate(Vehicles[selectedVehicle], start.position, start.rotation);
        currentVehicle.SetActive(true);
    }

    // A stored choice that this scene does not hold (an older save, a hand edit) falls back to the first entry.
    private static int ValidIndex(int index, int count, string key, string what)
    {
        if (index >= 0 && index < count) return index;
        Log.Warning($"Stored \"{key}\" is {index}, but this scene has {count} {what} entries; using {what} 0.");
        return 0;
    }

    protected override void Start()
    {
        int rain = RandomRange.Int(0, 3);
        if (rain == 2) Rain!.SetActive(true);
        Log.Info("Rain" + rain);
        timer!.StartTimer(Levels[SelectedLevel].Time);
        startedAt = Time.time;
        Chances = Levels[SelectedLevel].NoOfChances;
        DamageManager.damageScore = 0f;
        AdService.Current.ShowBanner(BannerPosition.Top, BannerSize.Standard);
        AnalyticsService.Current.LogEvent(AnalyticsEvents.LevelEvent(AnalyticsEvents.LevelOpenedPrefix, SelectedLevel));
    }

    protected override void Update()
    {
        // Written every frame as the scene expects, but the text is made only when the count changes.
        if (Chances != shownChances || chancesText is null)
        {
            shownChances = Chances;
            chancesText = Chances.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        ChancesText!.text = chancesText;
    }

    private int shownChances;
    private string? chancesText;

    /// <summary>A finish line was crossed: the level completes 1.1 seconds later.</summary>
    public void ColDetected() => Invoke(nameof(LevelComplete), 1.1f);

    /// <summary>The player's truck hit an obstacle: one chance used.</summary>
    public void ColDetection()
    {
        Chances--;
        if (Chances == 0)
        {
            ChancesText!.color = new Color(1, 0, 0, 1);
            AngryEmoji!.SetActive(true);
            SmilingEmoji!.SetActive(false);
        }
        if (Chances < 0) FailBecause(FailReasons.OutOfChances);
    }

    public void LevelComplete()
    {
        if (levelEnded) return;
        levelEnded = true;
        Time.timeScale = PauseTimeScales.Held;
        UnlockedLevelsCount = PlayerData.GetInt(PlayerDataKeys.UnlockedLevelsCount);
        SelectedLevel = ValidIndex(PlayerData.GetInt(PlayerDataKeys.SelectedLevel), Levels.Length, PlayerDataKeys.SelectedLevel, "level");
        TotalLevels = PlayerData.GetInt(PlayerDataKeys.TotalLevels);
        if (SelectedLevel == UnlockedLevelsCount && SelectedLevel + 1 < TotalLevels)
            PlayerData.SetInt(PlayerDataKeys.UnlockedLevelsCount, SelectedLevel + 1);
        timeTaken = TimeTaken();
        newBestTime = LevelTimes.Record(SelectedLevel, timeTaken);
        GCScreen!.SetActive(true);
        int reward = Levels[SelectedLevel].CashReward;
        CashReward!.text = reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        int stars = ShowStars();
        // The level list shows the best run's stars.
        string starsKey = Menus.LevelStars.Key(SelectedLevel);
        if (stars > PlayerData.GetInt(starsKey)) PlayerData.SetInt(starsKey, stars);
        // A three-star pass is a good moment to ask for a rating (on the menu, not over the result).
        if (stars == 3) AppShell.Rating.RatingSystem.ReportOnMenu(RateEventNames.ThreeStarLevel);
        damageText!.text = $"{(int)DamageManager.damageScore}%";
        CoinsCollection();
        Utilities.Balances.Add(PlayerDataKeys.TotalCoins, reward);
        AnalyticsService.Current.LogEvent(AnalyticsEvents.LevelEvent(AnalyticsEvents.LevelPassedPrefix, SelectedLevel));
    }

    /// <summary>
    /// Pays the level's reward and band coins without a screen, unlock or event; for scene bindings.
    /// It ends nothing, so the level can still complete or fail afterwards; after the end it pays nothing.
    /// </summary>
    public void LevelCompleted()
    {
        if (levelEnded) return;
        int reward = Levels[SelectedLevel].CashReward;
        CashReward!.text = reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Utilities.Balances.Add(PlayerDataKeys.TotalCoins, reward);
        ShowStars();
        damageText!.text = $"{(int)DamageManager.damageScore}%";
        CoinsCollection();
    }

    private int ShowStars()
    {
        int stars = RandomRange.Int(1, 4);
        for (int i = 0; i < stars && i < LevelCompleteStars.Length; i++) LevelCompleteStars[i].SetActive(true);
        return stars;
    }

    /// <summary>The coins of the damage band: below 20 % the first, from 20 % below 40 % the second, from 40 % the third.</summary>
    public int BandCoins(float damage) => DamageBands.Coins(damage, coins1, coins2, coins3);

    /// <summary>Pays the damage-band coins.</summary>
    public void CoinsCollection()
    {
        int coins = BandCoins(DamageManager.damageScore);
        coinsTextOnLevelComplete!.text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Utilities.Balances.Add(PlayerDataKeys.TotalCoins, coins);
    }

    /// <summary>Fails the level, saying why on the failed screen.</summary>
    public void FailBecause(string reason)
    {
        if (levelEnded) return;
        failReason = reason;
        LevelFailed();
    }

    // The time driven, from the level's start: the countdown stands still while a tutorial card explains,
    // so it would make a first drive look seconds long.
    private float TimeTaken() => MathF.Max(0f, Time.time - startedAt);

    private float startedAt;

    public void LevelFailed()
    {
        if (levelEnded) return;
        levelEnded = true;
        GFScreen!.SetActive(true);
        Time.timeScale = PauseTimeScales.Held;
        AnalyticsService.Current.LogEvent(AnalyticsEvents.LevelEvent(AnalyticsEvents.LevelFailedPrefix, SelectedLevel));
    }

    /// <summary>The countdown ran out (sent by the timer by name).</summary>
    public void TimesUp()
    {
        if (levelEnded) return;
        levelEnded = true;
        failReason = FailReasons.TimeRanOut;
        GameplayScreensHandler.LevelDidFailed();
    }

    public void GameFailed() => Device.Vibrate();

    public void Ok_Objective() => Time.timeScale = PauseTimeScales.Running;

    public void DisplayObjective()
    {
        Time.timeScale = PauseTimeScales.Objective;
        missionSelection!.SetActive(true);
    }

    public void VehicleSelectionPressed() => vehicleSelection!.SetActive(true);
    public void BackFromVehicleSelection() => vehicleSelection!.SetActive(false);
    public void NextButtonPressed() => gpScreensHandler!.NextLevelButtonPressed();
    public void PauseButtonPressed() => gpScreensHandler!.PauseButtonPressed();
    public void ResumeButtonPressed() => gpScreensHandler!.ResumeButtonPressed();
    public void RestartButtonPressed() => gpScreensHandler!.RestartButtonPressed();
    public void HomeButtonPressed() => gpScreensHandler!.HomeButtonPressed();
    public void MapButtonPressed() { }

    public void ShowBanner() => Utilities.AdRequests.ShowBanner();
    public void HideBanner() => Utilities.AdRequests.HideBanner();
    public void ShowInterstitial() => Utilities.AdRequests.ShowInterstitial();

    /// <summary>Lifts the truck 3 m, upright and facing the world's forward axis, and lowers it gently onto its wheels.</summary>
    public void ResetButtonPressed()
    {
        // A recorded run lifts at the next physics step, where its replay lifts too.
        if (Roadhaul.Game.Replays.RunRecorder.Current is { } recorder && recorder.TakesLift()) return;
        LiftTruck();
    }

    /// <summary>Lifts the truck now (see <see cref="ResetButtonPressed"/>).</summary>
    public void LiftTruck()
    {
        var t = currentVehicle!.transform;
        t.rotation = System.Numerics.Quaternion.Identity;
        t.position += new System.Numerics.Vector3(0, 3, 0);
        ResetBody();
        var setDown = currentVehicle.GetComponent<Roadhaul.Game.Trucks.TruckSetDown>() ?? currentVehicle.AddComponent<Roadhaul.Game.Trucks.TruckSetDown>();
        setDown.Begin();
    }

    public void ResetCarToOriginalPosition()
    {
        var start = Levels[SelectedLevel].PlayerPosition!;
        currentVehicle!.transform.SetPositionAndRotation(start.position, start.rotation);
        ResetBody();
    }

    private void ResetBody()
    {
        var body = currentVehicle!.GetComponent<Roadhaul.Engine.Physics.Rigidbody>();
        if (body is null) return;
        body.velocity = System.Numerics.Vector3.Zero;
        body.angularVelocity = System.Numerics.Vector3.Zero;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
