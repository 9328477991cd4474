using Roadhaul.Engine;
using Roadhaul.Game.SceneFlow;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.AppShell.Store;

/// <summary>
/// The product screen's back button: returns to the scene stored under "ProductBackScene", which every
/// button that opens the screen writes, whatever screen was opened before it.
/// </summary>
public class ProductSceneHandler : Behaviour
{
    public void StoreBackPressed()
    {
        // A missing or unknown scene name falls back to the main menu, with a log line.
        QELDApplication.LoadLevel(SceneToLoad.Checked(PlayerData.GetString(PlayerDataKeys.ProductBackScene)));
    }
}
