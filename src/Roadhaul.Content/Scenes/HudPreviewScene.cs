using System.Numerics;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Game.LevelPlay;
using Timer = Roadhaul.Game.LevelPlay.Timer;

namespace Roadhaul.Content;

/// <summary>
/// The gameplay HUD over the test track with one simple level and a boxy truck, for looking at the HUD
/// and its screens. The player-data key "PreviewScreen" picks what shows (see <see cref="HudPreviewDirector"/>).
/// </summary>
public static class HudPreviewScene
{
    public const string Name = "HudPreview";

    public static void Build()
    {
        TestTrackScene.Build(props: 160, boxesOnly: false, staticProps: true);
        var line = RoadMeshes.TestTrackLine();
        var start = line[8];
        var ahead = Vector3.Normalize(line[14] - start);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-ahead.X, -ahead.Z));

        var camera = Objects.FindObjectOfType<Camera>() ?? throw new InvalidOperationException("The test track has a camera.");
        camera.transform.position = start - ahead * 11f + new Vector3(0, 4.6f, 0);
        camera.transform.LookAt(start + ahead * 8f + new Vector3(0, 1.2f, 0));
        camera.fieldOfView = 60f;

        var level = new SceneObject("Level");
        var startPoint = new SceneObject("Start");
        startPoint.transform.SetParent(level.transform);
        startPoint.transform.SetPositionAndRotation(start, rotation);
        var rain = new SceneObject("Rain");
        rain.SetActive(false);

        var game = new SceneObject("GameplayController");
        var controller = game.AddComponent<GameplayController>();
        var screens = game.AddComponent<GameplayScreensHandler>();
        var timer = game.AddComponent<Timer>();
        controller.Rain = rain;
        controller.Vehicles = new[] { PreviewTruck() };
        controller.Levels = new[] { new LevelInfo { PlayerPosition = startPoint.transform, LevelItem = level, CashReward = 250, Time = 60 * 84, NoOfChances = 3 } };
        controller.coins1 = 150;
        controller.coins2 = 80;
        controller.coins3 = 30;
        var damage = new SceneObject("DamageManager").AddComponent<DamageManager>();

        var hud = HudBuilder.Build(controller, screens, timer, damage);
        var director = game.AddComponent<HudPreviewDirector>();
        director.controller = controller;
        director.damage = damage;
        director.fuelText = hud.FuelText;
    }

    // A boxy stand-in truck: cab, cargo box and four wheels, without physics.
    private static SceneObject PreviewTruck()
    {
        var truck = new SceneObject("PreviewTruck");
        Part(truck, "Chassis", "Box", "Prop6", new Vector3(0, 0.75f, 0), new Vector3(2.3f, 0.4f, 7f));
        Part(truck, "Cab", "Box", "Prop0", new Vector3(0, 1.8f, -2.5f), new Vector3(2.3f, 1.8f, 1.9f));
        Part(truck, "Cargo", "Box", "Prop6", new Vector3(0, 2.1f, 0.9f), new Vector3(2.4f, 2.4f, 4.6f));
        foreach (var (x, z) in new[] { (-1.1f, -2.4f), (1.1f, -2.4f), (-1.1f, 2.3f), (1.1f, 2.3f) })
            Part(truck, "Wheel", "Cylinder", "Trunk", new Vector3(x, 0.5f, z), new Vector3(1f, 0.45f, 1f), roll: true);
        truck.SetActive(false);
        return truck;
    }

    private static void Part(SceneObject parent, string name, string mesh, string material, Vector3 position, Vector3 scale, bool roll = false)
    {
        var part = new SceneObject(name);
        part.transform.SetParent(parent.transform);
        part.transform.localPosition = position;
        if (roll) part.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        part.transform.localScale = scale;
        part.AddComponent<MeshFilter>().mesh = TestTrackAssets.Get<Mesh>(mesh);
        part.AddComponent<MeshRenderer>().material = TestTrackAssets.Get<Material>(material);
    }
}
