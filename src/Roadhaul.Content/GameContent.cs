using Roadhaul.Engine;

namespace Roadhaul.Content;

/// <summary>The game's scenes in build order, and the assets every run registers.</summary>
public static class GameContent
{
    /// <summary>Every scene of the game, in build order (index 0 starts the game).</summary>
    public static SceneBuildList CreateBuildList() => new SceneBuildList()
        .Add("Start", StartScene.Build)
        .Add(TestTrackScene.Name, TestTrackScene.Build)
        .Add(UIGalleryScene.Name, UIGalleryScene.Build)
        .Add("Gameplay", GameplayScene.Build)
        .Add(CoursePreviewScene.Name, CoursePreviewScene.Build)
        .Add(TruckShowcaseScene.Name, TruckShowcaseScene.Build)
        .Add(TruckShowcaseScene.DriveName, TruckShowcaseScene.BuildDrive)
        .Add(HudPreviewScene.Name, HudPreviewScene.Build)
        .Add(Game.Names.SceneNames.Store, StoreScene.Build)
        .Add(Game.Names.SceneNames.ProductPurchase, ProductPurchaseScene.Build)
        .Add(Game.Names.SceneNames.AdsTestScene, AdsTestScene.Build)
        .Add(AppShellPreviewScene.Name, AppShellPreviewScene.Build);

    /// <summary>The first scene a player sees.</summary>
    public const string FirstScene = "Start";

    /// <summary>Registers procedural assets and run-wide settings; called once per run before the first scene.</summary>
    public static void Setup(EngineRun run)
    {
        TestTrackAssets.Register(run);
        Gameplay.Hud.HudSprites.Register(run);
    }
}
