/*
 * Plays the first drive's tutorial in the gameplay scene opened with a returning player's saved
 * data. One test fits the control names into the hint labels, one takes the truck straight to the
 * parking bay, and one watches the level's countdown around the cards. The timed tests poll the
 * host until a state appears or a time limit passes, so their steps must stay in order.
 */
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Game.Tutorial;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;
using Timer = Roadhaul.Game.LevelPlay.Timer;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The first drive's tutorial on the shipped first level.</summary>
public class TutorialJourneyTests
{
    /// <summary>
    /// Saved values must be given here because they go in as the scene opens; with none, the game
    /// starts on the returning player's own defaults.
    /// </summary>
    private static ShippedGame FirstDrive(params (string Key, object Value)[] saved) =>
        ShippedGame.Open(SceneNames.Gameplay, ShippedGame.ReturningPlayer(saved));

    // Every card for every steering scheme, with the defaults and with long key names bound.
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "")]
    [InlineData(2, "")]
    [InlineData(0, "SteerLeft=LeftControl,Keypad4;SteerRight=RightControl,Keypad6;Brake=PageDown,KeypadEnter")]
    public void EveryCardsControlsKeepToTheirTwoLines(int scheme, string bindings)
    {
        // An empty bindings text adds no saved entry at all, so those rows run on the default
        // keys.
        using var game = FirstDrive([(PlayerDataKeys.Controls, scheme), .. bindings.Length > 0 ? new[] { (PlayerDataKeys.KeyboardBindings, (object)bindings) } : []]);
        foreach (var hint in Objects.FindObjectsOfType<TutorialHint>(includeInactive: true))
        {
            var label = hint.controls!;
            label.text = DrivingControlNames.For(hint.lesson);
            // The label has just been given new text, so the layout is run again before its height
            // and room are compared.
            game.Host.Run.GetSystem<UISystem>().Relayout();
            var room = ((RectTransform)label.transform).rect;
            // A third line means a control's name was split; the label has room for two.
            Assert.True(label.preferredHeight <= room.height, $"{hint.lesson}: '{label.text}' needs {label.preferredHeight} of {room.height}");
        }
    }

    [Fact]
    public void ATruckThatReachesTheBayEarlyIsShownTheParkingCardWhileTheDialFillsAndTheTutorialIsDone()
    {
        using var game = FirstDrive();
        var manager = ShippedGame.One<TutorialManager>();
        // The tutorial steps are indexed by the lesson's enum value, so their order in the scene
        // must follow DrivingLesson.
        var park = manager.Tutorial[(int)DrivingLesson.Park].HelpGO!;
        game.Host.Seconds(0.6);
        // The key is looked up in the current bindings, so the test does not depend on which key
        // starts the engine.
        game.Tap(DriveBindings.Current.Key(DriveAction.Engine, 0));
        Assert.True(game.Host.Until(() => manager.CurrentHelpToShowShownIndex == (int)DrivingLesson.Accelerate, 1));

        var bay = Objects.FindObjectsOfType<PerfectParking>().Single();
        var truck = PlayerVehicle.Controller()!.Body!;
        // The truck is set down just above the bay, turned the same way and with no speed, so it
        // counts as parked without the driving lessons having been worked through.
        truck.transform.position = bay.transform.position + new Vector3(0, 0.3f, 0);
        truck.transform.rotation = bay.transform.rotation;
        truck.velocity = Vector3.Zero;

        Assert.True(game.Host.Until(() => park.activeInHierarchy, 3), "the parking card never showed");
        // Still 0 while the card is up: reaching the bay alone does not save the tutorial as done;
        // that comes with its end.
        Assert.Equal(0, PlayerData.GetInt(PlayerDataKeys.DrivingTutorialDone));
        Assert.True(game.Host.Until(() => !manager.Exists(), 7), "parking did not end the tutorial");
        Assert.Equal(1, PlayerData.GetInt(PlayerDataKeys.DrivingTutorialDone));
    }

    [Fact]
    public void TheCountdownHoldsWhileACardExplainsAndRunsOnAfterwards()
    {
        using var game = FirstDrive();
        var manager = ShippedGame.One<TutorialManager>();
        var countdown = ShippedGame.One<Timer>();
        Assert.True(game.Host.Until(() => manager.Tutorial[0].HelpGO!.activeInHierarchy, 2));
        // Read once the first card is up; five seconds later the value must be exactly the same,
        // not merely close.
        float shown = countdown.CurrentTime;
        game.Host.Seconds(5);
        Assert.Equal(shown, countdown.CurrentTime);

        manager.AllHelpDone();
        game.Host.Seconds(2);
        // More than 60 units must go in two seconds, so the countdown runs at over 30 units a
        // second and is not a count of real seconds.
        Assert.True(countdown.CurrentTime < shown - 60, $"the countdown stood at {countdown.CurrentTime} after the tutorial");
    }
}
