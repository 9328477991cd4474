using Roadhaul.Engine;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.AppShell.Rating;

/// <summary>The rating dialogue: slows the game while open; rate, not now and remind me later each change the schedule.</summary>
public class RatingDialogueHandler : Behaviour
{
    [NotSaved] public RatingDialogueType Type;

    private bool done;

    protected override void Start() => Time.timeScale = PauseTimeScales.RatingDialog;

    public void RateButtonPressed()
    {
        AdInitializer.RateUsButtonPress();
        DoneRating();
        StopReminderOfType();
        PlayerData.SetInt(PlayerDataKeys.RatingSystemDisabled, 1);
    }

    public void NotNowButtonPressed()
    {
        DoneRating();
        StopReminderOfType();
    }

    public void RemindMeLatterButtonPressed()
    {
        var scheduler = RatingSystem.Instance;
        if (scheduler is null) Log.Warning("No rating scheduler is running; the reminder was not started.");
        else
        {
            if (Type is RatingDialogueType.LaunchCountBased or RatingDialogueType.EventBaseds) scheduler.StartLaunchCountRemindMeLatter();
            if (Type is RatingDialogueType.DayBased or RatingDialogueType.EventBaseds) scheduler.StartDayBasedRatingRemindMeLatter();
        }
        DoneRating();
    }

    public void DoneRating()
    {
        Time.timeScale = PauseTimeScales.Running;
        if (done) return;
        done = true;
        Objects.Destroy(gameObject);
    }

    private void StopReminderOfType()
    {
        var scheduler = RatingSystem.Instance;
        if (Type == RatingDialogueType.DayBased) scheduler?.StopDayBasedRatingRemindMeLatter();
        if (Type == RatingDialogueType.LaunchCountBased) scheduler?.StopLaunchCountRemindMeLatter();
    }

    // However the dialogue goes, the game runs at full speed again.
    protected override void OnDestroy()
    {
        Log.Info("Script was destroyed");
        done = true;
        Time.timeScale = PauseTimeScales.Running;
    }
}
