using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Menus;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Menus;

public class LevelSelectionTests
{
    private const int Levels = 4;

    /// <summary>The main menu's level panel and the level screen side by side, each with four clickable cards.</summary>
    private static MenuScene BothScreens(int? unlocked, int selected = 0) => new(() =>
    {
        var canvas = MenuScene.Canvas();
        var panel = MenuScene.Ui("LevelPanel", canvas).AddComponent<levelSelection>();
        panel.levels = Enumerable.Range(0, Levels).Select(i => Card($"Panel card {i}", canvas, new Vector2(-600 + 250 * i, 200))).ToArray();
        for (int i = 0; i < Levels; i++) panel.levels[i].GetComponent<Button>()!.onClick.Bind(panel, nameof(levelSelection.selectLevel), i);

        var screen = MenuScene.Ui("LevelScreen").AddComponent<SelectionSceneButtons>();
        var layout = MenuScene.Ui("SimpleButtons", canvas, active: false);
        for (int i = 0; i < Levels; i++) Card($"Screen card {i}", layout, new Vector2(-600 + 250 * i, -200));
        screen.LevelButtonStyleParents = new SceneObject?[] { layout };
    }, () =>
    {
        PlayerData.SetInt(PlayerDataKeys.TotalLevels, Levels);
        PlayerData.SetInt(PlayerDataKeys.SelectedLevel, selected);
        if (unlocked is { } u) PlayerData.SetInt(PlayerDataKeys.UnlockedLevelsCount, u);
    });

    private static SceneObject Card(string name, SceneObject parent, Vector2 position)
    {
        var card = MenuScene.Ui(name, parent);
        var rect = (RectTransform)card.transform;
        rect.sizeDelta = new Vector2(200, 200);
        rect.anchoredPosition = position;
        var image = card.AddComponent<Image>();
        card.AddComponent<Button>().targetGraphic = image;
        card.AddComponent<Toggle>().targetGraphic = image;
        card.AddComponent<LevelSelectionButton>().Lock = MenuScene.Ui("Lock", card);
        return card;
    }

    private static bool[] Open(IEnumerable<SceneObject> cards) => cards.Select(c => c.GetComponent<Button>()!.interactable).ToArray();

    [Theory]
    [InlineData(null, 1)]   // fresh data: only the first level is open on both screens
    [InlineData(1, 2)]      // level 0 completed: levels 0 and 1
    [InlineData(3, 4)]      // all four
    public void BothScreensOpenTheSameLevelsForTheStoredProgress(int? unlocked, int open)
    {
        using var m = BothScreens(unlocked);
        var expected = Enumerable.Range(0, Levels).Select(i => i < open).ToArray();
        var panel = MenuScene.Find<levelSelection>();
        var screen = MenuScene.Find<SelectionSceneButtons>();
        Assert.Equal(expected, Open(panel.levels));
        Assert.Equal(expected, Open(screen.LevelButtons));
        Assert.Equal(expected, screen.LevelButtons.Select(c => c.GetComponent<Toggle>()!.interactable).ToArray());
        Assert.Equal(expected.Select(o => !o).ToArray(), screen.LevelButtons.Select(c => c.GetComponent<LevelSelectionButton>()!.Lock!.activeSelf).ToArray());
        Assert.Equal(open, screen.UnlockedLevelsCount);
        Assert.Equal(unlocked.HasValue, PlayerData.HasKey(PlayerDataKeys.UnlockedLevelsCount));   // the screens only read the progress
        Assert.True(panel.levels[0].GetComponent<Toggle>()!.isOn);
        Assert.True(screen.LevelButtons[0].transform.parent!.gameObject.activeSelf);
    }

    [Fact]
    public void ALockedCardDoesNotReactAndAnOpenOneChoosesItsLevel()
    {
        using var m = BothScreens(unlocked: 1, selected: 3);
        var panel = MenuScene.Find<levelSelection>();
        m.Click(panel.levels[2].GetComponent<Button>()!);
        Assert.Equal(3, PlayerData.GetInt(PlayerDataKeys.SelectedLevel));
        m.Click(panel.levels[1].GetComponent<Button>()!);
        Assert.Equal(1, PlayerData.GetInt(PlayerDataKeys.SelectedLevel));
    }

    [Fact]
    public void TheLevelScreenStartsThePickedLevelAndRemembersWhereTheStoreReturnsTo()
    {
        using (var m = BothScreens(unlocked: 0))
        {
            var screen = MenuScene.Find<SelectionSceneButtons>();
            screen.LevelDidSelected(5);
            screen.NextButtonPressed();
            m.Host.Frames(1);
            Assert.Equal(5, PlayerData.GetInt(PlayerDataKeys.SelectedLevel));
            Assert.Equal("Gameplay", m.ActiveScene);
        }
        using (var m = BothScreens(unlocked: 0))
        {
            MenuScene.Find<SelectionSceneButtons>().StoreButtonPressed();
            m.Host.Frames(1);
            Assert.Equal("LevelSelection", PlayerData.GetString(PlayerDataKeys.StoreBackScene));
            Assert.Equal("Store", m.ActiveScene);
        }
    }

    [Fact]
    public void TheLevelLabelShowsTheChosenLevel()
    {
        using var m = new MenuScene(() => MenuScene.Ui("Label").AddComponent<Text>().gameObject.AddComponent<RefreshLevelNoOnStart>(),
            () => PlayerData.SetInt(PlayerDataKeys.SelectedLevel, 4));
        Assert.Equal("Level 4", MenuScene.Find<RefreshLevelNoOnStart>().Label!.text);
    }
}
