using Roadhaul.Engine;
using Roadhaul.Game.Utilities;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.AppShell.Rating;

/// <summary>
/// The rating prompt's scheduler, one for the whole run: at launch it counts the run and the hours since
/// its reference time and opens the rating dialogue when the launch condition holds; named moments of the
/// game (<see cref="EventDidOccur"/>) open it once they have happened often enough.
/// </summary>
public class RatingSystem : Behaviour
{
    private static readonly RunLocal<RatingSystem?> instance = new((RatingSystem?)null);
    private static readonly RunLocal<List<string>> pending = new(() => new List<string>());

    public int OnLaunchDayLimit = 4;
    public int OnLaunchDayReminder = 6;
    public int OnLaunchLaunchLimit = 6;
    public int OnLaunchLaunchReminder = 12;
    public ConditionType LaunchConditionType = ConditionType.OR;
    public RateEvent[] RatingEvents = Array.Empty<RateEvent>();
    [NotSaved] public float HoursSinceLastLaunch;
    [NotSaved] public float HoursSinceDayBasedRatingStarted;
    [NotSaved] public int LaunchCount;
    public SceneObject? RatingDialoguePrefab;
    [NotSaved] public RatingDialogueHandler? RatingDialogueInstance;

    /// <summary>The live scheduler of this run.</summary>
    public static RatingSystem? Instance
    {
        get => instance.Value;
        set => instance.Value = value;
    }

    /// <summary>
    /// Counts a named moment of play once the player is back on the main menu, so the dialogue (which
    /// sets the game's speed) never opens over a level or its result screens.
    /// </summary>
    public static void ReportOnMenu(string eventName) => pending.Value.Add(eventName);

    protected override void Awake()
    {
        if (Instance.Exists() && Instance != this)
        {
            Log.Info("Destroying" + gameObject.name);
            Objects.DestroyImmediate(gameObject);
        }
        else
        {
            Log.Info("Assigning Gameobject");
            transform.SetParent(null);
            Instance = this;
            Objects.DontDestroyOnLoad(gameObject);
            Log.Info(gameObject.name);
        }
        Log.Info("Rating scheduler is " + Instance!.gameObject.name);
    }

    protected override void Start()
    {
        var now = LocalClock.Now;
        string lastLaunch = PlayerData.GetString(PlayerDataKeys.LastLaunchTime);
        Log.Info("Last Saved Time" + lastLaunch);
        if (lastLaunch == "")
        {
            Log.Info("Game Is Launching For The First Time");
            SavedDates.Write(PlayerDataKeys.DayBasedRatingTimeStart, now);
        }
        else
        {
            HoursSinceLastLaunch = SavedDates.HoursSince(PlayerDataKeys.LastLaunchTime);
            HoursSinceDayBasedRatingStarted = SavedDates.HoursSince(PlayerDataKeys.DayBasedRatingTimeStart);
        }
        Log.Info("Hours Since Last Launch" + HoursSinceLastLaunch);
        Log.Info("Hours Since HoursSinceDayBasedRatingStarted" + HoursSinceDayBasedRatingStarted);

        LaunchCount = PlayerData.AddInt(PlayerDataKeys.LaunchedCount, 1);
        var type = TestLaunchConditions();
        if (type != RatingDialogueType.None)
        {
            Log.Info("Launch Conditions passed");
            ShowRatingUnconditionaly();
            if (RatingDialogueInstance.Exists()) RatingDialogueInstance!.Type = type;
        }
        SavedDates.Write(PlayerDataKeys.LastLaunchTime, now);
    }

    protected override void Update()
    {
        var waiting = pending.Value;
        if (waiting.Count == 0 || Scenes.GetActiveScene().name != QELDGameplaySettings.getMAIN_MENU_NAME()) return;
        var names = waiting.ToArray();
        waiting.Clear();
        foreach (var name in names) EventDidOccur(name);
    }

    /// <summary>Whether the hours or runs condition (or both, as <see cref="LaunchConditionType"/> says) calls for a prompt; the condition that fired is reset.</summary>
    public RatingDialogueType TestLaunchConditions()
    {
        int dayReminder = PlayerData.GetInt(PlayerDataKeys.DayBasedRatingRemindMeLatterStarted);
        int launchReminder = PlayerData.GetInt(PlayerDataKeys.LaunchCountRemindMeLatterStarted);
        bool dayCond = (dayReminder == 0 && HoursSinceDayBasedRatingStarted >= OnLaunchDayLimit)
            || (dayReminder == 1 && HoursSinceDayBasedRatingStarted >= OnLaunchDayReminder);
        bool launchCond = (launchReminder == 0 && LaunchCount >= OnLaunchLaunchLimit)
            || (launchReminder == 1 && LaunchCount >= OnLaunchLaunchReminder);
        bool pass = LaunchConditionType == ConditionType.AND ? dayCond && launchCond : dayCond || launchCond;

        var result = RatingDialogueType.None;
        if (pass)
        {
            if (dayCond)
            {
                ResetDayBasedRatingTimeStart();
                result = RatingDialogueType.DayBased;
            }
            if (launchCond)
            {
                ResetLaunchCount();
                result = RatingDialogueType.LaunchCountBased;
            }
        }
        Log.Info("");
        Log.Info("Testing Launch Conditions" + result);
        return result;
    }

    public void ShowRatingUnconditionaly()
    {
        Log.Info("Showing Rating ");
        if (RatingDialoguePrefab is null)
        {
            Log.Error("The rating scheduler has no dialogue template; the rating dialogue cannot be shown.");
            return;
        }
        RatingDialogueInstance = DialogTemplates.OpenInTurn(RatingDialoguePrefab).GetComponent<RatingDialogueHandler>();
    }

    /// <summary>Counts one occurrence of a named moment; at its limit the count starts again and, unless the player has rated, the dialogue opens.</summary>
    public void EventDidOccur(string eventName)
    {
        foreach (var rateEvent in RatingEvents)
        {
            if (string.Compare(rateEvent.RateEventName, eventName, StringComparison.CurrentCulture) != 0) continue;
            int count = PlayerData.AddInt(eventName, 1);
            Log.Info("Events Occured " + count + " Total Events To Occor " + rateEvent.RateEventLimit + " Event Name is " + eventName);
            if (count < rateEvent.RateEventLimit) continue;
            PlayerData.SetInt(eventName, 0);
            Log.Info("Showing Event Based Rating Dialogue");
            if (PlayerData.GetInt(PlayerDataKeys.RatingSystemDisabled) != 1)
            {
                Log.Info("Showing Event Based Rating");
                ShowRatingUnconditionaly();
            }
            if (RatingDialogueInstance.Exists()) RatingDialogueInstance!.Type = RatingDialogueType.EventBaseds;
            return;
        }
    }

    public void ResetEventWithEventName(string eventName) => PlayerData.SetInt(eventName, 0);

    public void ResetDayBasedRatingTimeStart() => SavedDates.Write(PlayerDataKeys.DayBasedRatingTimeStart, LocalClock.Now);

    public void ResetLaunchCount() => PlayerData.SetInt(PlayerDataKeys.LaunchedCount, 0);

    public void StartDayBasedRatingRemindMeLatter()
    {
        ResetDayBasedRatingTimeStart();
        PlayerData.SetInt(PlayerDataKeys.DayBasedRatingRemindMeLatterStarted, 1);
    }

    public void StartLaunchCountRemindMeLatter()
    {
        ResetLaunchCount();
        PlayerData.SetInt(PlayerDataKeys.LaunchCountRemindMeLatterStarted, 1);
    }

    public void StopDayBasedRatingRemindMeLatter() => PlayerData.SetInt(PlayerDataKeys.DayBasedRatingRemindMeLatterStarted, 0);

    public void StopLaunchCountRemindMeLatter() => PlayerData.SetInt(PlayerDataKeys.LaunchCountRemindMeLatterStarted, 0);

    public void StopDayBasedRatingRemindMeLatterAndReset()
    {
        ResetDayBasedRatingTimeStart();
        StopDayBasedRatingRemindMeLatter();
    }

    public void StopLaunchCountRemindMeLatterAndReset()
    {
        ResetLaunchCount();
        StopLaunchCountRemindMeLatter();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
