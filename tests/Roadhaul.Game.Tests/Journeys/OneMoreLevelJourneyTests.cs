using Roadhaul.Cli;
using Roadhaul.Content.Gameplay;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.UI;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Names;
using Roadhaul.Game.Replays;
using Roadhaul.Platform.SavedData;
using Roadhaul.TestSupport;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>
/// The whole game played with one level more than it ships: nothing counts the levels by hand, so the
/// added level has its card, its lock and unlock, its saved keys and its kept run like every other.
/// </summary>
public class OneMoreLevelJourneyTests
{
    private static readonly CoursePlan[] WithOneMore = [.. LevelCatalog.Shipped, LevelCatalog.Shipped[0] with { Name = "Extra Yard" }];
    private static readonly int Count = WithOneMore.Length;
    private static readonly int Added = Count - 1;

    private static void GiveTheRunOneMoreLevel(EngineRun run) => LevelCatalog.PlayInRun(run, WithOneMore);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BothLevelListsShowTheAddedCardOnScreenClearOfTheOthersAndLockedUntilTheLevelBeforeIsDone(bool levelBeforeDone)
    {
        var unlocked = (PlayerDataKeys.UnlockedLevelsCount, levelBeforeDone ? Added : Added - 1);
        using (var game = ShippedGame.OpenPrepared(GiveTheRunOneMoreLevel, SceneNames.MainMenu, ShippedGame.ReturningPlayer(unlocked)))
        {
            game.Press(MainMenuCardJourneyTests.DailyRewardClose);
            game.Press(nameof(MainMenuSceneHandler.LevelSelectionPressed));
            var list = ShippedGame.One<levelSelection>();
            Assert.Equal(Count, list.levels.Length);
            AssertCardsLaidOut(game, list.levels);
            AssertAddedCard(list.levels[Added], levelBeforeDone);
        }
        using (var game = ShippedGame.OpenPrepared(GiveTheRunOneMoreLevel, SceneNames.LevelSelection, ShippedGame.ReturningPlayer(unlocked)))
        {
            var cards = Objects.FindObjectsOfType<LevelSelectionButton>(includeInactive: true).Select(b => b.gameObject).OrderBy(c => c.name.Length).ThenBy(c => c.name).ToArray();
            Assert.Equal(Count, cards.Length);
            AssertCardsLaidOut(game, cards);
            AssertAddedCard(cards[Added], levelBeforeDone);
        }
    }

    [Fact]
    public void CompletingTheLevelBeforeOpensTheAddedLevelWhichTheBotCompletesAndKeeps()
    {
        using var folder = new TempDataFolder();
        using (var host = Host(folder))
        {
            PlayerData.SetInt(PlayerDataKeys.UnlockedLevelsCount, Added - 1);
            var before = LevelBot.Drive(host, host.StepFrame, BotCommand.FrameTime, Added - 1, 0, maxSeconds: 400);
            Assert.Equal(LevelOutcome.Completed, before.Outcome);
            Assert.Equal(Added, PlayerData.GetInt(PlayerDataKeys.UnlockedLevelsCount));
            Assert.Equal(Count, PlayerData.GetInt(PlayerDataKeys.TotalLevels));
        }
        using (var host = Host(folder))
        {
            var added = LevelBot.Drive(host, host.StepFrame, BotCommand.FrameTime, Added, 0, maxSeconds: 400);
            Assert.Equal((Added, LevelOutcome.Completed), (added.Level, added.Outcome));
            Assert.InRange(PlayerData.GetInt(LevelStars.Key(Added)), 1, 3);
            Assert.True(PlayerData.GetFloat(LevelTimes.Key(Added)) > 0);
            Assert.Equal(Added, PlayerData.GetInt(PlayerDataKeys.UnlockedLevelsCount));
            Assert.Equal($"level-{Count}.run", Path.GetFileName(KeptRuns.PathOf(Added)));
            Assert.Equal(Added, KeptRuns.Best(Added)?.Level);
        }
    }

    // The bot's own host on the data folder, playing the longer level list.
    private static HeadlessHost Host(TempDataFolder folder)
    {
        var options = GameHosts.Options(folder.Path, logToConsole: false);
        var shippedSetup = options.Setup!;
        options.Setup = run => { GiveTheRunOneMoreLevel(run); shippedSetup(run); };
        var host = new HeadlessHost(options, BotCommand.FrameTime);
        host.Run.Enter();
        return host;
    }

    private static void AssertAddedCard(SceneObject card, bool open)
    {
        Assert.Contains(card.GetComponentsInChildren<Text>(true), t => t.text == "EXTRA YARD");
        Assert.Contains(card.GetComponentsInChildren<Text>(true), t => t.text == Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(open, !card.GetComponent<LevelSelectionButton>()!.Lock!.activeSelf);
    }

    // Every card stands on screen, and no card covers another or a button of its screen.
    private static void AssertCardsLaidOut(ShippedGame game, SceneObject[] cards)
    {
        game.Host.Run.GetSystem<UISystem>().Relayout();
        var screenSize = game.Host.Run.Input.screenSize;
        var rects = cards.Select(c => ((RectTransform)c.transform).GetScreenRect()).ToArray();
        var screen = cards[0].GetComponentInParent<Canvas>()!;
        var buttons = screen.GetComponentsInChildren<Button>(true)
            .Where(b => b.gameObject.GetComponent<LevelSelectionButton>() is null && b.gameObject.activeInHierarchy)
            .Select(b => (b.name, rect: ((RectTransform)b.transform).GetScreenRect())).ToArray();
        Assert.NotEmpty(buttons);
        for (int i = 0; i < rects.Length; i++)
        {
            var r = rects[i];
            Assert.True(r.xMin >= 0 && r.yMin >= 0 && r.xMax <= screenSize.X && r.yMax <= screenSize.Y, $"card {i + 1} at {r} leaves the screen");
            for (int j = i + 1; j < rects.Length; j++) Assert.False(r.Overlaps(rects[j]), $"cards {i + 1} and {j + 1} overlap");
            foreach (var (name, rect) in buttons) Assert.False(r.Overlaps(rect), $"card {i + 1} covers {name}");
        }
    }
}
