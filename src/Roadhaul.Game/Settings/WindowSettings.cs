using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Settings;

/// <summary>
/// The display page: pause when the window loses focus (on unless switched off), fullscreen, the window size and the
/// frame counter, each kept in the saved data and applied at once.
/// </summary>
public sealed class WindowSettings : Behaviour
{
    public Toggle? PauseUnfocused;
    public Toggle? Fullscreen;
    public Toggle? FrameCounter;
    public Dropdown? Resolution;

    private (int width, int height)[] sizes = [];

    protected override void Start()
    {
        PauseUnfocused?.SetIsOnWithoutNotify(PlayerData.GetInt(PlayerDataKeys.PauseWhenUnfocused, 1) != 0);
        Fullscreen?.SetIsOnWithoutNotify(Screen.fullScreen);
        FrameCounter?.SetIsOnWithoutNotify(PlayerData.GetInt(PlayerDataKeys.ShowFrameCounter) != 0);
        if (Resolution is null) return;
        sizes = Screen.resolutions;
        Resolution.ClearOptions();
        var names = new List<string>();
        int chosen = 0;
        for (int i = 0; i < sizes.Length; i++)
        {
            names.Add(string.Create(CultureInfo.InvariantCulture, $"{sizes[i].width} × {sizes[i].height}"));
            if (sizes[i].width == Screen.width && sizes[i].height == Screen.height) chosen = i;
        }
        Resolution.AddOptions(names);
        Resolution.SetValueWithoutNotify(chosen);
        Resolution.RefreshShownValue();
    }

    public void SetPauseWhenUnfocused(bool on)
    {
        PlayerData.SetInt(PlayerDataKeys.PauseWhenUnfocused, on ? 1 : 0);
        Application.runInBackground = !on;
    }

    public void SetFullscreen(bool on)
    {
        PlayerData.SetInt(PlayerDataKeys.Fullscreen, on ? 1 : 0);
        Screen.fullScreen = on;
    }

    public void SetFrameCounter(bool on) => PlayerData.SetInt(PlayerDataKeys.ShowFrameCounter, on ? 1 : 0);

    /// <summary>Chooses window size <paramref name="index"/> of the offered list.</summary>
    public void SetResolution(int index)
    {
        if (index < 0 || index >= sizes.Length) return;
        var (w, h) = sizes[index];
        PlayerData.SetInt(PlayerDataKeys.WindowWidth, w);
        PlayerData.SetInt(PlayerDataKeys.WindowHeight, h);
        Screen.SetResolution(w, h, Screen.fullScreen);
    }
}
