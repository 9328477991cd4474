using Roadhaul.Engine;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.LevelPlay;

/// <summary>
/// The yard's own ways on, beside its controller's buttons that only click: the next challenge, and
/// driving the truck chosen on a tile. Both start the yard afresh with the new choice.
/// </summary>
public class YardNavigation : Behaviour
{
    public GameplayControllerCb? controller;

    /// <summary>Stores the challenge after this one (the first after the last) and restarts the yard on it.</summary>
    public void NextChallengePressed()
    {
        int count = Math.Max(1, controller!.Levels.Length);
        PlayerData.SetInt(controller.levelKey, (controller.SelectedLevel + 1) % count);
        Reload();
    }

    /// <summary>After a tile was tapped: when it chose another truck, the yard restarts with it.</summary>
    public void DriveChosenTruck()
    {
        if (PlayerData.GetInt(PlayerDataKeys.SelectedVehicleNum) != controller!.selectedVehicle) Reload();
    }

    private static void Reload()
    {
        Time.timeScale = PauseTimeScales.Running;
        Scenes.Load(SceneNames.Yard);
    }
}
