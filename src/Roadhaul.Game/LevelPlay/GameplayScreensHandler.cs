/*
 * Shows the pause, completion and failure panels, sets the time scale that goes with each, and
 * answers their buttons by loading a scene. The static LevelDidCompleted and LevelDidFailed reach
 * the running handler through Instance, which Start sets and OnDestroy clears; without a handler
 * they do nothing. Completion ends in ShowLevelCompleteScreen, either at once or after
 * GiftDidGivenNonStatic has closed the card screen. The selected level and unlocked count pass
 * through PlayerData.
 */
using Roadhaul.Engine;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.LevelPlay;

/// <summary>The pause, level-complete and level-failed screens of the gameplay scene and their buttons.</summary>
public class GameplayScreensHandler : Behaviour
{
    private static readonly RunLocal<GameplayScreensHandler?> running = new((GameplayScreensHandler?)null);

    public SceneObject? PauseScreen;
    public SceneObject? GCScreen;
    public SceneObject? GFScreen;
    public SceneObject? RandomCardScreen;

    /// <summary>The handler of the running gameplay scene.</summary>
    public static GameplayScreensHandler? Instance
    {
        get => running.Value;
        set => running.Value = value;
    }

    protected override void Start()
    {
        Instance = this;
        // Lookup by name fills only references that are still null. RandomCardScreen gets no
        // lookup, so it must be assigned before GiftDidGivenNonStatic runs.
        PauseScreen ??= Objects.Find("PauseScreen");
        GCScreen ??= Objects.Find("GameCompleteScreen");
        GFScreen ??= Objects.Find("GameFailScreen");
        GCScreen?.SetActive(false);
        PauseScreen?.SetActive(false);
        GFScreen?.SetActive(false);
    }

    public void PauseButtonPressed()
    {
        Time.timeScale = PauseTimeScales.Held;
        if (!PauseScreen!.activeSelf) PauseScreen.SetActive(true);
    }

    public void ResumeButtonPressed()
    {
        Time.timeScale = PauseTimeScales.Running;
        if (PauseScreen!.activeSelf) PauseScreen.SetActive(false);
    }

    public void RestartButtonPressed()
    {
        Time.timeScale = PauseTimeScales.Running;
        Scenes.Load(SceneNames.Gameplay);
    }

    public void HomeButtonPressed()
    {
        Time.timeScale = PauseTimeScales.Running;
        Scenes.Load(SceneNames.MainMenu);
    }

    public void NextLevelButtonPressed()
    {
        int s = PlayedLevel();
        int t = PlayerData.GetInt(PlayerDataKeys.TotalLevels);
        // Levels count from 0: with 10 levels, finishing 8 selects 9, while finishing 9 keeps the
        // selection and replays the last level.
        if (s < t - 1) PlayerData.SetInt(PlayerDataKeys.SelectedLevel, s + 1);
        RestartButtonPressed();
    }

    // The level being played: the controller's checked choice when there is a controller, else the stored one.
    private static int PlayedLevel() => GameplayController.instance?.SelectedLevel ?? PlayerData.GetInt(PlayerDataKeys.SelectedLevel);

    public static void LevelDidCompleted() => Instance?.LevelDidCompletedNonStatic();

    public void LevelDidCompletedNonStatic()
    {
        Time.timeScale = PauseTimeScales.Slowed;
        ShowLevelCompleteScreen();
    }

    public void ShowLevelCompleteScreen()
    {
        // After the controller's own completion (the gift cards come between) it has already unlocked the next level;
        // counting once more here would open the level after it too.
        if (GameplayController.instance is not { levelEnded: true })
        {
            int u = PlayerData.GetInt(PlayerDataKeys.UnlockedLevelsCount);
            int s = PlayedLevel();
            int t = PlayerData.GetInt(PlayerDataKeys.TotalLevels);
            // Only the newest unlocked level opens another: with u = 3 and t = 10, finishing level
            // 2 stores 4, but replaying level 1 changes nothing. The second test keeps the count
            // from passing t.
            if (s + 1 == u && s + 1 < t) PlayerData.SetInt(PlayerDataKeys.UnlockedLevelsCount, u + 1);
        }
        GCScreen!.SetActive(true);
    }

    public void GiftDidGivenNonStatic()
    {
        Log.Info("Gift Did Given Non Static");
        RandomCardScreen!.SetActive(false);
        ShowLevelCompleteScreen();
    }

    public static void LevelDidFailed() => Instance?.LevelDidFailedNonStatic();

    public void LevelDidFailedNonStatic()
    {
        // A repeated failure report stops here, so it cannot reset the time scale while the screen
        // is up.
        if (GFScreen!.activeSelf) return;
        GFScreen.SetActive(true);
        Time.timeScale = PauseTimeScales.Slowed;
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this handler, so a successor that has already
        // registered stays reachable.
        if (Instance == this) Instance = null;
    }
}
