namespace Roadhaul.Platform.Ads;

/// <summary>Draws the house advertisements; <see cref="HouseAdService"/> decides what is shown and when.</summary>
public interface IAdPresenter
{
    /// <summary>Shows (or replaces) the banner.</summary>
    void ShowBanner(HouseAd ad, BannerPosition position, BannerSize size);

    void HideBanner();

    /// <summary>Opens the full-screen card; its close control calls <paramref name="close"/>.</summary>
    void ShowInterstitial(HouseAd card, Action close);

    /// <summary>Whole real seconds left before the card may be closed; 0 shows the close control.</summary>
    void SetInterstitialCountdown(int secondsLeft);

    void HideInterstitial();
}
