using Roadhaul.Engine;

namespace Roadhaul.Game.Tutorial;

/// <summary>
/// Runs a tutorial: the steps in order, each hint shown after its delay, the next one scheduled
/// when the current step is reported done. Reporting the last step ends the tutorial whatever
/// step is current: the interface goes, every step's control stays shown, and the manager
/// removes itself.
/// </summary>
public class TutorialManager : Behaviour
{
    public TutorialHelp[] Tutorial = Array.Empty<TutorialHelp>();
    public int CurrentHelpToShowShownIndex;
    public SceneObject? TutorialUIParent;

    /// <summary>Called once when the tutorial ends (the scene stores that it was done, removes its reporters).</summary>
    public SceneEvent onAllHelpDone = new();

    private bool finished;

    /// <summary>True once the last step was reported.</summary>
    public bool Finished => finished;

    protected override void Start()
    {
        CurrentHelpToShowShownIndex = 0;
        if (TutorialUIParent.Exists()) TutorialUIParent!.SetActive(true);
        foreach (var step in Tutorial)
        {
            SetActive(step.HelpGO, false);
            SetActive(step.GoOnCompletion, false);
            SetActive(step.ControlGO, false);
        }
        ScheduleHelpWithIndex(0);
    }

    /// <summary>Makes step <paramref name="ind"/> current and shows its hint after its delay; an index outside the steps does nothing.</summary>
    public void ScheduleHelpWithIndex(int ind)
    {
        if (ind < 0 || ind >= Tutorial.Length) return;
        CurrentHelpToShowShownIndex = ind;
        Invoke(nameof(ShowHelp), Tutorial[ind].Delay);
    }

    /// <summary>Shows the current step's hint and its control.</summary>
    public void ShowHelp()
    {
        if (CurrentHelpToShowShownIndex < 0 || CurrentHelpToShowShownIndex >= Tutorial.Length) return;
        var step = Tutorial[CurrentHelpToShowShownIndex];
        SetActive(step.HelpGO, true);
        SetActive(step.ControlGO, true);
    }

    /// <summary>A control reports that step <paramref name="ind"/> is done; a step that is not current (and not the last) is ignored.</summary>
    public void TutorialHelpDidCompleted(int ind)
    {
        if (finished) return;
        if (ind == Tutorial.Length - 1) AllHelpDone();
        if (ind != CurrentHelpToShowShownIndex) return;
        var step = Tutorial[ind];
        SetActive(step.HelpGO, false);
        SetActive(step.GoOnCompletion, true);
        ScheduleHelpWithIndex(ind + 1);
    }

    /// <summary>Ends the tutorial: the interface goes, every control is shown, the manager removes itself at the end of the frame.</summary>
    public void AllHelpDone()
    {
        if (finished) return;
        finished = true;
        if (TutorialUIParent.Exists())
        {
            // Hidden at once, so nothing under it shows in the frame before it is gone.
            TutorialUIParent!.SetActive(false);
            Objects.Destroy(TutorialUIParent);
        }
        foreach (var step in Tutorial) SetActive(step.ControlGO, true);
        onAllHelpDone.Invoke();
        Objects.Destroy(this);
    }

    private static void SetActive(SceneObject? target, bool active)
    {
        if (target.Exists()) target!.SetActive(active);
    }
}
