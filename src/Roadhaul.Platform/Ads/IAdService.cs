namespace Roadhaul.Platform.Ads;

/// <summary>The advertising operations the game calls. Every call returns at once and reports nothing back.</summary>
public interface IAdService
{
    /// <summary>Shows a banner at <paramref name="position"/>, or moves the one already shown there.</summary>
    void ShowBanner(BannerPosition position, BannerSize size);

    /// <summary>Removes the banner if one is shown; otherwise nothing happens.</summary>
    void HideBanner();

    /// <summary>Shows a full-screen advertisement; <paramref name="onClosed"/> runs once it is gone (at once when none is shown).</summary>
    void ShowInterstitial(Action? onClosed = null);
}
