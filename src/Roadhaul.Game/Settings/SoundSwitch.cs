using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Settings;

/// <summary>The sound on/off toggle: kept under "SoundOFF" (absent or 0 is on) and applied to the listener's master volume.</summary>
public sealed class SoundSwitch : Behaviour
{
    public Toggle? Switch;

    /// <summary>The master volume for the stored setting.</summary>
    public static void ApplyStored() => AudioListener.volume = PlayerData.GetInt(PlayerDataKeys.SoundOFF) != 0 ? 0f : 1f;

    protected override void Start()
    {
        Switch ??= GetComponent<Toggle>();
        Switch?.SetIsOnWithoutNotify(PlayerData.GetInt(PlayerDataKeys.SoundOFF) == 0);
        ApplyStored();
    }

    public void SetSound(bool on)
    {
        PlayerData.SetInt(PlayerDataKeys.SoundOFF, on ? 0 : 1);
        ApplyStored();
    }
}
