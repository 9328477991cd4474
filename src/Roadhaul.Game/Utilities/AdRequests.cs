using Roadhaul.Engine;
using Roadhaul.Platform.Ads;

namespace Roadhaul.Game.Utilities;

/// <summary>The advert requests the game's buttons make, each with its log line.</summary>
public static class AdRequests
{
    public static void ShowBanner()
    {
        AdService.Current.ShowBanner(BannerPosition.Top, BannerSize.Standard);
        Log.Info("Show Banner");
    }

    public static void HideBanner()
    {
        AdService.Current.HideBanner();
        Log.Info("Hide Banner");
    }

    public static void ShowInterstitial()
    {
        AdService.Current.ShowInterstitial();
        Log.Info("Show Interstitial");
    }
}
