using Roadhaul.Engine;
using Roadhaul.Game.Names;
using Roadhaul.Game.SceneFlow;
using Roadhaul.Platform.Ads;

namespace Roadhaul.Game.AppShell.Store;

/// <summary>The advert test screen's buttons: the top banner on and off, a full-screen card, and the way back to the menu.</summary>
public class AdsTestButtons : Behaviour
{
    public void ShowBanner()
    {
        AdService.Current.ShowBanner(BannerPosition.Top, BannerSize.Standard);
        Log.Info("Show Banner");
    }

    public void HideBanner()
    {
        AdService.Current.HideBanner();
        Log.Info("Hide Banner");
    }

    public void ShowInterstitial()
    {
        AdService.Current.ShowInterstitial();
        Log.Info("Show Interstitial");
    }

    public void BackPressed() => QELDApplication.LoadLevel(QELDGameplaySettings.getMAIN_MENU_NAME());
}
