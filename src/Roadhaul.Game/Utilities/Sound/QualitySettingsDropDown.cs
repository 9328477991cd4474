using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Utilities.Sound;

/// <summary>
/// The graphics quality drop-down: shows the saved level and switches the engine to the chosen one. With nothing saved
/// it keeps the level the game is running at, so opening the settings never changes the picture; the default it puts
/// back is the level a run starts at.
/// </summary>
public sealed class QualitySettingsDropDown : Behaviour
{
    public const int DefaultLevel = QualityState.StartLevel;

    public Dropdown? Quality;

    protected override void Start()
    {
        Quality = GetComponent<Dropdown>();
        SetInitialValue();
    }

    public void SetInitialValue()
    {
        if (!PlayerData.HasKey(PlayerDataKeys.QualityLevel)) PlayerData.SetInt(PlayerDataKeys.QualityLevel, QualitySettings.GetQualityLevel());
        if (!Has()) return;
        Quality!.value = PlayerData.GetInt(PlayerDataKeys.QualityLevel);
        SetValue();
    }

    /// <summary>Stores the chosen index and applies that quality level at once.</summary>
    public void SetValue()
    {
        if (!Has()) return;
        PlayerData.SetInt(PlayerDataKeys.QualityLevel, Quality!.value);
        QualitySettings.SetQualityLevel(Quality.value, true);
    }

    public void ResetToDefault()
    {
        if (!Has()) return;
        Quality!.value = DefaultLevel;
        SetValue();
    }

    private bool Has()
    {
        if (Quality.Exists()) return true;
        MissingObject.Report(this, "the drop-down");
        return false;
    }
}
