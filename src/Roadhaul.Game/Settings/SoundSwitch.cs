using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Settings;

/// <summary>
/// The sound on/off button: kept under "SoundOFF" (absent or 0 is on) and applied to the listener's master volume;
/// its icon and word show the state.
/// </summary>
public sealed class SoundSwitch : Behaviour
{
    public const string OnText = "On", OffText = "Off";

    public Image? Icon;
    public Sprite? OnSprite;
    public Sprite? OffSprite;
    public Text? State;

    /// <summary>The master volume for the stored setting.</summary>
    public static void ApplyStored() => AudioListener.volume = IsOff ? 0f : 1f;

    public static bool IsOff => PlayerData.GetInt(PlayerDataKeys.SoundOFF) != 0;

    protected override void Start()
    {
        ApplyStored();
        Show();
    }

    /// <summary>Switches sound off if it is on, and on if it is off.</summary>
    public void Switch()
    {
        PlayerData.SetInt(PlayerDataKeys.SoundOFF, IsOff ? 0 : 1);
        ApplyStored();
        Show();
    }

    private void Show()
    {
        bool off = IsOff;
        if (Icon is not null) Icon.sprite = off ? OffSprite : OnSprite;
        if (State is not null) State.text = off ? OffText : OnText;
    }
}
