using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Utilities.Sound;

/// <summary>The effects volume: saved under "EffectsVolume", given to the mixer's "EffectsVolume".</summary>
public sealed class EffectsVolume : MixerVolumeSetting
{
    public const string MixerParameter = "EffectsVolume";

    protected override string Key => PlayerDataKeys.EffectsVolume;
    protected override string Parameter => MixerParameter;
}
