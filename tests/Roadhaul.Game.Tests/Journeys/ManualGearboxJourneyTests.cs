using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Game.Tutorial;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The manual gearbox in the shipped level: chosen on the display page, shifted with Q and Z, read on the HUD's rev counter and the cab's lever.</summary>
public class ManualGearboxJourneyTests
{
    private static ShippedGame Level(params (string, object)[] saved) =>
        ShippedGame.Open(SceneNames.Gameplay, ShippedGame.ReturningPlayer([(PlayerDataKeys.DrivingTutorialDone, 1), .. saved]));

    private static VehicleController Truck() => GameplayController.instance!.currentVehicle!.GetComponent<VehicleController>()!;

    [Fact]
    public void ChoosingManualOnTheDisplayPageGivesTheTruckAManualGearboxAndTheHUDItsRevCounter()
    {
        using var game = Level();
        var counter = ShippedGame.One<RevCounter>();
        Assert.False(counter.Panel!.activeInHierarchy, "the automatic gearbox has no rev counter");
        game.Press(nameof(GameplayController.PauseButtonPressed));
        game.Press(nameof(Roadhaul.Game.Settings.SettingsDialog.Open));
        game.Press("ShowPage(1)");
        game.Host.Click(Objects.FindObjectsOfType<Button>().Single(b => b.name == "Choice Manual"));
        game.Host.Frames(2);
        Assert.Equal(1, PlayerData.GetInt(PlayerDataKeys.Gearbox));
        game.Press(nameof(Roadhaul.Game.Settings.SettingsDialog.Close));
        game.Press(nameof(GameplayController.ResumeButtonPressed));
        game.Host.Frames(2);
        Assert.True(counter.Panel.activeInHierarchy);
        Assert.Equal(GearboxMode.Manual, Truck().Gearbox);
    }

    [Fact]
    public void QAndZShiftThroughNeutralIntoReverseAndTheLeverAndRevCounterFollow()
    {
        using var game = Level((PlayerDataKeys.Gearbox, 1));
        var truck = Truck();
        truck.engineOn = true;
        game.Host.Frames(3);
        var counter = ShippedGame.One<RevCounter>();
        var lever = ShippedGame.One<GearSettings>();
        Assert.Equal("1", counter.GearText!.text);
        Assert.EndsWith(" RPM", counter.RpmText!.text);
        Assert.True(counter.ShownRpm > 0);

        var seen = new List<string>();
        foreach (var key in new[] { KeyCode.Q, KeyCode.Z, KeyCode.Z, KeyCode.Z })
        {
            game.Tap(key);
            game.Host.Frames(2);
            seen.Add(counter.GearText.text);
        }
        Assert.Equal(["2", "1", "N", "R"], seen);
        Assert.Equal(-1, truck.Gear);
        Assert.True(lever.R!.activeSelf && !lever.D!.activeSelf, "the cab's lever shows R");

        // Q pressed on the pause screen shifts nothing, then or after play goes on.
        game.Press(nameof(GameplayController.PauseButtonPressed));
        game.Tap(KeyCode.Q);
        game.Press(nameof(GameplayController.ResumeButtonPressed));
        game.Host.Frames(3);
        Assert.Equal("R", counter.GearText.text);
    }

    [Fact]
    public void TheFirstDrivesReverseCardNamesTheShiftDownKeyWithAManualGearboxAndKeepsToTwoLines()
    {
        using var game = ShippedGame.Open(SceneNames.Gameplay, ShippedGame.ReturningPlayer((PlayerDataKeys.Gearbox, 1)));
        var hint = Objects.FindObjectsOfType<TutorialHint>(includeInactive: true).Single(h => h.lesson == DrivingLesson.Reverse);
        var label = hint.controls!;
        label.text = DrivingControlNames.For(DrivingLesson.Reverse);
        Assert.Contains("Z down to R", label.text);
        game.Host.Run.GetSystem<UISystem>().Relayout();
        Assert.True(label.preferredHeight <= ((RectTransform)label.transform).rect.height, $"'{label.text}' needs {label.preferredHeight}");
    }
}
