using Roadhaul.Engine;
using Roadhaul.Game.SceneFlow;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.AppShell.Store;

/// <summary>The store screen's back button: returns to the scene that opened the store.</summary>
public class StoreSceneHandler : Behaviour
{
    public void StoreBackPressed()
    {
        // A missing or unknown scene name falls back to the main menu, with a log line.
        QELDApplication.LoadLevel(SceneToLoad.Checked(PlayerData.GetString(PlayerDataKeys.StoreBackScene)));
    }
}
