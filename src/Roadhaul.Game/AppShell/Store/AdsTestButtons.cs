using Roadhaul.Engine;
using Roadhaul.Game.Names;
using Roadhaul.Game.SceneFlow;
using Roadhaul.Game.Utilities;

namespace Roadhaul.Game.AppShell.Store;

/// <summary>The advert test screen's buttons: the top banner on and off, a full-screen card, and the way back to the menu.</summary>
public class AdsTestButtons : Behaviour
{
    public void ShowBanner() => AdRequests.ShowBanner();
    public void HideBanner() => AdRequests.HideBanner();
    public void ShowInterstitial() => AdRequests.ShowInterstitial();
    public void BackPressed() => QELDApplication.LoadLevel(QELDGameplaySettings.getMAIN_MENU_NAME());
}
