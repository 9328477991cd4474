using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;

namespace Roadhaul.Game.Tests.LevelPlay;

/// <summary>A test host stepping one physics step per frame (0.02 s), with builders for course pieces and vehicles.</summary>
internal sealed class CourseFixture : IDisposable
{
    public static readonly Vector3 Away = new(-30, 0, 0);

    public CourseFixture() => Host = new TestHost(frameTime: 0.02).Enter();

    public TestHost Host { get; }

    public void Steps(int count) => Host.Frames(count);

    public void Seconds(double seconds) => Host.Seconds(seconds);

    /// <summary>A static 4 m trigger cube at the origin carrying <typeparamref name="T"/>.</summary>
    public static T Zone<T>(string name = "Zone") where T : Component, new()
    {
        var obj = new SceneObject(name);
        var box = obj.AddComponent<BoxCollider>();
        box.size = new Vector3(4, 4, 4);
        box.isTrigger = true;
        return obj.AddComponent<T>();
    }

    /// <summary>A weightless 1 m box body with the given tag, parked well away from the origin.</summary>
    public static Rigidbody Vehicle(string tag, string name = "Truck", Vector3? position = null)
    {
        var obj = new SceneObject(name) { tag = tag };
        obj.transform.position = position ?? Away;
        obj.AddComponent<BoxCollider>();
        var body = obj.AddComponent<Rigidbody>();
        body.useGravity = false;
        return body;
    }

    public static void MoveTo(Rigidbody body, Vector3 position)
    {
        body.transform.position = position;
        body.velocity = Vector3.Zero;
    }

    public static SceneObject Ui(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        if (parent is not null) obj.transform.SetParent(parent.transform, false);
        return obj;
    }

    /// <summary>A gameplay controller with every scene reference it uses, running one level with a long time limit.</summary>
    public static GameplayController Gameplay(int chances = 3)
    {
        var start = new SceneObject("Start");
        var template = new SceneObject("TruckTemplate");
        template.SetActive(false);

        var obj = new SceneObject("GameplayController");
        obj.SetActive(false);
        var gc = obj.AddComponent<GameplayController>();
        gc.Levels = new[] { new LevelInfo { PlayerPosition = start.transform, CashReward = 100, Time = 60 * 600, NoOfChances = chances } };
        gc.Vehicles = new[] { template };
        gc.GCScreen = Hidden("LevelComplete");
        gc.GFScreen = Hidden("LevelFailed");
        gc.Rain = Hidden("Rain");
        gc.AngryEmoji = Hidden("Angry");
        gc.SmilingEmoji = Hidden("Smiling");
        gc.CashReward = Ui("Cash").AddComponent<Text>();
        gc.ChancesText = Ui("Chances").AddComponent<Text>();
        gc.damageText = Ui("Damage").AddComponent<Text>();
        gc.coinsTextOnLevelComplete = Ui("Coins").AddComponent<Text>();
        var indicator = Ui("ParkingIndicator");
        indicator.SetActive(false);
        gc.Parking = Ui("ParkingFill", indicator);
        gc.Parking.AddComponent<Image>();
        var timer = new SceneObject("Timer").AddComponent<Roadhaul.Game.LevelPlay.Timer>();
        timer.TimerText = Ui("TimerText").AddComponent<Text>();
        timer.g_Controller = obj;
        gc.timer = timer;
        obj.SetActive(true);
        return gc;
    }

    public static SceneObject Hidden(string name)
    {
        var obj = Ui(name);
        obj.SetActive(false);
        return obj;
    }

    public void Dispose() => Host.Dispose();
}
