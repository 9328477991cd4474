using Roadhaul.Engine;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tutorial;

/// <summary>For a settings button: the driving tutorial shows again on the next drive of its level.</summary>
public class TutorialReplay : Behaviour
{
    public void Replay()
    {
        PlayerData.SetInt(PlayerDataKeys.DrivingTutorialDone, 0);
        Log.Info("Driving tutorial will show on the next drive of the first level.");
    }
}
