using Roadhaul.Engine;
using Roadhaul.Game.AppShell.DailyRewards;

namespace Roadhaul.Game.Previews;

/// <summary>What a preview clears away so the one screen it names is what shows.</summary>
public static class PreviewPopups
{
    /// <summary>Takes away the daily reward the menu visit opened (deactivated at once, so a waiting pop-up can take its turn).</summary>
    public static void CloseDailyReward()
    {
        if (Objects.FindObjectOfType<DailyRewardsHandler>()?.DailyRewardDialogueInstance is not { } daily || !daily.Exists()) return;
        daily.SetActive(false);
        Objects.Destroy(daily);
    }
}
