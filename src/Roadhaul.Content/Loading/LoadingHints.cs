namespace Roadhaul.Content.Loading;

/// <summary>The driving hints the loading screen shows in turn; each is true of the game as it plays.</summary>
public static class LoadingHints
{
    public static readonly string[] All =
    {
        "Levels start with the engine off: press START on the engine button before you drive.",
        "Hold brake until the truck stops, keep holding, and it reverses.",
        "Space is the handbrake. With no pedal pressed at a crawl the brakes hold the truck, even on a slope.",
        "On a parking level, stand inside the bay's lines until the dial is full: five seconds in all.",
        "Every cone or barrier you hit costs a chance. The hit after the last one fails the level.",
        "Finish with under 20 % damage for 150 bonus coins, under 40 % for 80.",
        "Press C, or the CAMERA button, to switch between the chase, cab and top views.",
        "Stuck on your side? The lift button sets the truck upright, 3 m up.",
        "Heavier trucks pull away slowly and turn wide: start your bends early.",
        "The gear lever: D drives forward, P holds the brakes, R drives backwards.",
        "HURRY! flashes about 11 seconds before the countdown runs out.",
        "Choose buttons, tilt or a steering wheel for the on-screen controls in Settings.",
    };
}
