using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.Analytics;

namespace Roadhaul.Game.Tests.LevelPlay;

/// <summary>A small gameplay scene of <c>levels</c> levels with every reference the controller and screens use, loaded through the scene pipeline.</summary>
internal sealed class GameplayFixture : IDisposable
{
    public GameplayFixture(int levels = 3, int chances = 3, Action<EngineRun>? before = null)
    {
        Host = new TestHost(frameTime: 0.02);
        Host.Enter();
        before?.Invoke(Host.Run);
        Host.LoadBuilt("Gameplay", () => Build(levels, chances));
        Host.Frames(1);
        Controller = GameplayController.instance!;
        Screens = GameplayScreensHandler.Instance!;
    }

    public TestHost Host { get; }
    public GameplayController Controller { get; }
    public GameplayScreensHandler Screens { get; }

    /// <summary>The names of the analytics events this run has recorded, after writing out what is waiting.</summary>
    public IReadOnlyList<string> RecordedEvents()
    {
        ((LocalAnalyticsService)AnalyticsService.Current).Flush();
        return AnalyticsReport.Read(Host.DataFolder)?.EventCounts.Select(e => e.Name).ToList() ?? new List<string>();
    }

    private static void Build(int count, int chances)
    {
        var game = new SceneObject("GameplayController");
        var gc = game.AddComponent<GameplayController>();
        var levels = new LevelInfo[count];
        for (int i = 0; i < count; i++)
        {
            var course = new SceneObject($"Course {i}");
            var start = new SceneObject("Start");
            start.transform.SetParent(course.transform, false);
            levels[i] = new LevelInfo { PlayerPosition = start.transform, LevelItem = course, CashReward = 100 * (i + 1), Time = 60 * 600, NoOfChances = chances };
        }
        gc.Levels = levels;
        var template = new SceneObject("Truck");
        template.SetActive(false);
        gc.Vehicles = new[] { template };
        gc.coins1 = 150;
        gc.coins2 = 80;
        gc.coins3 = 30;
        gc.GCScreen = Ui("GameCompleteScreen");
        gc.GFScreen = Ui("GameFailScreen");
        gc.Rain = Hidden("Rain");
        gc.AngryEmoji = Hidden("Angry");
        gc.SmilingEmoji = Ui("Smiling");
        gc.CashReward = Ui("Cash").AddComponent<Text>();
        gc.ChancesText = Ui("Chances").AddComponent<Text>();
        gc.damageText = Ui("Damage").AddComponent<Text>();
        gc.coinsTextOnLevelComplete = Ui("Coins").AddComponent<Text>();
        gc.LevelCompleteStars = new[] { Hidden("Star 1"), Hidden("Star 2"), Hidden("Star 3") };
        var timer = new SceneObject("Timer").AddComponent<Roadhaul.Game.LevelPlay.Timer>();
        timer.TimerText = Ui("TimerText").AddComponent<Text>();
        timer.g_Controller = game;
        gc.timer = timer;
        var screens = new SceneObject("Screens").AddComponent<GameplayScreensHandler>();
        screens.PauseScreen = Ui("PauseScreen");
        screens.RandomCardScreen = Hidden("RandomCardScreen");
    }

    private static SceneObject Ui(string name) => CourseFixture.Ui(name);

    private static SceneObject Hidden(string name) => CourseFixture.Hidden(name);

    public void Dispose() => Host.Dispose();
}
