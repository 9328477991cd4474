using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Utilities.Sound;

/// <summary>The music volume: saved under "BackgroundMusicVolume", given to the mixer's "MusicVolume".</summary>
public sealed class BackgroundMusicVolume : MixerVolumeSetting
{
    public const string MixerParameter = "MusicVolume";

    protected override string Key => PlayerDataKeys.BackgroundMusicVolume;
    protected override string Parameter => MixerParameter;
}
