using Roadhaul.Engine;
using Roadhaul.Game.Utilities.UIColorSelector;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Settings;

/// <summary>
/// Applies the saved settings when a scene that holds the settings starts, whether or not the dialog is opened:
/// sound on/off, pause when unfocused, the window, a saved quality level, the render scale and Auto's target frame
/// rate, and the colour theme; and keeps the frame
/// counter shown exactly while it is switched on. (The volumes apply through their own components beside this one.)
/// </summary>
public sealed class StoredSettings : Behaviour
{
    public SceneObject? FrameCounter;
    public UI_ColorSelector? Theme;
    public UI_ColorBlock[] Themes = [];

    /// <summary>The theme page's swatches; the chosen theme is shown picked there.</summary>
    public ColorPick? Picker;

    protected override void Awake()
    {
        // The theme is chosen before any themed control reads it in the first frame.
        if (!Application.isPlaying) return;
        int shown = ApplyTheme(PlayerData.GetInt(PlayerDataKeys.ColorTheme));
        // The swatches' own clicks show later picks; the saved one is shown picked from the start.
        if (shown >= 0 && Picker.Exists()) Picker!.ColorSelected(shown);
    }

    protected override void Start()
    {
        SoundSwitch.ApplyStored();
        Application.runInBackground = PlayerData.GetInt(PlayerDataKeys.PauseWhenUnfocused, 1) == 0;
        FrameRateSettings.ApplyStored();
        if (PlayerData.HasKey(PlayerDataKeys.QualityLevel)) QualitySettings.SetQualityLevel(PlayerData.GetInt(PlayerDataKeys.QualityLevel), true);
        bool full = PlayerData.GetInt(PlayerDataKeys.Fullscreen) != 0;
        int w = PlayerData.GetInt(PlayerDataKeys.WindowWidth), h = PlayerData.GetInt(PlayerDataKeys.WindowHeight);
        if (w > 0 && h > 0 && (w != Screen.width || h != Screen.height || full != Screen.fullScreen)) Screen.SetResolution(w, h, full);
        else if (full != Screen.fullScreen && PlayerData.HasKey(PlayerDataKeys.Fullscreen)) Screen.fullScreen = full;
    }

    protected override void Update()
    {
        if (FrameCounter is null) return;
        bool show = PlayerData.GetInt(PlayerDataKeys.ShowFrameCounter) != 0;
        if (FrameCounter.activeSelf != show) FrameCounter.SetActive(show);
    }

    /// <summary>Makes theme <paramref name="index"/> the published one and returns the index used; an index outside the list falls back to the first theme, logged.</summary>
    public int ApplyTheme(int index)
    {
        if (Themes.Length == 0 || !Theme.Exists()) return -1;
        if (index < 0 || index >= Themes.Length)
        {
            Log.Warning($"Saved colour theme {index} does not exist; theme 0 is used.");
            index = 0;
        }
        Theme!.SelectedColorBlock = Themes[index];
        return index;
    }

    /// <summary>Chooses and keeps theme <paramref name="index"/> (the theme page's swatches).</summary>
    public void ChooseTheme(int index)
    {
        if (index < 0 || index >= Themes.Length)
        {
            Log.Warning($"There is no colour theme {index}.");
            return;
        }
        PlayerData.SetInt(PlayerDataKeys.ColorTheme, index);
        ApplyTheme(index);
    }
}
