using Roadhaul.Engine;
using Roadhaul.Game.SceneFlow;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.AppShell.Store;

/// <summary>The store screen's back button: returns to the scene that opened the store.</summary>
public class StoreSceneHandler : Behaviour
{
    public void StoreBackPressed()
    {
        string back = PlayerData.GetString(PlayerDataKeys.StoreBackScene);
        if (back == "")
        {
            Log.Warning("No scene to return to from the store is stored; going back to the main menu.");
            back = QELDGameplaySettings.getMAIN_MENU_NAME();
        }
        QELDApplication.LoadLevel(back);
    }
}
