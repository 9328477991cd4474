using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.AppShell;

public class ExitDialogTests
{
    private static TestHost Host() => new TestHost(new SceneBuildList()
        .Add(SceneNames.MainMenu, () => new SceneObject("Menu"))
        .Add("Screen", () => new SceneObject("Screen"))).Enter();

    /// <summary>A back handler with its dialog template (inactive, under a canvas-like parent) carrying the dialog's buttons handler.</summary>
    private static ExitDialogueBackHandler Handler(bool gameplay)
    {
        var canvas = new SceneObject("Canvas");
        var template = new SceneObject("ExitDialog");
        template.transform.SetParent(canvas.transform, false);
        if (gameplay) template.AddComponent<ExitButtonGameplayHandler>();
        else template.AddComponent<ExitButtonMainMenuHandler>();
        template.SetActive(false);
        var obj = new SceneObject("Back");
        ExitDialogueBackHandler handler = gameplay ? obj.AddComponent<GamePlaySceneBackHandler>() : obj.AddComponent<MainMenuBackHandler>();
        handler.ExitDialogue = template;
        return handler;
    }

    private static void Close(TestHost host, ExitDialogueBackHandler handler, bool byNo)
    {
        if (!byNo) { host.Tap(KeyCode.Escape); return; }
        var dialog = handler.ExitDialogueInstance!;
        if (dialog.GetComponent<ExitButtonGameplayHandler>() is { } g) g.ExitGameplayNoPressed();
        else dialog.GetComponent<ExitButtonMainMenuHandler>()!.ExitGameplayNoPressed();
        host.Frames(1);
    }

    [Theory]
    [InlineData(false, 1f, false, 1f)]
    [InlineData(false, 1f, true, 1f)]
    [InlineData(true, 1f, false, 1f)]
    [InlineData(true, 1f, true, 1f)]
    [InlineData(true, PauseTimeScales.Held, false, PauseTimeScales.Held)]      // paused level: the pause screen stays paused
    [InlineData(true, PauseTimeScales.Held, true, PauseTimeScales.Held)]
    [InlineData(true, PauseTimeScales.Slowed, true, PauseTimeScales.Slowed)]    // over a result screen
    public void BackOpensTheDialogAndBackOrNoClosesIt(bool gameplay, float before, bool byNo, float after)
    {
        using var host = Host();
        var handler = Handler(gameplay);
        Time.timeScale = before;

        host.Tap(KeyCode.Escape);
        var first = handler.ExitDialogueInstance;
        Assert.True(first.Exists() && first!.activeInHierarchy);
        Assert.Same(handler.ExitDialogue!.transform.parent, first.transform.parent);
        Assert.Equal(PauseTimeScales.ExitDialog, Time.timeScale);
        Assert.False(handler.ExitDialogue.activeSelf);

        Close(host, handler, byNo);
        Assert.False(first.Exists());
        Assert.False(handler.ExitDialogueInstance.Exists());
        Assert.Equal(after, Time.timeScale);

        host.Tap(KeyCode.Escape);
        Assert.True(handler.ExitDialogueInstance.Exists());
        Assert.NotSame(first, handler.ExitDialogueInstance);
        Assert.Equal(PauseTimeScales.ExitDialog, Time.timeScale);
        Assert.Equal(2, host.Logs.Entries.Count(e => e.Message == "Instantiating Exit Dialogue"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HoldingBackActsOnce(bool gamepad)
    {
        using var host = Host();
        var handler = Handler(gameplay: true);
        if (gamepad) host.Input.PressButton(GamepadButton.Start);
        else host.Input.Press(KeyCode.Escape);
        host.Frames(10);
        Assert.True(handler.ExitDialogueInstance.Exists());
        Assert.Single(host.Logs.Entries, e => e.Message == "Escape Button Pressed");
    }

    [Fact]
    public void YesInTheLevelsDialogGoesToTheMenuThroughTheStoredName()
    {
        using var host = Host();
        host.LoadScene("Screen");
        var handler = Handler(gameplay: true);
        Time.timeScale = PauseTimeScales.Held;
        host.Tap(KeyCode.Escape);
        handler.ExitDialogueInstance!.GetComponent<ExitButtonGameplayHandler>()!.ExitGameplayYesPressed();
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(SceneNames.MainMenu, PlayerData.GetString(PlayerDataKeys.SceneToLoadName));
        host.Frames(1);
        Assert.Equal(SceneNames.MainMenu, Scenes.GetActiveScene().name);
    }

    [Fact]
    public void YesInTheMenusDialogQuits()
    {
        using var host = Host();
        var handler = (MainMenuBackHandler)Handler(gameplay: false);
        handler.GameExitButtonPressed();
        host.Frames(1);
        Assert.True(host.Logged("Exit Dialogue"));
        Assert.Equal(PauseTimeScales.ExitDialog, Time.timeScale);
        handler.ExitDialogueInstance!.GetComponent<ExitButtonMainMenuHandler>()!.ExitGameplayYesPressed();
        Assert.Equal(1f, Time.timeScale);
        Assert.True(host.Logged("Quting Application"));
        Assert.True(host.Run.Application.quitRequested);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackOnASelectionScreenLoadsItsSceneAndLeavesTheStoredName(bool selectionScreen)
    {
        using var host = Host();
        host.LoadBuilt("Selection", () =>
        {
            var obj = new SceneObject("Back");
            if (selectionScreen) obj.AddComponent<SelectionScreenBackHandler>().MainMenuSceneName = "Screen";
            else obj.AddComponent<BackHandler>().BackSceneName = "Screen";
        });
        PlayerData.SetString(PlayerDataKeys.SceneToLoadName, "Store");
        host.Tap(KeyCode.Escape);
        Assert.Equal("Screen", Scenes.GetActiveScene().name);
        Assert.Equal("Store", PlayerData.GetString(PlayerDataKeys.SceneToLoadName));
        Assert.True(host.Logged("selectionscene Back1 ") && host.Logged("selectionscene Back 2"));
    }
}
