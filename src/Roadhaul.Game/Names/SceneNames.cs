namespace Roadhaul.Game.Names;

/// <summary>The names of the game's scenes in the build list.</summary>
public static class SceneNames
{
    /// <summary>The title splash the game opens on.</summary>
    public const string Start = "Start";

    public const string MainMenu = "MainMenu";

    /// <summary>The framework's level screen.</summary>
    public const string LevelSelection = "LevelSelection";

    /// <summary>The coin and diamond store.</summary>
    public const string Store = "Store";

    /// <summary>The product purchase screen.</summary>
    public const string ProductPurchase = "ProductPurchase";

    /// <summary>Buttons that request the banner and the interstitial, for checking the adverts.</summary>
    public const string AdsTestScene = "AdsTestScene";

    /// <summary>The loading scene that goes on to <see cref="Gameplay"/>.</summary>
    public const string GamePlayLoading = "GamePlay";

    /// <summary>The level itself.</summary>
    public const string Gameplay = "Gameplay";

    /// <summary>The practice yard reached from the main menu.</summary>
    public const string Yard = "Yard";

    // Developer views: scenes for looking at one part of the game on its own (not reached in play).

    /// <summary>A practice loop with box props, for driving and the render benchmark.</summary>
    public const string TestTrack = "TestTrack";

    /// <summary>Every control in every style.</summary>
    public const string UIGallery = "UIGallery";

    public const string HudPreview = "HudPreview";

    public const string CoursePreview = "CoursePreview";

    public const string MenuPreview = "MenuPreview";

    public const string TruckShowcase = "TruckShowcase";

    /// <summary>The showcase's truck driven round the yard.</summary>
    public const string TruckYardDrive = "TruckYardDrive";

    public const string SettingsPreview = "SettingsPreview";

    public const string AppShellPreview = "AppShellPreview";

    /// <summary>The build index of the main menu, which the short splash loads by number.</summary>
    public const int MainMenuBuildIndex = 1;
}
