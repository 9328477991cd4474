using Roadhaul.Engine;

namespace Roadhaul.Game.Tutorial;

/// <summary>Ready-made reports for a driving tutorial's controls: steps 1 to 4 (step 0 is reported by whatever the scene binds).</summary>
public class TutorialCompleteTests : Behaviour
{
    public TutorialManager? Manager;

    public void DriveCarPressed() => Report(1);

    public void RacePressed() => Report(2);

    public void BrakePressed() => Report(3);

    public void ControlCarPressed() => Report(4);

    /// <summary>The tutorial is over: these reports are no longer needed.</summary>
    public void AllHelpDone() => Objects.Destroy(this);

    private void Report(int step)
    {
        if (Manager.Exists()) Manager!.TutorialHelpDidCompleted(step);
    }
}
