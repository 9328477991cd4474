using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.Names;
using Roadhaul.Game.SceneFlow;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Menus;

/// <summary>
/// The level screen: the button layout the settings choose, each level button open or locked, and
/// back, store and products buttons. It counts open levels, and takes the count from the saved unlock
/// progress as the rest of the game keeps it (the highest open level, so one more than that is open);
/// it never writes the progress, so the main menu's level panel and this screen always agree.
/// </summary>
public class SelectionSceneButtons : Behaviour
{
    /// <summary>The level picked on this screen.</summary>
    public int sLevelNo;
    public int TotalLevels = 10;
    public SceneObject? LevelButtonsParent;
    public SceneObject[] LevelButtons = Array.Empty<SceneObject>();

    /// <summary>How many levels are open, counted from level 0.</summary>
    public int UnlockedLevelsCount;
    public SceneObject?[] LevelButtonStyleParents = Array.Empty<SceneObject?>();
    public int SelectedLevelButtonStyle;
    public bool NotUsed;

    protected override void Start()
    {
        SelectedLevelButtonStyle = QELDGameplaySettings.getButtonsTypeInLevelSelectionIndex();
        NotUsed = true;
        foreach (var parent in LevelButtonStyleParents)
            if (parent.Exists()) NotUsed = false;
        if (NotUsed) return;

        foreach (var parent in LevelButtonStyleParents)
            if (parent.Exists()) parent!.SetActive(false);
        LevelButtonsParent = LayoutParent();
        LevelButtonsParent.SetActive(true);

        // Before any level has stored the number of levels, the game's own number stands in.
        TotalLevels = PlayerData.GetInt(PlayerDataKeys.TotalLevels, QELDGameplaySettings.getTotalNoOfLevels());
        Log.Info("Getting Total Levels " + TotalLevels.ToString(CultureInfo.InvariantCulture));
        UnlockedLevelsCount = PlayerData.GetInt(PlayerDataKeys.UnlockedLevelsCount) + 1;

        var layout = LevelButtonsParent.transform;
        if (layout.childCount != TotalLevels)
            Log.Warning($"The level layout '{LevelButtonsParent.name}' holds {layout.childCount} buttons for {TotalLevels} levels; using {Math.Min(layout.childCount, TotalLevels)}.");
        LevelButtons = new SceneObject[Math.Min(layout.childCount, TotalLevels)];
        for (int i = 0; i < LevelButtons.Length; i++) LevelButtons[i] = layout.GetChild(i).gameObject;

        for (int i = 0; i < LevelButtons.Length; i++)
        {
            var button = LevelButtons[i].GetComponent<LevelSelectionButton>()!;
            if (i < UnlockedLevelsCount) button.UnlockButton();
            else button.LockButton();
        }
    }

    // The layout the settings choose; a choice the scene does not hold falls back to its first layout.
    private SceneObject LayoutParent()
    {
        int style = SelectedLevelButtonStyle;
        if (style >= 0 && style < LevelButtonStyleParents.Length && LevelButtonStyleParents[style].Exists()) return LevelButtonStyleParents[style]!;
        var first = Array.Find(LevelButtonStyleParents, p => p.Exists())!;
        Log.Warning($"The level screen has no button layout {style}; showing '{first.name}'.");
        return first;
    }

    public void LevelDidSelected(int no) => sLevelNo = no;

    public void NextButtonPressed()
    {
        PlayerData.SetInt(PlayerDataKeys.SelectedLevel, sLevelNo);
        QELDApplication.LoadLevel(SceneNames.Gameplay);
    }

    public void BackButtonPress() => QELDApplication.LoadLevel(SceneNames.MainMenu);

    public void StoreButtonPressed()
    {
        PlayerData.SetString(PlayerDataKeys.StoreBackScene, SceneNames.LevelSelection);
        QELDApplication.LoadLevel(SceneNames.Store);
    }

    public void ProductsPurchaseButtonPressed()
    {
        PlayerData.SetString(PlayerDataKeys.ProductBackScene, SceneNames.MainMenu);
        QELDApplication.LoadLevel(SceneNames.ProductPurchase);
    }
}
