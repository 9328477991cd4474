using Roadhaul.Engine;
using Roadhaul.Game.Names;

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
        PauseScreen ??= Objects.Find("PauseScreen");
        GCScreen ??= Objects.Find("GameCompleteScreen");
        GFScreen ??= Objects.Find("GameFailScreen");
        GCScreen?.SetActive(false);
        PauseScreen?.SetActive(false);
        GFScreen?.SetActive(false);
    }

    public void PauseButtonPressed()
    {
        Time.timeScale = 0.0001f;
        if (!PauseScreen!.activeSelf) PauseScreen.SetActive(true);
    }

    public void ResumeButtonPressed()
    {
        Time.timeScale = 1f;
        if (PauseScreen!.activeSelf) PauseScreen.SetActive(false);
    }

    public void RestartButtonPressed()
    {
        Time.timeScale = 1f;
        Scenes.Load(SceneNames.Gameplay);
    }

    public void HomeButtonPressed()
    {
        Time.timeScale = 1f;
        Scenes.Load(SceneNames.MainMenu);
    }

    public void NextLevelButtonPressed()
    {
        int s = PlayerData.GetInt("SelectedLevel");
        int t = PlayerData.GetInt("TotalLevels");
        if (s < t - 1) PlayerData.SetInt("SelectedLevel", s + 1);
        RestartButtonPressed();
    }

    public static void LevelDidCompleted() => Instance?.LevelDidCompletedNonStatic();

    public void LevelDidCompletedNonStatic()
    {
        Time.timeScale = 0.01f;
        ShowLevelCompleteScreen();
    }

    public void ShowLevelCompleteScreen()
    {
        int u = PlayerData.GetInt("UnlockedLevelsCount");
        int s = PlayerData.GetInt("SelectedLevel");
        int t = PlayerData.GetInt("TotalLevels");
        if (s + 1 == u && s + 1 < t) PlayerData.SetInt("UnlockedLevelsCount", u + 1);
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
        if (GFScreen!.activeSelf) return;
        GFScreen.SetActive(true);
        Time.timeScale = 0.01f;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
