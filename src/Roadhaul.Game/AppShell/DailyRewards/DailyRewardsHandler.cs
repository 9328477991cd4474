using Roadhaul.Engine;
using Roadhaul.Game.Utilities;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.AppShell.DailyRewards;

/// <summary>
/// The daily reward check, once per run on the first visit of its menu scene: a reward is due when more
/// than the interval (24 hours) has passed since the last claim, or when none was ever claimed; the
/// dialogue opens either way, offering the claim or counting down.
/// </summary>
public class DailyRewardsHandler : Behaviour
{
    public SceneObject? DailyRewardDialoguePrefab;
    [NotSaved] public SceneObject? DailyRewardDialogueInstance;
    [NotSaved] public int NextDailyRewardToShowIndex = -1;
    [NotSaved] public float HoursToCheckBeforeNextReward;

    protected override void Start()
    {
        if (!QELDGameplaySettings.getDailyRewardsAllowed())
        {
            Objects.Destroy(gameObject);
            return;
        }
        if (AdInitializer.DailyRewardCheck) return;

        HoursToCheckBeforeNextReward = QELDGameplaySettings.getHoursToCheckBeforeNextReward();
        bool show = QELDGameplaySettings.getAlwaysShowDailyRewardOnStart();
        if (show) Log.Info("Show DailyReward Dialogue");

        bool due;
        if (PlayerData.GetString(PlayerDataKeys.LastSavedTime) == "")
        {
            Log.Info("Show DailyReward Dialogue 2");
            PlayerData.SetInt(PlayerDataKeys.NextDailyRewardToShowIndex, 0);
            due = show = true;
        }
        else
        {
            var claimed = SavedDates.Read(PlayerDataKeys.LastSavedTime);
            var now = LocalClock.Now;
            if (claimed > now)
            {
                // A claim ahead of the clock (the clock was set back, or a date far in the future) counts as made now,
                // and is kept so, so the wait ends one interval from now instead of starting again at every launch.
                Log.Warning($"The last daily reward claim ({PlayerData.GetString(PlayerDataKeys.LastSavedTime)}) is later than now; it counts as claimed now.");
                SavedDates.Write(PlayerDataKeys.LastSavedTime, now);
            }
            if (CycleLength() is int length) DailyRewardCycle.KeepNextDayInCycle(length);
            float hoursSince = SavedDates.SecondsSince(PlayerDataKeys.LastSavedTime) / 60f / 60f;
            due = hoursSince > HoursToCheckBeforeNextReward;
            if (due)
            {
                Log.Info("Show DailyReward Dialogue 3");
                show = true;
            }
        }

        PlayerData.SetInt(PlayerDataKeys.DailyRewardToShowNow, due ? PlayerData.GetInt(PlayerDataKeys.NextDailyRewardToShowIndex) : -1);
        if (show)
        {
            Log.Info("Showing Daily Reward");
            ShowDailyRewardScreen();
        }
        AdInitializer.DailyRewardCheck = true;
        NextDailyRewardToShowIndex = PlayerData.GetInt(PlayerDataKeys.NextDailyRewardToShowIndex);
    }

    private int? CycleLength() =>
        DailyRewardDialoguePrefab?.GetComponentInChildren<DailyRewardDialogueHandler>(true) is { } dialogue ? dialogue.Rewards.Length : null;

    /// <summary>Opens the daily reward dialogue from its template.</summary>
    public void ShowDailyRewardScreen()
    {
        if (DailyRewardDialoguePrefab is null)
        {
            Log.Error($"DailyRewardsHandler on '{gameObject.name}' has no dialogue template; the daily reward cannot be shown.");
            return;
        }
        DailyRewardDialogueInstance = DialogTemplates.OpenInTurn(DailyRewardDialoguePrefab);
    }
}
