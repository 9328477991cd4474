using Roadhaul.Engine;
using Roadhaul.Game.Names;
using Roadhaul.Game.SceneFlow;

namespace Roadhaul.Game.AppShell.Store;

/// <summary>The menu's way to the advert test screen.</summary>
public class MainMenuHandler : Behaviour
{
    public void LoadAdsTestSceneWithLoadingScreen() => QELDApplication.LoadLevel(SceneNames.AdsTestScene);

    public void TestIconAdShow() { }
}
