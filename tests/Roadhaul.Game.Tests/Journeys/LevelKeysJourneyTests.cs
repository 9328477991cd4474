using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Game.Tutorial;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The engine, horn and capture keys in the shipped first level, as bound.</summary>
public class LevelKeysJourneyTests
{
    [Theory]
    [InlineData("", KeyCode.E, KeyCode.H)]
    [InlineData("Engine=K,None;Horn=J,None", KeyCode.K, KeyCode.J)]
    public void TheBoundEngineKeyStartsAndStopsTheEngineTheHornKeySoundsAndTheFirstHintNamesThem(string saved, KeyCode engine, KeyCode horn)
    {
        using var game = ShippedGame.Open(SceneNames.Gameplay, ShippedGame.ReturningPlayer(saved.Length > 0 ? [(PlayerDataKeys.KeyboardBindings, saved)] : []));
        var first = ShippedGame.One<TutorialManager>().Tutorial[0].HelpGO!;
        Assert.True(game.Host.Until(() => first.activeInHierarchy, 2));
        Assert.StartsWith($"Press {engine}\n", first.GetComponentInChildren<TutorialHint>(true)!.controls!.text);

        var truck = PlayerVehicle.Controller()!;
        var button = ShippedGame.One<EngineStart>();
        game.Tap(engine);
        Assert.True(truck.engineOn);
        Assert.Equal("STOP", button.text!.text);
        game.Tap(engine);
        Assert.False(truck.engineOn);
        Assert.Equal("START", button.text!.text);

        // While play is held (the pause screen) the key waits.
        ShippedGame.One<GameplayController>().PauseButtonPressed();
        game.Tap(engine);
        Assert.False(truck.engineOn);
        ShippedGame.One<GameplayController>().ResumeButtonPressed();

        var sounds = truck.GetComponent<VehicleSounds>()!;
        game.Host.Input.Press(horn);
        game.Host.Frames(2);
        Assert.True(sounds.IsHornSounding);
        game.Host.Input.Release(horn);
        game.Host.Frames(2);
        Assert.False(sounds.IsHornSounding);
    }

    [Fact]
    public void TheGamepadsNorthButtonStartsTheEngineAndTheWestButtonSoundsTheHorn()
    {
        using var game = ShippedGame.Open(SceneNames.Gameplay, ShippedGame.ReturningPlayer());
        var truck = PlayerVehicle.Controller()!;
        var input = game.Host.Input;
        input.GamepadConnected = true;
        input.PressButton(GamepadButton.North);
        game.Host.Frames(1);
        input.ReleaseButton(GamepadButton.North);
        game.Host.Frames(1);
        Assert.True(truck.engineOn);

        input.PressButton(GamepadButton.West);
        game.Host.Frames(2);
        Assert.True(truck.GetComponent<VehicleSounds>()!.IsHornSounding);
    }

    [Fact]
    public void ACaptureKeySavedForDrivingIsLetGoInTheLevelWithALogLine()
    {
        using var game = ShippedGame.Open(SceneNames.Gameplay, ShippedGame.ReturningPlayer((PlayerDataKeys.KeyboardBindings, "Gas=P,UpArrow")));
        Assert.Equal(KeyCode.None, DriveBindings.Current.Key(DriveAction.Gas, 0));
        Assert.True(game.Host.Logged("P is kept for freezing time, so it no longer drives Gas.", LogLevel.Warning));
    }
}
