using Roadhaul.Engine;

namespace Roadhaul.Platform.Ads;

/// <summary>The house advertisements, each promoting a part of the game itself. They take turns.</summary>
public static class HouseAdCatalog
{
    private static readonly Color Orange = new(0.96f, 0.55f, 0.13f, 1f);
    private static readonly Color Teal = new(0.10f, 0.65f, 0.62f, 1f);
    private static readonly Color Gold = new(0.98f, 0.78f, 0.20f, 1f);
    private static readonly Color Blue = new(0.22f, 0.47f, 0.90f, 1f);

    /// <summary>Lines for the slim banner.</summary>
    public static readonly IReadOnlyList<HouseAd> Banners =
    [
        new("Roadhaul Garage", "New trucks every week", "Open garage", Orange),
        new("Daily reward", "Come back tomorrow for more coins", "Collect", Gold),
        new("Beat the clock", "Twelve courses, one countdown", "Play", Teal),
        new("Your way to steer", "Steer with buttons, tilt or wheel", "Settings", Blue),
        new("Gift cards", "Pick a card after every level you finish", "Play", Gold),
    ];

    /// <summary>Full-screen cards.</summary>
    public static readonly IReadOnlyList<HouseAd> Cards =
    [
        new("Roadhaul Garage", "Five trucks from a nimble pickup to a full articulated rig. Earn coins on every course and drive away a bigger truck.", "Visit the garage", Orange),
        new("Beat the countdown", "Twelve courses, each tighter than the last. Park before the timer runs out and keep your chances.", "Next course", Teal),
        new("Drive clean, earn more", "Finish with little damage and the band bonus pays extra coins on top of the course reward.", "Keep driving", Gold),
    ];
}
