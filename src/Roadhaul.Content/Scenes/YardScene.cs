using System.Numerics;
using Roadhaul.Content.Gameplay;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Content.Yard;
using Roadhaul.Engine;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.Garage;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;
using Timer = Roadhaul.Game.LevelPlay.Timer;

namespace Roadhaul.Content;

/// <summary>
/// The practice yard: the company yard with every fleet truck standing in its bay (the chosen one is
/// driven, locked ones wait for the garage), the yard's challenges laid out on the apron (only the
/// chosen one is shown), the yard controller with its countdown and damage, the driving camera and the HUD.
/// </summary>
public static class YardScene
{
    /// <summary>Bay spacing of the yard's parking row, metres (the showroom's).</summary>
    private const float BaySpacing = 4.6f;

    public static void Build()
    {
        var yard = TruckShowcaseScene.Yard("Yard");
        var game = new SceneObject("GameplayControllerCb");
        var controller = game.AddComponent<GameplayControllerCb>();
        controller.levelKey = PlayerDataKeys.YardChallenge;
        var navigation = game.AddComponent<YardNavigation>();
        navigation.controller = controller;
        var back = game.AddComponent<GamePlaySceneBackHandler>();
        var timer = new SceneObject("Timer").AddComponent<Timer>();
        timer.g_Controller = game;
        controller.timer = timer;
        var damage = new SceneObject("DamageManager") { tag = GameTags.DamageManager }.AddComponent<DamageManager>();
        (controller.coins1, controller.coins2, controller.coins3) = (GameplayScene.BandCoins[0], GameplayScene.BandCoins[1], GameplayScene.BandCoins[2]);

        controller.Vehicles = Trucks(yard);

        var camera = new SceneObject("Main Camera") { tag = BuiltInTags.MainCamera };
        camera.AddComponent<Camera>().farClipPlane = 1000f;
        camera.AddComponent<AudioListener>();
        var drive = camera.AddComponent<VehicleCamera>();
        camera.AddComponent<PlayerCameraTarget>().driveCamera = drive;

        var challenge = YardChallenges.All[YardChallenges.Checked(PlayerData.GetInt(PlayerDataKeys.YardChallenge))];
        var dial = YardHudBuilder.Build(controller, navigation, timer, damage, drive, challenge, back);
        var levels = new LevelInfo[YardChallenges.All.Length];
        for (int i = 0; i < levels.Length; i++) levels[i] = YardCourses.Build(YardChallenges.All[i], i, controller, dial);
        controller.Levels = levels;
    }

    // One truck per fleet entry, nose out in its bay, built hidden: the controller shows the one it drives.
    private static SceneObject[] Trucks(SceneObject yard)
    {
        var trucks = new SceneObject[TruckCatalog.All.Count];
        for (int i = 0; i < trucks.Length; i++)
        {
            var design = TruckCatalog.All[i];
            var truck = TruckBuilder.Build(design, i);
            truck.transform.SetParent(yard.transform, false);
            truck.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            truck.transform.localPosition = new Vector3(i * BaySpacing, 0, -design.BodySize.Z / 2);
            var ownership = truck.AddComponent<VehicleLockController>();
            ownership.prefix = TruckCatalog.OwnershipPrefix;
            ownership.id = i;
            ownership.price = design.Price;
            truck.SetActive(false);
            trucks[i] = truck;
        }
        return trucks;
    }
}
