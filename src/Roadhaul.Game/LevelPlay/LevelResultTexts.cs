using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// A result screen's run texts, filled each time the screen shows: why the level failed, the time the
/// run took, and the level's best run (its best time; on the failed screen with its best stars).
/// Any text left empty is skipped.
/// </summary>
public class LevelResultTexts : Behaviour
{
    /// <summary>Said when the level failed without a reason (a fail zone of an older scene).</summary>
    public const string NoReason = "The load didn't make it this time.";
    public const string NoBestRun = "No completed run yet";

    public GameplayController? controller;
    public Text? reasonText;
    public Text? timeText;
    public Text? bestText;

    protected override void OnEnable()
    {
        if (!controller.Exists()) return;
        var c = controller!;
        if (reasonText.Exists()) reasonText!.text = c.failReason.Length > 0 ? c.failReason : NoReason;
        if (timeText.Exists()) timeText!.text = LevelTimes.Format(c.timeTaken);
        if (bestText.Exists()) bestText!.text = BestRun(c);
    }

    private string BestRun(GameplayController c)
    {
        int level = c.SelectedLevel;
        if (LevelTimes.Best(level) is not { } best) return timeText.Exists() ? "—" : NoBestRun;
        // On the complete screen the run itself may be the best: it says so.
        if (timeText.Exists() && c.newBestTime) return "NEW BEST!";
        if (timeText.Exists()) return LevelTimes.Format(best);
        int stars = PlayerData.GetInt(Menus.LevelStars.Key(level));
        return $"Best run {LevelTimes.Format(best)}, {stars} {(stars == 1 ? "star" : "stars")}";
    }
}
