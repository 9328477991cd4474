using System.Numerics;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.Vehicles;
using Timer = Roadhaul.Game.LevelPlay.Timer;

namespace Roadhaul.Game.Tests.Content;

/// <summary>
/// A small gameplay scene (one level, a bare truck template) with the HUD built onto it, loaded
/// through the build → save → load path on a 1920×1080 headless screen.
/// </summary>
internal sealed class HudFixture : IDisposable
{
    public const string Scene = "HudFixture";

    public HudFixture(HudOptions? options = null, bool withCamera = false)
    {
        Host = new TestHost();
        Host.Enter();
        Host.Run.Input.screenSize = new Vector2(1920, 1080);
        Host.LoadBuilt(Scene, () => Build(options, withCamera));
        Host.Frames(2);
        Controller = Objects.FindObjectOfType<GameplayController>(true)!;
        Screens = Objects.FindObjectOfType<GameplayScreensHandler>(true)!;
        Timer = Objects.FindObjectOfType<Timer>(true)!;
        Damage = Objects.FindObjectOfType<DamageManager>(true)!;
    }

    public TestHost Host { get; }
    public GameplayController Controller { get; }
    public GameplayScreensHandler Screens { get; }
    public Timer Timer { get; }
    public DamageManager Damage { get; }

    /// <summary>Every button of the HUD, shown or hidden.</summary>
    public Button[] Buttons => Objects.FindObjectsOfType<Button>(true);

    public Button Button(SceneObject under, string name)
    {
        foreach (var b in under.GetComponentsInChildren<Button>(true))
            if (b.name == name) return b;
        throw new InvalidOperationException($"No button '{name}' under '{under.name}'.");
    }

    /// <summary>Clicks a control at its centre through the event system (pointer move, press, release).</summary>
    public void Click(Component control) => UiClick.Click(Host, control);

    private static void Build(HudOptions? options, bool withCamera)
    {
        var level = new SceneObject("Level");
        var start = new SceneObject("Start");
        start.transform.SetParent(level.transform);
        start.transform.position = new Vector3(0, 1, 0);
        var truck = new SceneObject("Truck");
        truck.SetActive(false);
        var rain = new SceneObject("Rain");
        rain.SetActive(false);

        var game = new SceneObject("Gameplay");
        var controller = game.AddComponent<GameplayController>();
        var screens = game.AddComponent<GameplayScreensHandler>();
        var timer = game.AddComponent<Timer>();
        controller.Rain = rain;
        controller.Vehicles = new[] { truck };
        controller.Levels = new[] { new LevelInfo { PlayerPosition = start.transform, LevelItem = level, CashReward = 120, Time = 3600, NoOfChances = 2 } };
        controller.coins1 = 50;
        var damage = new SceneObject("Damage").AddComponent<DamageManager>();
        if (withCamera)
        {
            var view = new SceneObject("Main Camera").AddComponent<VehicleCamera>();
            options = new HudOptions { Camera = view };
        }
        HudBuilder.Build(controller, screens, timer, damage, options);
    }

    public void Dispose() => Host.Dispose();
}
