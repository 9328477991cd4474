using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Previews;
using Roadhaul.Platform.Vehicles;
using Timer = Roadhaul.Game.LevelPlay.Timer;
using Roadhaul.Game.Names;

namespace Roadhaul.Content;

/// <summary>
/// The gameplay HUD over the test track, with one level whose truck is the track's own box truck, for
/// looking at the HUD and its screens. The player-data key "PreviewScreen" picks what shows (see <see cref="HudPreviewDirector"/>).
/// </summary>
public static class HudPreviewScene
{
    public const string Name = SceneNames.HudPreview;

    public static void Build()
    {
        TestTrackScene.Build(props: 160, boxesOnly: false, staticProps: true);

        // The track's truck becomes the level's truck template; the controller drives a copy of it.
        var truck = Objects.Find("Truck") ?? throw new InvalidOperationException("The test track has a truck.");
        var level = new SceneObject("Level");
        var start = new SceneObject("Start");
        start.transform.SetParent(level.transform);
        start.transform.SetPositionAndRotation(truck.transform.position, truck.transform.rotation);
        truck.SetActive(false);
        var camera = Objects.FindObjectOfType<VehicleCamera>() ?? throw new InvalidOperationException("The test track has a driving camera.");
        camera.target = null;
        // The HUD brings its own driving controls and camera button.
        if (Objects.Find("Driving Canvas") is { } trackControls) Objects.DestroyImmediate(trackControls);

        var rain = new SceneObject("Rain");
        rain.SetActive(false);
        var game = new SceneObject("GameplayController");
        var controller = game.AddComponent<GameplayController>();
        var screens = game.AddComponent<GameplayScreensHandler>();
        var timer = game.AddComponent<Timer>();
        controller.Rain = rain;
        controller.Vehicles = new[] { truck };
        controller.Levels = new[] { new LevelInfo { PlayerPosition = start.transform, LevelItem = level, CashReward = 250, Time = 60 * 84, NoOfChances = 3 } };
        controller.coins1 = 150;
        controller.coins2 = 80;
        controller.coins3 = 30;
        var damage = new SceneObject("DamageManager").AddComponent<DamageManager>();

        HudBuilder.Build(controller, screens, timer, damage, new HudOptions { Camera = camera, Fuel = 86f });
        var director = game.AddComponent<HudPreviewDirector>();
        director.controller = controller;
        director.damage = damage;
    }
}
