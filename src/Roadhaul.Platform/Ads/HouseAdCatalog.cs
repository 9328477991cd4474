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
        new("Beat the clock", "Twelve courses, one countdown", "Play", Teal),
        new("Drive clean", "Low damage pays up to 150 bonus coins", "Drive", Gold),
        new("Your way to steer", "Steer with buttons, tilt or wheel", "Settings", Blue),
        new("Night delivery", "One course runs after dark", "Play", Orange),
        new("Gift cards", "Pick a card after every level you finish", "Play", Gold),
        new("Daily reward", "Come back every day for coins and diamonds", "Collect", Gold),
    ];

    /// <summary>Full-screen cards.</summary>
    public static readonly IReadOnlyList<HouseAd> Cards =
    [
        new("Beat the countdown", "Twelve courses, each tighter than the last. Park before the timer runs out and keep your chances.", "Next course", Teal),
        new("Drive clean, earn more", "Finish with little damage and the band bonus pays extra coins on top of the course reward.", "Keep driving", Gold),
        new("Steer your way", "On-screen buttons, tilt or a steering wheel: pick your controls in Settings on the main menu.", "Got it", Blue),
    ];
}
