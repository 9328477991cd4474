using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Names;
using Roadhaul.Game.Settings;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>A player plugs in a wheel and pedals the game has no mapping for and assigns them on the controls page.</summary>
public class WheelAndPedalsJourneyTests
{
    private const int Wheel = 1;

    [Fact]
    public void AWheelWithoutAMappingIsAssignedByMovingItAndKeptInSavedData()
    {
        using var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer());
        var joysticks = game.Host.Input.Joysticks;
        // Wheel centred, throttle pedal up (−1), brake pedal up (−1).
        joysticks.SetDevice(Wheel, "USB wheel without a mapping", 3);
        joysticks.Set(Wheel, 1, -1f);
        joysticks.Set(Wheel, 2, -1f);
        // The day's reward greets the first menu visit; Escape puts it away.
        game.Tap(KeyCode.Escape);
        game.Press("SettingsBtnPressed");
        game.Press("ShowPage(2)");
        game.Press("OpenWheelPanel");
        var page = ShippedGame.One<WheelAxesPage>();
        Assert.True(page.Panel!.activeInHierarchy);
        Assert.Contains("USB wheel without a mapping (3 axes)", page.Devices!.text);

        game.Press("ListenAxis(0)");
        Assert.Equal(WheelAxesPage.TurnTheWheel, page.AxisLabels[0].text);
        joysticks.Set(Wheel, 0, 0.8f);
        game.Host.Frames(2);
        Assert.Equal("USB wheel without a mapping, axis 1", page.AxisLabels[0].text);

        game.Press("ListenAxis(1)");
        joysticks.Set(Wheel, 1, 0.6f);
        game.Host.Frames(2);
        Assert.Equal("USB wheel without a mapping, axis 2", page.AxisLabels[1].text);
        // The live bar follows the pedal as it moves: 0.6 is 80 % of its travel, (0.8 − 0.05) / 0.95 past the dead zone.
        Assert.Equal(0.7895f, page.LiveBars[1].value, 3);

        // Escape gives up waiting and leaves the brake as it was.
        game.Press("ListenAxis(2)");
        game.Tap(KeyCode.Escape);
        Assert.Equal(WheelAxesPage.Unassigned, page.AxisLabels[2].text);
        Assert.True(page.Panel.activeInHierarchy);

        // Its dead zone slider now works and is kept.
        page.DeadZones[0].value = 0.2f;
        game.Host.Frames(1);
        var saved = AxisBindings.FromText(PlayerData.GetString(PlayerDataKeys.AxisBindings));
        Assert.Equal(new AxisBinding(Wheel, 0, AxisTravel.Centred, false, AxisResponse.Default with { DeadZone = 0.2f }), saved.Binding(DrivingAxis.Steering));
        Assert.Equal(AxisTravel.WholeRange, saved.Binding(DrivingAxis.Throttle)!.Value.Travel);
        Assert.Null(saved.Binding(DrivingAxis.Brake));
        Assert.False(page.DeadZones[2].interactable);

        game.Press("CloseWheelPanel");
        Assert.False(page.Panel.activeInHierarchy);
    }
}
