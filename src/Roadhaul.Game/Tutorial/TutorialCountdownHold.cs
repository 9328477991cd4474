using Roadhaul.Engine;
using Roadhaul.Game.LevelPlay;
using Timer = Roadhaul.Game.LevelPlay.Timer;

namespace Roadhaul.Game.Tutorial;

/// <summary>
/// Holds the level's countdown while a tutorial card is on screen, so reading and trying out a step
/// costs no time; the countdown runs on between cards and once the tutorial is over.
/// </summary>
public sealed class TutorialCountdownHold : Behaviour
{
    public TutorialManager? Manager;
    public Timer? Countdown;

    private bool holding;

    protected override void Update()
    {
        if (!Countdown.Exists()) return;
        bool running = Manager.Exists() && !Manager!.Finished;
        if (running && CardShown())
        {
            if (!Countdown!.isRunning) return;
            Countdown.StopTimer();
            holding = true;
            return;
        }
        if (holding)
        {
            holding = false;
            // A level that ended while the card showed keeps its countdown stopped.
            var controller = GameplayController.instance;
            if (controller is null || !controller.levelEnded) Countdown!.ResumeTimer();
        }
        if (!running) Objects.Destroy(this);
    }

    private bool CardShown()
    {
        foreach (var step in Manager!.Tutorial)
            if (step.HelpGO.Exists() && step.HelpGO!.activeInHierarchy) return true;
        return false;
    }
}
