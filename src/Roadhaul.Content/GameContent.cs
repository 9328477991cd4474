using Roadhaul.Engine;
using Roadhaul.Game.Names;

namespace Roadhaul.Content;

/// <summary>The game's scenes in build order, and the assets every run registers.</summary>
public static class GameContent
{
    /// <summary>Every scene of the game, in build order: the splash, the main menu (index 1), the level's loading screen and the level, then the developer views.</summary>
    public static SceneBuildList CreateBuildList() => new SceneBuildList()
        .Add(SceneNames.Start, StartScene.Build)
        .Add(SceneNames.MainMenu, MainMenuScene.Build)
        .Add(SceneNames.GamePlayLoading, LoadingScene.Build)
        .Add(SceneNames.Gameplay, GameplayScene.Build)
        .Add(SceneNames.LevelSelection, LevelSelectionScene.Build)
        .Add(SceneNames.Yard, YardScene.Build)
        .Add(TestTrackScene.Name, TestTrackScene.Build)
        .Add(UIGalleryScene.Name, UIGalleryScene.Build)
        .Add(HudPreviewScene.Name, HudPreviewScene.Build)
        .Add(CoursePreviewScene.Name, CoursePreviewScene.Build)
        .Add(MenuPreviewScene.Name, MenuPreviewScene.Build)
        .Add(TruckShowcaseScene.Name, TruckShowcaseScene.Build)
        .Add(TruckShowcaseScene.DriveName, TruckShowcaseScene.BuildDrive)
        .Add(SettingsPreviewScene.Name, SettingsPreviewScene.Build)
        .Add(SceneNames.Store, StoreScene.Build)
        .Add(SceneNames.ProductPurchase, ProductPurchaseScene.Build)
        .Add(SceneNames.AdsTestScene, AdsTestScene.Build)
        .Add(AppShellPreviewScene.Name, AppShellPreviewScene.Build);

    /// <summary>The first scene a player sees.</summary>
    public const string FirstScene = SceneNames.Start;

    /// <summary>Registers procedural assets and run-wide settings; called once per run before the first scene.</summary>
    public static void Setup(EngineRun run)
    {
        // Slow work whose results never change starts in the background, before any scene asks for it.
        Audio.GameMusic.Prepare();
        Gameplay.Trucks.TruckLayouts.Prepare();
        TestTrackAssets.Register(run);
        Gameplay.Hud.HudSprites.Register(run);
        UI.UIStyleResources.Register(run);
        Game.AppShell.QELDGameplaySettings.ShipLevels(run, Gameplay.LevelCatalog.Of(run).Length);
        run.PlayerDataStore?.KeepAtOrAboveZero(Platform.SavedData.PlayerDataKeys.TotalCoins, Platform.SavedData.PlayerDataKeys.TotalDiamonds,
            Platform.SavedData.PlayerDataKeys.CareerCoinsEarned, Platform.SavedData.PlayerDataKeys.CareerCoinsSpent, Platform.SavedData.PlayerDataKeys.CareerDistanceMetres);
    }
}
