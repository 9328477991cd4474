using Roadhaul.Engine;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tutorial;

/// <summary>
/// Starts the driving tutorial on the first play of its level and stores when it was finished,
/// so it is not shown again (until <see cref="TutorialReplay.Replay"/> asks for it).
/// </summary>
public class FirstDriveTutorial : Behaviour
{
    /// <summary>The tutorial's object (manager and reporters), inactive until a first play starts it.</summary>
    public SceneObject? Tutorial;

    /// <summary>The level the tutorial belongs to.</summary>
    public int Level;

    protected override void Start()
    {
        if (!Tutorial.Exists()) return;
        var controller = GameplayController.instance;
        if (controller is null || controller.SelectedLevel != Level || PlayerData.GetInt(PlayerDataKeys.DrivingTutorialDone) != 0) return;
        Tutorial!.SetActive(true);
        Log.Info("Driving tutorial started.");
    }

    /// <summary>Bound to the tutorial's end.</summary>
    public void Completed()
    {
        PlayerData.SetInt(PlayerDataKeys.DrivingTutorialDone, 1);
        Log.Info("Driving tutorial finished; it is not shown again.");
    }
}
