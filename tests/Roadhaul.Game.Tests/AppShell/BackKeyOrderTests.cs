using System.Numerics;
using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.AppShell.DailyRewards;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Names;
using Roadhaul.Game.Settings;

namespace Roadhaul.Game.Tests.AppShell;

/// <summary>Escape on the main menu: a control that uses it keeps it, an open dialog closes before the quit dialog opens.</summary>
public class BackKeyOrderTests
{
    [Theory]
    [InlineData("nothing", true, "")]
    [InlineData("settings", false, "")]
    [InlineData("garage", false, "")]
    [InlineData("profile", false, "")]
    [InlineData("garage then settings", false, "VehicleSelection")]
    [InlineData("drop-down", false, "SettingsDialog")]
    [InlineData("key listening", false, "SettingsDialog")]
    [InlineData("text entry", false, "")]
    [InlineData("daily reward", false, "")]
    public void EscapeGoesToTheTopMostUserFirst(string open, bool quitDialog, string stillOpen)
    {
        using var host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        host.Run.Input.screenSize = new Vector2(1920, 1080);
        host.LoadScene(SceneNames.MainMenu);
        host.Seconds(1);
        var menu = Objects.FindObjectOfType<MainMenuSceneHandler>()!;
        var back = Objects.FindObjectOfType<MainMenuBackHandler>()!;
        var settings = menu.SettingsDialog!.GetComponent<SettingsDialog>()!;
        // A first start offers the daily reward; every case but its own starts with it closed.
        var daily = Objects.FindObjectOfType<DailyRewardsHandler>()!;
        if (open != "daily reward" && daily.DailyRewardDialogueInstance.Exists())
        {
            daily.DailyRewardDialogueInstance!.GetComponent<DailyRewardDialogueHandler>()!.CloseButtonPressed();
            host.Frames(1);
        }
        InputField? field = null;
        switch (open)
        {
            case "settings": settings.Open(); break;
            case "garage": menu.GarageButtonPressed(); break;
            case "profile": menu.CompanyProfileButtonPressed(); break;
            case "garage then settings": menu.GarageButtonPressed(); host.Frames(1); settings.Open(); break;
            case "drop-down":
                settings.Open();
                settings.ShowPage(1);
                host.Frames(1);
                var list = settings.GetComponentsInChildren<Dropdown>().First();
                list.Select();
                list.Show();
                break;
            case "key listening":
                settings.Open();
                settings.ShowPage(2);
                host.Frames(1);
                Objects.FindObjectOfType<ControlsRebinder>()!.ListenKey(0);
                break;
            case "daily reward":
                if (!daily.DailyRewardDialogueInstance.Exists()) daily.ShowDailyRewardScreen();
                break;
            case "text entry":
                Objects.FindObjectOfType<CompanyInfo>()!.EditButtonPressed();
                host.Frames(1);
                field = Objects.FindObjectsOfType<InputField>().First();
                field.ActivateInputField();
                break;
        }
        host.Frames(2);

        host.Tap(KeyCode.Escape);
        host.Frames(1);

        Assert.Equal(quitDialog, back.ExitDialogueInstance.Exists());
        foreach (var name in new[] { "SettingsDialog", "VehicleSelection", "CompanyProfile" })
            Assert.True(Objects.Find(name)?.activeInHierarchy is not true || name == stillOpen, $"{name} is still open");
        if (stillOpen != "") Assert.True(Objects.Find(stillOpen)!.activeInHierarchy, $"{stillOpen} closed as well");
        if (open == "drop-down") Assert.DoesNotContain(settings.GetComponentsInChildren<Dropdown>(), d => d.isExpanded);
        if (open == "key listening") Assert.False(Objects.FindObjectOfType<ControlsRebinder>()!.IsListening);
        if (field is not null) Assert.False(field.isFocused);
        if (open == "daily reward") Assert.False(daily.DailyRewardDialogueInstance?.activeInHierarchy is true, "the daily reward closes");
        if (open == "garage") Assert.True(menu.MainMenu!.activeInHierarchy, "the main panel comes back");
    }
}
