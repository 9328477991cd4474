using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Names;
using Roadhaul.Game.Utilities;
using Roadhaul.Platform.Ads;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.AppShell.DailyRewards;

/// <summary>
/// The daily reward dialogue: a cell per day, claimed days and today's marked, and either the claim
/// button or a countdown to the next reward, which turns into the claim button when it reaches zero.
/// </summary>
public class DailyRewardDialogueHandler : Behaviour
{
    [NotSaved] public ProductInfo[] Products = Array.Empty<ProductInfo>();
    public DailyReward[] Rewards = Array.Empty<DailyReward>();
    [NotSaved] public int CurrentDailyRewardToShowIndex = -1;
    [NotSaved] public float SecondsSinceLastLaunch;
    [NotSaved] public float SecondsElapsed;
    [NotSaved] public float HoursToCheckBeforeNextReward;
    public Text? TimeDisplay;
    public SceneObject? Claim;
    public SceneObject? NoClaim;
    public SceneObject? ClaimObjectGlow;
    public SceneObject? RewardCellPrefab;
    public Transform? RewardCellsParent;

    private int shownSeconds = -1;

    // Seconds since the claim reach the tens of thousands, where a float step loses a frame's share; they are counted in double.
    private double elapsed;

    protected override void Start()
    {
        HoursToCheckBeforeNextReward = QELDGameplaySettings.getHoursToCheckBeforeNextReward();
        Products = QELDGameplaySettings.getProducts();
        DailyRewardCycle.KeepNextDayInCycle(Rewards.Length);
        for (int i = 0; i < Rewards.Length; i++)
        {
            var reward = Rewards[i];
            ProductInfo? product = reward.Reward == RewardType.Product && reward.ProductIdToGive >= 0 && reward.ProductIdToGive < Products.Length
                ? Products[reward.ProductIdToGive] : null;
            reward.Init(product, i, RewardCellsParent!, RewardCellPrefab!);
        }
        RefreshClaimState();
    }

    /// <summary>Marks the cells and shows the claim button when a reward is due, else starts the countdown.</summary>
    public void RefreshClaimState()
    {
        int next = PlayerData.GetInt(PlayerDataKeys.NextDailyRewardToShowIndex);
        CurrentDailyRewardToShowIndex = PlayerData.GetInt(PlayerDataKeys.DailyRewardToShowNow);
        if (CurrentDailyRewardToShowIndex != -1) Log.Info("Show Daily Reward On Day" + CurrentDailyRewardToShowIndex);
        ClaimObjectGlow?.SetActive(false);
        for (int i = 0; i < Rewards.Length; i++)
        {
            var cell = Rewards[i].UI;
            if (!cell.Exists()) continue;
            if (i < next)
            {
                cell!.MarkAsAlreadyClaimed();
                cell.Claimed?.SetActive(true);
            }
            if (i == CurrentDailyRewardToShowIndex) cell!.MarkAsClaim(ClaimObjectGlow);
            else if (i == next && CurrentDailyRewardToShowIndex == -1) cell!.MarkAsUpcoming();
            else if (i > next) cell!.MarkAsToClaimInFuture();
        }
        Log.Info("All Rewards Before Day Are Claimed" + next);

        bool due = CurrentDailyRewardToShowIndex != -1;
        if (!due)
        {
            // A claim time ahead of the clock (the clock was set back) counts as just claimed, so the wait is never longer than one cycle.
            elapsed = Math.Max(0.0, (LocalClock.Now - SavedDates.Read(PlayerDataKeys.LastSavedTime)).TotalSeconds);
            SecondsSinceLastLaunch = SecondsElapsed = (float)elapsed;
            ShowRemaining();
        }
        NoClaim?.SetActive(!due);
        Claim?.SetActive(due);
    }

    protected override void LateUpdate()
    {
        if (CurrentDailyRewardToShowIndex != -1) return;
        elapsed += Time.deltaTime;
        SecondsElapsed = (float)elapsed;
        if (RemainingSeconds() > 0.0) ShowRemaining();
        else
        {
            PlayerData.SetInt(PlayerDataKeys.DailyRewardToShowNow, PlayerData.GetInt(PlayerDataKeys.NextDailyRewardToShowIndex));
            RefreshClaimState();
        }
    }

    private double RemainingSeconds() => HoursToCheckBeforeNextReward * 3600.0 - elapsed;

    // Whole seconds are rounded up, so the display reads 00:00:00 only when the claim opens; it is formatted only when it changes.
    private void ShowRemaining()
    {
        int seconds = (int)Math.Ceiling(Math.Max(0.0, RemainingSeconds()));
        if (seconds == shownSeconds || !TimeDisplay.Exists()) return;
        shownSeconds = seconds;
        TimeDisplay!.text = Countdown(seconds);
    }

    /// <summary>Hours, minutes and seconds of a wait as "HH:MM:SS".</summary>
    public static string Countdown(int seconds) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", seconds / 3600, seconds / 60 % 60, seconds % 60);

    /// <summary>Claims today's reward: the time is kept, the cycle moves on a day (wrapping after the last), the reward is given.</summary>
    public void ClaimDailyReward()
    {
        SavedDates.Write(PlayerDataKeys.LastSavedTime, LocalClock.Now);
        int n = PlayerData.GetInt(PlayerDataKeys.NextDailyRewardToShowIndex) + 1;
        if (n >= Rewards.Length) n = 0;
        PlayerData.SetInt(PlayerDataKeys.NextDailyRewardToShowIndex, n);
        if (CurrentDailyRewardToShowIndex >= 0 && CurrentDailyRewardToShowIndex < Rewards.Length) Rewards[CurrentDailyRewardToShowIndex].GiveReward();
        else Log.Warning($"Daily reward {CurrentDailyRewardToShowIndex} is not in the cycle of {Rewards.Length}; nothing was given.");
        Close();
    }

    public void CloseButtonPressed() => Close();

    public void ShowBanner() => AdService.Current.ShowBanner(BannerPosition.Top, BannerSize.Standard);

    private void Close()
    {
        Time.timeScale = PauseTimeScales.Running;
        Objects.Destroy(gameObject);
    }
}
