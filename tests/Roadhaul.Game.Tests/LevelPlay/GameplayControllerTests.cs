using Roadhaul.Engine;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.Analytics;

namespace Roadhaul.Game.Tests.LevelPlay;

public class GameplayControllerTests
{
    private static GameplayFixture Level(int level, int unlocked = 0, int levels = 3, int chances = 3) =>
        new(levels, chances, run =>
        {
            PlayerData.SetInt("SelectedLevel", level);
            PlayerData.SetInt("UnlockedLevelsCount", unlocked);
        });

    [Theory]
    [InlineData(0, 0, 3, 1)]   // first launch: completing level 0 unlocks level 1
    [InlineData(2, 5, 6, 5)]   // replaying an older level changes nothing
    [InlineData(2, 2, 3, 2)]   // the last level unlocks nothing further
    [InlineData(1, 1, 3, 2)]
    public void CompletingTheNewestLevelUnlocksTheNext(int level, int unlocked, int levels, int expected)
    {
        using var f = Level(level, unlocked, levels);
        f.Controller.LevelComplete();
        Assert.Equal(expected, PlayerData.GetInt("UnlockedLevelsCount"));
        Assert.True(f.Controller.GCScreen!.activeSelf);
        Assert.Equal(0.0001f, Time.timeScale);
    }

    [Theory]
    [InlineData(0, 1, 3, 2)]   // the screens handler reads the value as a count: level s complete with count s+1 → s+2
    [InlineData(0, 0, 3, 0)]
    [InlineData(2, 3, 3, 3)]   // the last level adds nothing
    public void ScreensHandlerAdvancesTheCountReading(int level, int unlocked, int levels, int expected)
    {
        using var f = Level(level, unlocked, levels);
        f.Screens.ShowLevelCompleteScreen();
        Assert.Equal(expected, PlayerData.GetInt("UnlockedLevelsCount"));
    }

    [Theory]
    [InlineData(0f, 150)]
    [InlineData(19.9f, 150)]
    [InlineData(20f, 80)]
    [InlineData(39.9f, 80)]
    [InlineData(40f, 30)]
    [InlineData(40.5f, 30)]
    [InlineData(100f, 30)]
    public void DamageBandsPayTheirCoins(float damage, int coins)
    {
        using var f = Level(0);
        DamageManager.damageScore = damage;
        f.Controller.LevelComplete();
        Assert.Equal(coins + 100, PlayerData.GetInt("TotalCoins"));
        Assert.Equal(coins.ToString(), f.Controller.coinsTextOnLevelComplete!.text);
        Assert.Equal($"{(int)damage}%", f.Controller.damageText!.text);
        Assert.Equal("100", f.Controller.CashReward!.text);
    }

    [Fact]
    public void ALevelEndsOnceSoItPaysOnce()
    {
        using var f = Level(0);
        f.Controller.ColDetected();
        f.Controller.ColDetected();
        f.Host.Seconds(1.5);
        Time.timeScale = 1f;
        f.Host.Seconds(1.5);
        f.Controller.LevelComplete();
        f.Controller.LevelFailed();
        Assert.Equal(250, PlayerData.GetInt("TotalCoins"));
        Assert.False(f.Controller.GFScreen!.activeSelf);
    }

    [Fact]
    public void ChancesCountDownTurnRedAndTheNextCollisionFails()
    {
        using var f = Level(0, chances: 2);
        f.Controller.ColDetection();
        f.Controller.ColDetection();
        Assert.Equal(new Color(1, 0, 0, 1), f.Controller.ChancesText!.color);
        Assert.True(f.Controller.AngryEmoji!.activeSelf);
        Assert.False(f.Controller.SmilingEmoji!.activeSelf);
        Assert.False(f.Controller.GFScreen!.activeSelf);
        f.Controller.ColDetection();
        Assert.True(f.Controller.GFScreen.activeSelf);
        Assert.Equal(0.0001f, Time.timeScale);
    }

    [Fact]
    public void NoChancesMeansTheFirstCollisionFails()
    {
        using var f = Level(0, chances: 0);
        Assert.NotEqual(new Color(1, 0, 0, 1), f.Controller.ChancesText!.color);
        f.Controller.ColDetection();
        Assert.Equal(-1, f.Controller.Chances);
        Assert.True(f.Controller.GFScreen!.activeSelf);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]   // next on the last level replays it
    public void NextAdvancesTheLevelUnlessItIsTheLast(int level, int expected)
    {
        using var f = Level(level);
        f.Controller.NextButtonPressed();
        Assert.Equal(expected, PlayerData.GetInt("SelectedLevel"));
        Assert.Equal(1f, Time.timeScale);
        f.Host.Frames(2);
        // The scene was built again: a new controller runs the stored level.
        Assert.False(f.Controller.Exists());
        Assert.Equal("Gameplay", Scenes.GetActiveScene().name);
        Assert.Equal(expected, GameplayController.instance!.SelectedLevel);
        Assert.True(GameplayController.instance.Levels[expected].LevelItem!.activeSelf);
    }

    [Fact]
    public void StoredChoicesOutsideTheSceneFallBackToTheFirstEntry()
    {
        using var f = new GameplayFixture(3, 3, _ =>
        {
            PlayerData.SetInt("SelectedLevel", 40);
            PlayerData.SetInt("SelectedVehicle", -2);
        });
        Assert.Equal(0, f.Controller.SelectedLevel);
        Assert.Equal(0, f.Controller.selectedVehicle);
        Assert.True(f.Controller.Levels[0].LevelItem!.activeSelf);
        Assert.NotNull(f.Controller.currentVehicle);
        Assert.Contains(f.Host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("\"SelectedLevel\" is 40"));
    }

    [Fact]
    public void LevelStartShowsOnlyItsCourseWritesTotalLevelsAndSendsItsEvent()
    {
        using var f = Level(2, unlocked: 2, levels: 4);
        Assert.Equal(new[] { false, false, true, false }, f.Controller.Levels.Select(l => l.LevelItem!.activeSelf));
        Assert.Equal(4, PlayerData.GetInt("TotalLevels"));
        Assert.Equal(3, f.Controller.Chances);
        f.Controller.LevelFailed();
        f.Host.Frames(1);
        // Written through the game's own store (a second reader opening the file while the game creates it would race it).
        var names = f.RecordedEvents();
        Assert.Contains("Level_Opened_2", names);
        Assert.Contains("Level_Failed_2", names);
    }

    [Fact]
    public void TimeUpShowsTheFailScreenOnceWithoutAnEvent()
    {
        using var f = Level(0);
        f.Controller.TimesUp();
        Assert.True(f.Screens.GFScreen!.activeSelf);
        Assert.Equal(0.01f, Time.timeScale);
        Time.timeScale = 0.5f;
        f.Controller.TimesUp();
        Assert.Equal(0.5f, Time.timeScale);
        var events = f.RecordedEvents();
        Assert.Contains("Level_Opened_0", events);
        Assert.DoesNotContain(events, e => e.StartsWith("Level_Failed_", StringComparison.Ordinal));
    }
}
