using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Utilities.Animations;

namespace Roadhaul.Game.AppShell.DailyRewards;

/// <summary>One day's cell in the daily reward dialogue; its outline marks claimed days and today's.</summary>
public class DailyRewardUI : Behaviour
{
    /// <summary>Today's heading colour.</summary>
    public static readonly Color TodayColor = new(1f, 235f / 255f, 4f / 255f, 1f);

    public const string TodayHeading = "Today";
    public const string UpcomingHeading = "Next";

    public Text? Heading;
    public Text? Name;
    public Text? Ammount;
    public Image? Icon;
    public SceneObject? Claimed;

    /// <summary>The heading colour of the day that comes next while the countdown runs.</summary>
    public Color UpcomingColor = Color.white;

    public void MarkAsAlreadyClaimed() => SetOutline(true);

    /// <summary>Today's reward: a yellow "Today" heading, the outline, and a pulse on the icon and texts.</summary>
    public void MarkAsClaim(SceneObject? Glow)
    {
        Heading!.color = TodayColor;
        Heading.text = TodayHeading;
        SetOutline(true);
        foreach (Component? part in new Component?[] { Icon, Name, Ammount })
            if (part.Exists() && part!.gameObject.GetComponent<ScaleUpDown>() is null) part.gameObject.AddComponent<ScaleUpDown>();
    }

    public void MarkAsToClaimInFuture() { }

    /// <summary>The next day while its countdown runs: "Next" in its own colour, so it stands apart from the locked days after it.</summary>
    public void MarkAsUpcoming()
    {
        Heading!.color = UpcomingColor;
        Heading.text = UpcomingHeading;
    }

    private void SetOutline(bool on)
    {
        if (gameObject.GetComponent<Outline>() is { } outline) outline.enabled = on;
    }
}
