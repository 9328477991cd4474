using Roadhaul.Engine;

namespace Roadhaul.Platform.Ads;

/// <summary>The house advertisements, each naming a part of the game that the player can reach. They take turns.</summary>
public static class HouseAdCatalog
{
    private static readonly Color Orange = new(0.96f, 0.55f, 0.13f, 1f);
    private static readonly Color Teal = new(0.10f, 0.65f, 0.62f, 1f);
    private static readonly Color Gold = new(0.98f, 0.78f, 0.20f, 1f);
    private static readonly Color Blue = new(0.22f, 0.47f, 0.90f, 1f);

    /// <summary>Lines for the slim banner.</summary>
    public static readonly IReadOnlyList<HouseAd> Banners =
    [
        new("Grow your fleet", "Four more trucks wait in the Garage", "Garage", Blue),
        new("Twelve courses", "Each one you finish opens the next", "Levels", Teal),
        new("Your company", "Tap the plate to name it, pick a logo", "Profile", Gold),
        new("Night Delivery", "Level 7 runs after dark, lamps lit", "Levels", Orange),
        new("Drive clean", "Low damage pays up to 150 bonus coins", "Drive", Gold),
        new("Your way to steer", "Steer with buttons, tilt or wheel", "Settings", Blue),
        new("Practice yard", "Reverse, park and dock at your own pace", "Yard", Teal),
        new("Gift cards", "Pick a card after every level you finish", "Play", Gold),
        new("Daily reward", "Come back every day for coins and diamonds", "Collect", Gold),
    ];

    /// <summary>
    /// Full-screen cards. They show between deliveries, so the call to action is a signpost to the part
    /// it names, never a link: leaving a level through an advert would lose the run.
    /// </summary>
    public static readonly IReadOnlyList<HouseAd> Cards =
    [
        new("Grow your fleet", "Delivery coins buy the Van, the Box Truck, the Tanker and the Articulated Truck. Try each on the showroom's turntable first.", "Main menu › Garage", Blue),
        new("Twelve courses to master", "From the Depot Yard to the Mountain Run: every course you finish opens the next, and its card keeps the stars you earned.", "Main menu › Levels", Teal),
        new("Run your own company", "Name your company and its driver, and pick a logo and an avatar to ride on the menu's plate.", "Main menu › Company plate", Gold),
        new("Night Delivery", "Level 7 runs after dark: street lamps, head lamps and a tight bay at the end of the road.", "Main menu › Levels › 7", Orange),
        new("Practise in the yard", "Reverse into a bay, parallel park, dock at the ramp and weave the cones, with every truck you own.", "Main menu › Yard", Teal),
    ];
}
