using System.Numerics;
using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Tutorial;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Tutorial;

/// <summary>The first level's tutorial, driven through the real HUD and truck.</summary>
public class FirstDriveTutorialTests
{
    private static TestHost Level(int level = 0)
    {
        var host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        PlayerData.SetInt(PlayerDataKeys.SelectedLevel, level);
        host.LoadScene("Gameplay");
        host.Frames(2);
        return host;
    }

    private static TutorialManager? Running() => Objects.FindObjectOfType<TutorialManager>();

    [Fact]
    public void AFirstPlayOfLevelOneWalksThroughEveryLessonByDrivingAndIsNotShownAgain()
    {
        using var host = Level();
        var m = Running()!;
        Assert.NotNull(m);
        var hints = m.Tutorial.Select(s => s.HelpGO!).ToArray();
        host.Seconds(0.6);
        Assert.True(hints[0].activeInHierarchy);
        Assert.Equal("Press E\ngamepad Y (north) · START bottom right", hints[0].GetComponentInChildren<TutorialHint>(true)!.controls!.text);

        // Each lesson only moves on when the truck really did it.
        void Lesson(DrivingLesson expectedNext, double seconds)
        {
            Assert.True(host.Until(() => m.CurrentHelpToShowShownIndex == (int)expectedNext, seconds), $"still on lesson {(DrivingLesson)m.CurrentHelpToShowShownIndex}");
        }

        host.Input.Press(KeyCode.W);
        host.Seconds(1);
        Assert.Equal(0, m.CurrentHelpToShowShownIndex);   // gas with the engine off moves nothing
        host.Input.Release(KeyCode.W);
        host.Click(Objects.FindObjectOfType<EngineStart>()!);
        Lesson(DrivingLesson.Accelerate, 1);
        host.Input.Press(KeyCode.W);
        Lesson(DrivingLesson.Steer, 8);
        host.Input.Press(KeyCode.D);
        Lesson(DrivingLesson.Brake, 2);
        host.Input.Release(KeyCode.D);
        host.Input.Release(KeyCode.W);
        host.Input.Press(KeyCode.S);
        Lesson(DrivingLesson.Reverse, 2);
        Lesson(DrivingLesson.Park, 15);
        host.Input.Release(KeyCode.S);
        Assert.Equal(0, PlayerData.GetInt(PlayerDataKeys.DrivingTutorialDone));

        var bay = Objects.FindObjectsOfType<PerfectParking>().Single();
        var truck = GameplayController.instance!.currentVehicle!.GetComponent<VehicleController>()!.Body!;
        truck.transform.position = bay.transform.position + new Vector3(0, 0.3f, 0);
        truck.transform.rotation = bay.transform.rotation;
        truck.velocity = Vector3.Zero;
        Assert.True(host.Until(() => !m.Exists(), 7), "parking in the bay did not end the tutorial");
        Assert.Equal(1, PlayerData.GetInt(PlayerDataKeys.DrivingTutorialDone));
        Assert.All(hints, h => Assert.False(h.Exists()));

        host.LoadScene("Gameplay");
        host.Seconds(1);
        Assert.Null(Running());
        Assert.All(Objects.FindObjectsOfType<TutorialHint>(includeInactive: true), h => Assert.False(h.gameObject.activeInHierarchy));

        Objects.FindObjectOfType<FirstDriveTutorial>()!.gameObject.AddComponent<TutorialReplay>().Replay();
        host.LoadScene("Gameplay");
        host.Frames(2);
        Assert.NotNull(Running());
    }

    [Fact]
    public void OtherLevelsHaveNoTutorial()
    {
        using var host = Level(1);
        host.Seconds(1);
        Assert.Null(Running());
        Assert.All(Objects.FindObjectsOfType<TutorialHint>(includeInactive: true), h => Assert.False(h.gameObject.activeInHierarchy));
    }
}
