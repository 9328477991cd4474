using System.Numerics;
using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Names;
using Roadhaul.Game.SceneFlow;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Content;

/// <summary>The game's own scenes as the build list holds them: each loads with its parts wired, and the way in and out of a level works.</summary>
public class GameScenesTests
{
    private static TestHost Game()
    {
        var host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        host.Run.Input.screenSize = new Vector2(1920, 1080);
        return host;
    }

    [Fact]
    public void TheBuildListOpensOnTheSplashWithTheMenuAtIndexOne()
    {
        var names = GameContent.CreateBuildList().Names.ToArray();
        Assert.Equal([SceneNames.Start, SceneNames.MainMenu, SceneNames.GamePlayLoading, SceneNames.Gameplay], names[..4]);
        Assert.Equal(SceneNames.MainMenuBuildIndex, Array.IndexOf(names, SceneNames.MainMenu));
        Assert.Equal(SceneNames.Start, GameContent.FirstScene);
        // The developer views stay reachable after the game's own scenes.
        Assert.Subset(names.ToHashSet(), new HashSet<string> { "TestTrack", "UIGallery", "HudPreview", "CoursePreview", "TruckShowcase", "TruckYardDrive" });
    }

    public static TheoryData<string> Scenes => [SceneNames.Start, SceneNames.MainMenu, SceneNames.GamePlayLoading, SceneNames.Gameplay];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EachSceneLoadsWithItsPartsWired(string scene)
    {
        using var host = Game();
        host.LoadScene(scene);
        host.Frames(1);
        Assert.Equal(scene, Engine.Scenes.GetActiveScene().name);
        switch (scene)
        {
            case SceneNames.Start:
                Assert.Equal(SceneNames.MainMenu, One<QELDStartLoading>().SceneToLoad);
                Assert.True(One<AnalyticsInitializer>().showAnalyticsInitialization.Exists());
                break;
            case SceneNames.MainMenu:
                var menu = One<MainMenuSceneHandler>();
                Assert.All(new EngineObject?[] { menu.coinsText, menu.CompanyProfile, menu.MainMenu, menu.VehicleSelection, menu.LevelSelection, menu.SettingsDialog, menu.Sound, menu.SoundOn, menu.SoundOff, menu.BlackOut },
                    o => Assert.True(o.Exists()));
                Assert.Equal(3, menu.controls.Length);
                // Only the stored scheme (0 on a first run) shows its mark.
                Assert.Equal([true, false, false], menu.controls.Select(c => c.transform.GetChild(0).gameObject.activeSelf));
                var quit = One<MainMenuBackHandler>().ExitDialogue!;
                Assert.False(quit.activeSelf);
                Assert.NotNull(quit.GetComponent<ExitButtonMainMenuHandler>());
                break;
            case SceneNames.GamePlayLoading:
                var loader = One<ASyncSceneLoader>();
                Assert.NotNull(loader.gameObject.GetComponent<setLoadScene>());
                Assert.Same(loader, loader.gameObject.GetComponent<LoadCustomSceneOnStart>()!.Loader);
                Assert.All(new EngineObject?[] { loader.BlackGui, loader.LoadingScreen, loader.LoadingScaleImage, loader.LoadingPercentage }, o => Assert.True(o.Exists()));
                Assert.NotEmpty(One<RandomHelp>().texts);
                // A picture of every truck of the fleet and one of the course being loaded.
                Assert.Equal(global::Roadhaul.Content.Gameplay.Trucks.TruckCatalog.All.Count + 1, One<RandomGameObjectEnabler>().Objects.Length);
                break;
            case SceneNames.Gameplay:
                var dialog = One<GamePlaySceneBackHandler>().ExitDialogue!;
                Assert.False(dialog.activeSelf);
                Assert.NotNull(dialog.GetComponent<ExitButtonGameplayHandler>());
                break;
        }
        Assert.DoesNotContain(host.Logs.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void TheLoadingScreenFillsItsBarFromTheBuildAndReachesTheLevel()
    {
        using var host = Game();
        host.LoadScene(SceneNames.MainMenu);
        PlayerData.SetString(PlayerDataKeys.SceneToLoadName, "Store");
        host.LoadScene(SceneNames.GamePlayLoading);
        var bar = One<ASyncSceneLoader>().LoadingScaleImage!.GetComponent<Image>()!;
        var fills = new List<float>();
        var percents = new HashSet<string>();
        var text = One<ASyncSceneLoader>().LoadingPercentage!;
        while (Engine.Scenes.GetActiveScene().name == SceneNames.GamePlayLoading && fills.Count < 600)
        {
            fills.Add(bar.fillAmount);
            percents.Add(text.text);
            host.Frames(1);
        }
        Assert.Equal(SceneNames.Gameplay, Engine.Scenes.GetActiveScene().name);
        // The bar never goes back, and moves from its head start to full with the build's stages.
        Assert.Equal(fills.OrderBy(f => f), fills);
        Assert.Equal(0.1f, fills[0], 3);
        Assert.Contains(fills, f => f > 0.15f && f < 0.95f);
        // The last frame of the loading screen showed the bar full.
        Assert.Equal(1f, bar.fillAmount, 3);
        Assert.Subset(new HashSet<string> { "0", "45", "90" }, percents);
    }

    [Fact]
    public void APlayerGoesFromTheSplashThroughTheMenuIntoALevelAndBack()
    {
        using var host = Game();
        PlayerData.SetInt(PlayerDataKeys.SelectedLevel, 2);
        PlayerData.SetString(PlayerDataKeys.CompanyName, "Northway Freight");
        PlayerData.SetString(PlayerDataKeys.DriverName, "Sam");
        host.LoadScene(SceneNames.Start);
        Assert.True(host.Until(() => Engine.Scenes.GetActiveScene().name == SceneNames.MainMenu, 3));

        host.Seconds(0.5);
        host.Frames(1);
        // A first start offers the daily reward over the menu.
        host.Click(Named<Button>("ClaimButton"));
        Assert.Equal(100, PlayerData.GetInt(PlayerDataKeys.TotalCoins));
        host.Click(Named<Button>("PlayButton"));
        Assert.Equal(2, PlayerData.GetInt(PlayerDataKeys.SelectedState));
        Assert.True(host.Until(() => Engine.Scenes.GetActiveScene().name == SceneNames.Gameplay, 5));
        host.Seconds(0.5);

        // Escape opens the exit dialog and holds play; Escape again closes it and play runs on.
        host.Tap(KeyCode.Escape);
        var back = One<GamePlaySceneBackHandler>();
        Assert.True(back.ExitDialogueInstance.Exists());
        Assert.Equal(PauseTimeScales.ExitDialog, Time.timeScale);
        host.Tap(KeyCode.Escape);
        host.Frames(1);
        Assert.False(back.ExitDialogueInstance.Exists());
        Assert.Equal(PauseTimeScales.Running, Time.timeScale);

        host.Tap(KeyCode.Escape);
        host.Frames(1);
        host.Click(Under<Button>(back.ExitDialogueInstance!, "YesButton"));
        Assert.True(host.Until(() => Engine.Scenes.GetActiveScene().name == SceneNames.MainMenu, 1));
        Assert.Equal(SceneNames.MainMenu, PlayerData.GetString(PlayerDataKeys.SceneToLoadName));
        Assert.Equal(PauseTimeScales.Running, Time.timeScale);

        // In the menu, Escape first closes whatever the second visit offers (the rate-us popup), then opens the quit dialog.
        host.Seconds(0.5);
        var menuBack = One<MainMenuBackHandler>();
        for (int i = 0; i < 3 && !menuBack.ExitDialogueInstance.Exists(); i++)
        {
            host.Tap(KeyCode.Escape);
            host.Frames(1);
        }
        Assert.NotNull(menuBack.ExitDialogueInstance!.GetComponent<ExitButtonMainMenuHandler>());
    }

    [Fact]
    public void HomeOnTheLevelCompleteScreenReturnsToTheMenu()
    {
        using var host = Game();
        host.LoadScene(SceneNames.Gameplay);
        host.Seconds(0.5);
        One<GameplayController>().LevelComplete();
        // The gift cards come first: pick one, then Continue to the complete screen.
        host.Frames(1);
        host.Click(Named<Button>("Card2"));
        host.Seconds(0.6);
        host.Click(Named<Button>("ContinueButton"));
        var screen = One<GameplayScreensHandler>().GCScreen!;
        Assert.True(screen.activeInHierarchy);
        host.Frames(1);
        host.Click(Under<Button>(screen, "HomeButton"));
        Assert.True(host.Until(() => Engine.Scenes.GetActiveScene().name == SceneNames.MainMenu, 1));
        Assert.Equal(PauseTimeScales.Running, Time.timeScale);
    }

    private static T One<T>() where T : Component => Objects.FindObjectOfType<T>(true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    private static T Named<T>(string name) where T : Component =>
        Objects.FindObjectsOfType<T>(true).FirstOrDefault(c => c.name == name && c.gameObject.activeInHierarchy) ?? throw new InvalidOperationException($"No shown {typeof(T).Name} '{name}'.");

    private static T Under<T>(SceneObject root, string name) where T : Component =>
        root.GetComponentsInChildren<T>(true).FirstOrDefault(c => c.name == name) ?? throw new InvalidOperationException($"No {typeof(T).Name} '{name}' under '{root.name}'.");
}
