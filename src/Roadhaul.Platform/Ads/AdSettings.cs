using Roadhaul.Engine;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Platform.Ads;

/// <summary>Whether advertisements are off: the player-data key "AdsDisabled" set to 1, or <c>--no-ads</c> for this run.</summary>
public static class AdSettings
{
    private static readonly RunLocal<bool> forceOff = new(false);

    /// <summary>Turns advertisements off for this run whatever the saved setting says (the <c>--no-ads</c> flag).</summary>
    public static bool ForceOff
    {
        get => forceOff.Value;
        set => forceOff.Value = value;
    }

    /// <summary>True when no advertisement may be shown.</summary>
    public static bool AdsOff => ForceOff || EngineRun.Current.PlayerDataStore?.GetInt(PlayerDataKeys.AdsDisabled) == 1;
}
