/*
 * Turns each drawing request into one string in Calls, in the order received, so tests can compare
 * whole sequences without any UI.
 */
using Roadhaul.Platform.Ads;

namespace Roadhaul.Game.Tests.Platform;

/// <summary>Writes down what the ad service asked to be drawn.</summary>
internal sealed class RecordingAdPresenter : IAdPresenter
{
    public List<string> Calls { get; } = new();
    public Action? Close { get; private set; }

    public void ShowBanner(HouseAd ad, BannerPosition position, BannerSize size) => Calls.Add($"banner {position} {size} {ad.Headline}");
    public void HideBanner() => Calls.Add("hide banner");

    public void ShowInterstitial(HouseAd card, Action close)
    {
        // Kept so a test can play the close button; it stays set after the card is hidden.
        Close = close;
        Calls.Add($"card {card.Headline}");
    }

    public void SetInterstitialCountdown(int secondsLeft) => Calls.Add($"countdown {secondsLeft}");
    public void HideInterstitial() => Calls.Add("hide card");
}
