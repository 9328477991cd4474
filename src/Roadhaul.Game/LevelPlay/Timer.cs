using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// The level's countdown in units of 1/60 second: steps of <see cref="Interval"/> units on a
/// repeating invocation, the remaining time shown every frame, a hurry warning once shortly
/// before the end, and "TimesUp" sent to <see cref="g_Controller"/> when the time is used up.
/// </summary>
public class Timer : Behaviour
{
    private const string Tick = nameof(TimerTickMS);

    public bool isHurry;
    public bool isRunning;
    public bool isCheckPointFormat;
    public float MaxTime;
    public float CurrentTime;
    public float CurrentTimeSeconds;
    public float Interval = 7f;
    public string formatedTime = "";
    public Text? TimerText;
    public SceneObject? g_Controller;
    public SceneObject? HurryText;

    private int shownKey = int.MinValue;
    private string? shownText;

    /// <summary>Starts or restarts the countdown at <paramref name="startTime"/> units.</summary>
    public void StartTimer(float startTime)
    {
        if (isRunning) CancelInvoke(Tick);
        InvokeRepeating(Tick, Interval / 60f, Interval / 60f);
        isRunning = true;
        CurrentTime = startTime;
        TimerText!.text = FormatTime();
    }

    public void StopTimer()
    {
        if (!isRunning) return;
        isRunning = false;
        CancelInvoke(Tick);
    }

    public void PauseTimer() => StopTimer();

    public void ResumeTimer()
    {
        if (isRunning) return;
        InvokeRepeating(Tick, Interval / 60f, Interval / 60f);
        isRunning = true;
    }

    public void ResetTimer() => CurrentTime = MaxTime;

    public void TimerTickMS()
    {
        CurrentTime -= Interval;
        TimeOver();
    }

    public void TimeOver()
    {
        if (CurrentTime > 0) return;
        Log.Info("Time's Up . . . . .. . . . .  .");
        CancelInvoke(Tick);
        g_Controller!.SendMessage("TimesUp");
    }

    public void HideHurry()
    {
        if (HurryText is not null) HurryText.SetActive(false);
        isHurry = false;
    }

    protected override void Update()
    {
        CurrentTimeSeconds = CurrentTime / 60f;
        // One format serves both: a second pass would only repeat the hurry check, which is settled by the first.
        formatedTime = FormatTime();
        TimerText!.text = formatedTime;
    }

    /// <summary>
    /// The remaining time as text. The units are sixtieths of a second but are read as seconds,
    /// so the "hours" field shows whole minutes and the "minutes" field whole seconds.
    /// </summary>
    private string FormatTime()
    {
        var span = TimeSpan.FromSeconds(CurrentTime);
        int hours = span.Hours, minutes = span.Minutes, seconds = span.Seconds;
        CheckHurry(CurrentTime);
        // The text changes a few times a second at most; the frames between reuse it instead of allocating.
        int key = ((hours * 60 + minutes) * 60 + seconds) * 2 + (isCheckPointFormat ? 1 : 0);
        if (key == shownKey && shownText is not null) return shownText;
        shownKey = key;
        shownText = isCheckPointFormat ? $"{hours:D2}:{minutes:D2}:{seconds:D2}" : $"{hours:D2}:{minutes:D2}";
        return shownText;
    }

    private void CheckHurry(float t)
    {
        if (t > 650f && t <= 700f && !isHurry)
        {
            isHurry = true;
            if (HurryText is not null) HurryText.SetActive(true);
            Invoke(nameof(HideHurry), 5f);
        }
        else if (t > 700f && isHurry) HideHurry();
    }
}
