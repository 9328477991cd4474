using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.LevelPlay;

/// <summary>The yard's controller in a small scene: one challenge, one truck standing in it, every text and object it uses.</summary>
public class YardControllerTests
{
    private sealed class Yard : IDisposable
    {
        public Yard(float time = 60 * 600, int chances = 3)
        {
            Host = new TestHost(frameTime: 0.02);
            Host.Enter();
            Host.LoadBuilt("Yard", () => Build(time, chances));
            Host.Frames(1);
            Controller = Objects.FindObjectOfType<GameplayControllerCb>()!;
        }

        public TestHost Host { get; }
        public GameplayControllerCb Controller { get; }
        public Rigidbody Body => Controller.currentVehicle!.GetComponent<Rigidbody>()!;

        /// <summary>Past the objective's second, and OK pressed.</summary>
        public void Drive()
        {
            Host.Seconds(1.1);
            Controller.Ok_Objective();
        }

        private static void Build(float time, int chances)
        {
            var game = new SceneObject("GameplayControllerCb");
            var cb = game.AddComponent<GameplayControllerCb>();
            var course = new SceneObject("Challenge");
            var start = new SceneObject("Start");
            start.transform.SetParent(course.transform, false);
            start.transform.position = new Vector3(5, 0, 5);
            cb.Levels = new[] { new LevelInfo { PlayerPosition = start.transform, LevelItem = course, CashReward = 250, Time = time, NoOfChances = chances } };
            var truck = new SceneObject("Truck");
            var body = truck.AddComponent<Rigidbody>();
            body.useGravity = false;
            truck.AddComponent<BoxCollider>();
            truck.AddComponent<VehicleController>();
            truck.SetActive(false);
            cb.Vehicles = new[] { truck };
            (cb.coins1, cb.coins2, cb.coins3) = (150, 80, 30);
            cb.EngineStartButton = CourseFixture.Ui("EngineButton");
            cb.missionSelection = CourseFixture.Hidden("ObjectivePanel");
            cb.vehicleSelection = CourseFixture.Hidden("VehicleSelection");
            cb.AngryEmoji = CourseFixture.Ui("Angry");
            cb.SmilingEmoji = CourseFixture.Ui("Smiling");
            cb.CashReward = CourseFixture.Ui("Cash").AddComponent<Text>();
            cb.ChancesText = CourseFixture.Ui("Chances").AddComponent<Text>();
            cb.damageText = CourseFixture.Ui("Damage").AddComponent<Text>();
            cb.coinsTextOnLevelComplete = CourseFixture.Ui("Coins").AddComponent<Text>();
            cb.LevelCompleteStars = new[] { CourseFixture.Hidden("Star 1"), CourseFixture.Hidden("Star 2"), CourseFixture.Hidden("Star 3") };
            var timer = new SceneObject("Timer").AddComponent<Roadhaul.Game.LevelPlay.Timer>();
            timer.TimerText = CourseFixture.Ui("TimerText").AddComponent<Text>();
            timer.g_Controller = game;
            cb.timer = timer;
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void ObjectiveOpensAfterASecondAndHoldsPlayUntilOk()
    {
        using var y = new Yard();
        Assert.True(y.Controller.currentVehicle!.activeSelf);
        Assert.Equal(new Vector3(5, 0, 5), y.Controller.currentVehicle.transform.position);

        y.Host.Seconds(0.9);
        Assert.False(y.Controller.missionSelection!.activeSelf);
        y.Host.Seconds(0.2);
        Assert.True(y.Controller.missionSelection!.activeSelf);
        Assert.Equal(0.00001f, Time.timeScale);

        float held = y.Controller.timer!.CurrentTime;
        y.Host.Seconds(3);
        Assert.Equal(held, y.Controller.timer.CurrentTime, 1);

        y.Controller.Ok_Objective();
        Assert.False(y.Controller.missionSelection.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        y.Host.Seconds(1);
        Assert.True(y.Controller.timer.CurrentTime < held - 50);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(5f, true)]     // at rest enough: the engine may be stopped
    [InlineData(5.1f, false)]  // moving: no engine button
    [InlineData(40f, false)]
    public void EngineButtonShowsOnlyNearRest(float kmh, bool shown)
    {
        using var y = new Yard();
        // Under the objective no physics step runs, so the speed stays exactly as set while the controller looks at it.
        y.Host.Seconds(1.1);
        y.Body.velocity = new Vector3(0, 0, kmh / 3.6f);
        y.Host.Frames(1);
        Assert.Equal(shown, y.Controller.EngineStartButton!.activeSelf);
    }

    [Fact]
    public void TimeRunningOutLeavesTheYardPlayable()
    {
        using var y = new Yard(time: 30);
        y.Drive();
        y.Host.Seconds(1);
        Assert.True(y.Host.Logged("Time's Up . . . . .. . . . .  ."));
        Assert.Equal(1f, Time.timeScale);
        Assert.False(y.Controller.levelEnded);
        y.Controller.LevelComplete();
        Assert.Equal(250 + 150, PlayerData.GetInt("TotalCoins"));
    }

    [Fact]
    public void ChancesFallBelowZeroWithoutFailing()
    {
        using var y = new Yard(chances: 1);
        y.Drive();
        y.Controller.ColDetection();
        Assert.Equal(new Color(1, 0, 0, 1), y.Controller.ChancesText!.color);
        Assert.True(y.Controller.AngryEmoji!.activeSelf);
        Assert.False(y.Controller.SmilingEmoji!.activeSelf);
        y.Controller.ColDetection();
        y.Controller.ColDetection();
        y.Host.Frames(1);
        Assert.Equal(-2, y.Controller.Chances);
        Assert.Equal("-2", y.Controller.ChancesText.text);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(y.Controller.levelEnded);
    }

    [Theory]
    [InlineData(10f, 150)]
    [InlineData(39.9f, 80)]
    [InlineData(40f, 30)]  // 40 % exactly is high damage, as in a level
    public void ACompletedChallengePaysOnce(float damage, int band)
    {
        using var y = new Yard();
        y.Drive();
        DamageManager.damageScore = damage;
        y.Controller.ColDetected();
        y.Host.Seconds(1.6);
        y.Controller.LevelComplete();  // the bay fills after the finish: nothing more
        Assert.Equal(250 + band, PlayerData.GetInt("TotalCoins"));
        Assert.Equal("250", y.Controller.CashReward!.text);
        Assert.Equal(band.ToString(), y.Controller.coinsTextOnLevelComplete!.text);
        Assert.Equal($"{(int)damage}%", y.Controller.damageText!.text);
        Assert.True(y.Controller.LevelCompleteStars[0].activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }
}
