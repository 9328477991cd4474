using Roadhaul.Content.Gameplay;
using Roadhaul.Content.Gameplay.Courses;
using Roadhaul.Content.Gameplay.Environment;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.Capture;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Game.Replays;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;
using Timer = Roadhaul.Game.LevelPlay.Timer;

namespace Roadhaul.Content;

/// <summary>
/// The level scene: the levels of the catalogue, of which only the course to be played is built (the
/// scene is built again for every level started), a template of each truck, the gameplay controller
/// with its countdown, damage and result screens, the driving camera and the HUD.
/// </summary>
public static class GameplayScene
{
    /// <summary>Coins by damage band: below 20 %, from 20 % to below 40 %, from 40 %.</summary>
    public static readonly int[] BandCoins = { 150, 80, 30 };

    public static void Build()
    {
        var game = new SceneObject("GameplayController");
        var controller = game.AddComponent<GameplayController>();
        game.AddComponent<RunRecorder>();
        var timer = new SceneObject("Timer").AddComponent<Timer>();
        timer.g_Controller = game;
        var screens = new SceneObject("GameplayScreens").AddComponent<GameplayScreensHandler>();
        var damageObject = new SceneObject("DamageManager") { tag = GameTags.DamageManager };
        var damage = damageObject.AddComponent<DamageManager>();

        var levels = new LevelInfo[LevelCatalog.Levels.Length];
        var water = new List<UnderwaterCol>();
        // The controller plays the stored level, or the first for a stored number out of range (it logs that).
        int played = PlayerData.GetInt(PlayerDataKeys.SelectedLevel);
        if (played < 0 || played >= levels.Length) played = 0;
        for (int i = 0; i < levels.Length; i++)
        {
            var plan = LevelCatalog.Levels[i];
            levels[i] = new LevelInfo { CashReward = plan.CashReward, Time = plan.TimeUnits, NoOfChances = plan.Chances };
            if (i != played) continue;
            var built = CourseBuilder.Build(plan, i);
            water.AddRange(built.WaterZones);
            levels[i].PlayerPosition = built.Start;
            levels[i].LevelItem = built.Root;
        }
        controller.Levels = levels;

        var fleet = new SceneObject("Truck Templates");
        var templates = TruckBuilder.BuildFleet();
        foreach (var template in templates) template.transform.SetParent(fleet.transform, true);
        controller.Vehicles = templates;
        controller.coins1 = BandCoins[0];
        controller.coins2 = BandCoins[1];
        controller.coins3 = BandCoins[2];
        controller.Rain = RainBuilder.Build(null);

        var cameraObject = new SceneObject("Main Camera") { tag = BuiltInTags.MainCamera };
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = 2000f;
        cameraObject.AddComponent<AudioListener>();
        var driveCamera = cameraObject.AddComponent<VehicleCamera>();
        cameraObject.AddComponent<PlayerCameraTarget>().driveCamera = driveCamera;
        cameraObject.AddComponent<ScreenShotScript>();

        var guide = Gameplay.Guidance.GoalArrowBuilder.Build(controller, driveCamera);
        var rough = game.AddComponent<OffRoadGrip>();
        rough.guide = guide;
        rough.controller = controller;
        // The course line runs down the player's lane; beyond its kerb and verge the ground is rough.
        rough.roadReach = Array.ConvertAll(LevelCatalog.Levels, l => l.RoadWidth / 2 + (l.Traffic ? l.RoadWidth : 0) + 4f);

        var hud = HudBuilder.Build(controller, screens, timer, damage, new HudOptions { Camera = driveCamera });
        Audio.GameMusic.Add(Audio.GameMusic.DrivingClip());
        HudBackToRoadBuilder.Build(hud, guide);
        var tutorial = TutorialHintsBuilder.Build(hud, timer);
        hud.ObjectiveBanner!.avoid = tutorial.TutorialUIParent;
        if (hud.Canvas.GetComponentInChildren<ReplayViewerBar>(true) is { } replays && tutorial.TutorialUIParent is { } cards)
            Gameplay.Hud.HudReplayViewerBuilder.Veil(replays, cards);
        // Both hang from the same line at the top; the banner drops below a card with a small gap.
        hud.ObjectiveBanner.avoidDrop = TutorialHintsBuilder.CardSize.Y + 16;
        WindscreenDropsBuilder.Build(hud.Canvas.transform, driveCamera);
        var overlay = UnderwaterOverlay(hud.Canvas.transform);
        foreach (var zone in water) zone.UnderWaterImage = overlay;

        // The back key opens the exit dialog over everything, even a pause or result screen.
        var back = screens.gameObject.AddComponent<GamePlaySceneBackHandler>();
        back.ExitDialogue = Menus.ExitDialogBuilder.LeaveLevel((RectTransform)hud.Canvas.transform);
    }

    /// <summary>
    /// Returns the overlay inactive, so the picture starts clear. It ignores raycasts so that
    /// touches still reach the controls while it shows.
    /// </summary>
    private static SceneObject UnderwaterOverlay(Transform canvas)
    {
        var rect = Engine.UI.Kit.UIKit.Image("Underwater Overlay", canvas, Engine.UI.Kit.UIPlace.Fill(), HudLooks.Underwater with { RaycastTarget = false }).rectTransform;
        // First sibling is drawn first, which puts the tint beneath the HUD controls and raindrops
        // already on this canvas instead of over them.
        rect.SetAsFirstSibling();
        rect.gameObject.SetActive(false);
        return rect.gameObject;
    }
}
