using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Menus;

/// <summary>
/// The main menu's level panel: one toggle per level in level order. "UnlockedLevelsCount" is read as
/// the highest open level (with n, levels 0 to n are open), which is how completing a level advances
/// it. The chosen level's toggle is on.
/// </summary>
public class levelSelection : Behaviour
{
    public SceneObject[] levels = Array.Empty<SceneObject>();
    public int totalLevels;
    public int unlockedLevels;

    /// <summary>What "TotalLevels" reads as before any level scene has stored it.</summary>
    public const int DefaultTotalLevels = 10;

    protected override void Start()
    {
        totalLevels = PlayerData.GetInt(PlayerDataKeys.TotalLevels, DefaultTotalLevels);
        totalLevels = levels.Length;
        unlockedLevels = PlayerData.GetInt(PlayerDataKeys.UnlockedLevelsCount);
        for (int i = 0; i < totalLevels; i++)
        {
            if (PlayerData.GetInt(PlayerDataKeys.SelectedLevel) == i) levels[i].GetComponent<Toggle>()!.isOn = true;
            var button = levels[i].GetComponent<LevelSelectionButton>()!;
            if (i <= unlockedLevels) button.UnlockButton();
            else button.LockButton();
        }
    }

    public void selectLevel(int i) => PlayerData.SetInt(PlayerDataKeys.SelectedLevel, i);
}
