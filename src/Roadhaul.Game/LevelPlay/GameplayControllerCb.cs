using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Garage;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// The free-practice controller of a scene whose trucks already stand in it: it drives the chosen one
/// of them, shows the objective a second after the start (play holds until OK), counts chances without
/// ever failing, shows the engine button only while the truck is nearly at rest, and pays the reward
/// and band coins when a challenge is done. No result screens, unlocks, adverts or analytics; its
/// navigation buttons only click. A challenge pays once: a second completion pays nothing.
/// </summary>
public class GameplayControllerCb : Behaviour
{
    /// <summary>The engine button shows at this speed and below, km/h.</summary>
    public const float EngineButtonSpeed = 5f;

    public int selectedVehicle;
    public int SelectedLevel;
    public SceneObject? currentVehicle;
    public SceneObject[] Vehicles = Array.Empty<SceneObject>();
    public LevelInfo[] Levels = Array.Empty<LevelInfo>();
    public SceneObject[] LevelCompleteStars = Array.Empty<SceneObject>();
    public SoundController? sounds;
    public SceneObject? EngineStartButton;
    public SceneObject? missionSelection;
    public SceneObject? vehicleSelection;
    public Timer? timer;
    public Text? CashReward;
    public int Chances;
    public Text? ChancesText;
    public SceneObject? AngryEmoji;
    public SceneObject? SmilingEmoji;
    public int coins1;
    public int coins2;
    public int coins3;
    public Text? coinsTextOnLevelComplete;
    public Text? damageText;

    /// <summary>
    /// The saved-data key holding the level choice. A scene whose levels are not the main game's
    /// (the yard's challenges) keeps its own, so its choice never changes the level Play starts.
    /// </summary>
    public string levelKey = PlayerDataKeys.SelectedLevel;

    /// <summary>True once the level has paid; a second completion pays nothing.</summary>
    [NotSaved] public bool levelEnded;

    // The scene's own truck tiles store their choice under "SelectedVehicleNum"; until one was tapped, the
    // truck chosen in the garage ("SelectedVehicle") is the one driven.
    private string vehicleKey = PlayerDataKeys.SelectedVehicleNum;

    private VehicleController? drive;
    private int shownChances;
    private string? chancesText;

    protected override void Awake()
    {
        vehicleKey = PlayerData.HasKey(PlayerDataKeys.SelectedVehicleNum) ? PlayerDataKeys.SelectedVehicleNum : PlayerDataKeys.SelectedVehicle;
        selectedVehicle = PlayerData.GetInt(vehicleKey);
        SelectedLevel = CheckedLevel();
        selectedVehicle = DrivableVehicle(selectedVehicle);

        for (int i = 0; i < Levels.Length; i++) Levels[i].LevelItem?.SetActive(i == SelectedLevel);
        for (int i = 0; i < Vehicles.Length; i++) Vehicles[i].SetActive(i == selectedVehicle);

        currentVehicle = Vehicles[selectedVehicle];
        var start = Levels[SelectedLevel].PlayerPosition!;
        currentVehicle.transform.SetPositionAndRotation(start.position, start.rotation);
        drive = currentVehicle.GetComponent<VehicleController>() ?? currentVehicle.GetComponentInChildren<VehicleController>();
    }

    private int CheckedLevel()
    {
        int level = PlayerData.GetInt(levelKey);
        if (level >= 0 && level < Levels.Length) return level;
        Log.Warning($"Stored \"{levelKey}\" is {level}, but this scene has {Levels.Length} level entries; using level 0.");
        return 0;
    }

    // A stored truck this scene does not hold, or one still locked in the garage, falls back to the first.
    private int DrivableVehicle(int index)
    {
        if (index < 0 || index >= Vehicles.Length)
        {
            Log.Warning($"Stored \"{vehicleKey}\" is {index}, but this scene has {Vehicles.Length} vehicle entries; using vehicle 0.");
            return 0;
        }
        var ownership = Vehicles[index].GetComponent<VehicleLockController>();
        if (ownership is null || ownership.IsOwned) return index;
        Log.Warning($"Stored \"{vehicleKey}\" is {index}, a truck not owned yet; using vehicle 0.");
        return 0;
    }

    protected override void Start()
    {
        Invoke(nameof(DisplayObjective), 1f);
        timer!.StartTimer(Levels[SelectedLevel].Time);
        Chances = Levels[SelectedLevel].NoOfChances;
        // The driver's face smiles until the last chance is gone, as in a level, so its circle is never empty.
        AngryEmoji!.SetActive(false);
        SmilingEmoji!.SetActive(true);
        DamageManager.damageScore = 0f;
    }

    protected override void Update()
    {
        if (currentVehicle.Exists()) EngineStartButton!.SetActive(drive is null || drive.Speed <= EngineButtonSpeed);
        // Written every frame, but the text is made only when the count changes.
        if (Chances != shownChances || chancesText is null)
        {
            shownChances = Chances;
            chancesText = Chances.ToString(CultureInfo.InvariantCulture);
        }
        ChancesText!.text = chancesText;
    }

    public void DisplayObjective()
    {
        Time.timeScale = PauseTimeScales.Objective;
        missionSelection!.SetActive(true);
    }

    public void Ok_Objective()
    {
        Time.timeScale = PauseTimeScales.Running;
        missionSelection!.SetActive(false);
    }

    /// <summary>The truck hit an obstacle: one chance used. Practice never fails, so the count goes on below 0.</summary>
    public void ColDetection()
    {
        Chances--;
        if (Chances != 0) return;
        ChancesText!.color = new Color(1, 0, 0, 1);
        AngryEmoji!.SetActive(true);
        SmilingEmoji!.SetActive(false);
    }

    /// <summary>A finish was crossed: the challenge completes 1.5 seconds later.</summary>
    public void ColDetected() => Invoke(nameof(LevelComplete), 1.5f);

    /// <summary>Pays the challenge's reward and band coins and fills the result texts; play goes on.</summary>
    public void LevelComplete()
    {
        if (levelEnded) return;
        levelEnded = true;
        SelectedLevel = CheckedLevel();
        int reward = Levels[SelectedLevel].CashReward;
        CashReward!.text = reward.ToString(CultureInfo.InvariantCulture);
        Utilities.Balances.Add(PlayerDataKeys.TotalCoins, reward);
        int stars = RandomRange.Int(1, 4);
        for (int i = 0; i < stars && i < LevelCompleteStars.Length; i++) LevelCompleteStars[i].SetActive(true);
        damageText!.text = $"{(int)DamageManager.damageScore}%";
        CoinsCollection();
    }

    /// <summary>Pays the damage-band coins.</summary>
    public void CoinsCollection()
    {
        int coins = DamageBands.Coins(DamageManager.damageScore, coins1, coins2, coins3);
        coinsTextOnLevelComplete!.text = coins.ToString(CultureInfo.InvariantCulture);
        Utilities.Balances.Add(PlayerDataKeys.TotalCoins, coins);
    }

    public void LevelFailed() { }
    public void TimesUp() { }
    public void GameFailed() => Device.Vibrate();

    public void NextButtonPressed() => Click();
    public void PauseButtonPressed() => Click();
    public void ResumeButtonPressed() => Click();
    public void RestartButtonPressed() => Click();
    public void HomeButtonPressed() => Click();

    private void Click() => sounds?.ButtonClick();

    /// <summary>Lifts the truck 3 m, upright and facing the world's forward axis.</summary>
    public void ResetCarPosition() => TruckPose.Lift(currentVehicle!);

    public void ResetCarToOriginalPosition() => TruckPose.PlaceAt(currentVehicle!, Levels[SelectedLevel].PlayerPosition!);

    public void VehicleSelectionPressed() => vehicleSelection!.SetActive(true);
    public void BackFromVehicleSelection() => vehicleSelection!.SetActive(false);
}
