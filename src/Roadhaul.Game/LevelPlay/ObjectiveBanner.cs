using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// Shows the level's objective as a banner at the top when the level starts: its title and task (which
/// names the destination), for <see cref="seconds"/> of play, without holding play. A click dismisses it
/// sooner. While the first drive's tutorial card takes the top, the banner moves down below it.
/// </summary>
public class ObjectiveBanner : Behaviour
{
    public LevelObjective? objective;
    public Text? titleText;
    public Text? taskText;
    /// <summary>The banner itself: shown at the start, hidden when dismissed.</summary>
    public RectTransform? banner;
    /// <summary>What the banner keeps clear of while it is shown (the tutorial's cards).</summary>
    public SceneObject? avoid;
    /// <summary>How far down the banner moves while <see cref="avoid"/> shows, reference pixels.</summary>
    public float avoidDrop = 206f;
    public float seconds = 6f;

    private Vector2 home;

    /// <summary>Whether the banner is up.</summary>
    public bool Showing => banner.Exists() && banner!.gameObject.activeSelf;

    protected override void Start()
    {
        if (!banner.Exists()) return;
        home = banner!.anchoredPosition;
        var level = objective.Exists() ? objective!.controller : null;
        int index = level.Exists() ? level!.SelectedLevel : 0;
        if (titleText.Exists() && objective.Exists()) titleText!.text = Pick(objective!.titles, index);
        if (taskText.Exists() && objective.Exists()) taskText!.text = Pick(objective!.tasks, index);
        banner.gameObject.SetActive(true);
        Invoke(nameof(Dismiss), seconds);
    }

    protected override void LateUpdate()
    {
        if (!Showing) return;
        // A result screen replaces it.
        if (objective.Exists() && objective!.controller.Exists() && objective.controller!.levelEnded)
        {
            Dismiss();
            return;
        }
        var wanted = avoid.Exists() && avoid!.activeInHierarchy ? home - new Vector2(0, avoidDrop) : home;
        if (banner!.anchoredPosition != wanted) banner.anchoredPosition = wanted;
    }

    /// <summary>Hides the banner (its own click, or when its time is up).</summary>
    public void Dismiss()
    {
        CancelInvoke(nameof(Dismiss));
        if (banner.Exists()) banner!.gameObject.SetActive(false);
    }

    private static string Pick(string[] texts, int level) => texts.Length == 0 ? "" : texts[Math.Clamp(level, 0, texts.Length - 1)];
}
