using Roadhaul.Engine;

namespace Roadhaul.Platform.Ads;

/// <summary>
/// The shipped ad service: the game's own advertisements, no network. A slim banner whose line
/// changes every <see cref="BannerTurnSeconds"/>, and a full-screen card that can be closed once
/// <see cref="CloseDelaySeconds"/> of real time have passed, so a paused game (time scale near 0)
/// still lets the player close it. When advertisements are off (<see cref="AdSettings"/>) nothing is shown.
/// </summary>
public sealed class HouseAdService : IAdService, IFrameSystem
{
    /// <summary>Real seconds before the full-screen card can be closed.</summary>
    public const double CloseDelaySeconds = 2.0;

    /// <summary>Real seconds each banner line stays before the next one takes its place.</summary>
    public const double BannerTurnSeconds = 30.0;

    private readonly EngineRun run;
    private Action? onInterstitialClosed;
    private int bannerTurn;
    private int cardTurn;
    private double bannerLineShownAt;
    private int countdownShown = -1;

    /// <summary>A service for the current run, drawing through <paramref name="presenter"/> (none: state only).</summary>
    public HouseAdService(IAdPresenter? presenter)
    {
        run = EngineRun.Current;
        Presenter = presenter;
    }

    /// <summary>A service for the current run, drawn with the engine's UI.</summary>
    public HouseAdService() : this(new UiAdPresenter()) { }

    /// <summary>What draws the advertisements; null keeps the state without drawing anything.</summary>
    public IAdPresenter? Presenter { get; set; }

    public bool BannerShown { get; private set; }
    public BannerPosition BannerPosition { get; private set; }
    public BannerSize BannerSize { get; private set; }

    /// <summary>The banner line on screen, or null.</summary>
    public HouseAd? Banner => BannerShown ? HouseAdCatalog.Banners[bannerTurn % HouseAdCatalog.Banners.Count] : null;

    public bool InterstitialOpen { get; private set; }

    /// <summary>The card on screen, or null.</summary>
    public HouseAd? Interstitial { get; private set; }

    /// <summary>Real time (seconds since the run started) from which the open card can be closed.</summary>
    public double InterstitialClosableAt { get; private set; }

    /// <summary>Real seconds until the open card can be closed; 0 when it can (or none is open).</summary>
    public double SecondsUntilClosable => InterstitialOpen ? Math.Max(0, InterstitialClosableAt - RealTime) : 0;

    public bool InterstitialClosable => InterstitialOpen && RealTime >= InterstitialClosableAt;

    private double RealTime => run.Time.unscaledTimeAsDouble;

    public void ShowBanner(BannerPosition position, BannerSize size)
    {
        if (AdSettings.AdsOff) return;
        if (BannerShown && position == BannerPosition && size == BannerSize) return;
        BannerShown = true;
        BannerPosition = position;
        BannerSize = size;
        bannerLineShownAt = RealTime;
        Presenter?.ShowBanner(Banner!, position, size);
    }

    public void HideBanner()
    {
        if (!BannerShown) return;
        BannerShown = false;
        Presenter?.HideBanner();
    }

    public void ShowInterstitial(Action? onClosed = null)
    {
        if (InterstitialOpen)
        {
            // A second request joins the card already on screen.
            onInterstitialClosed += onClosed;
            return;
        }
        if (AdSettings.AdsOff)
        {
            RunCompletion(onClosed);
            return;
        }
        InterstitialOpen = true;
        Interstitial = HouseAdCatalog.Cards[cardTurn++ % HouseAdCatalog.Cards.Count];
        InterstitialClosableAt = RealTime + CloseDelaySeconds;
        onInterstitialClosed = onClosed;
        countdownShown = (int)Math.Ceiling(CloseDelaySeconds);
        Presenter?.ShowInterstitial(Interstitial, () => CloseInterstitial());
        Presenter?.SetInterstitialCountdown(countdownShown);
    }

    /// <summary>Closes the open card if it may be closed yet; true when it closed.</summary>
    public bool CloseInterstitial()
    {
        if (!InterstitialClosable) return false;
        Dismiss();
        return true;
    }

    private void Dismiss()
    {
        InterstitialOpen = false;
        Interstitial = null;
        Presenter?.HideInterstitial();
        var completion = onInterstitialClosed;
        onInterstitialClosed = null;
        RunCompletion(completion);
    }

    private static void RunCompletion(Action? completion)
    {
        if (completion is null) return;
        try { completion(); }
        catch (Exception e) { Log.Exception(e, "the interstitial's completion action"); }
    }

    /// <summary>Counts the card down, turns the banner line, and takes everything away when advertisements were turned off.</summary>
    public void AfterLateUpdate()
    {
        if (!BannerShown && !InterstitialOpen) return;
        if (AdSettings.AdsOff)
        {
            HideBanner();
            if (InterstitialOpen) Dismiss();
            return;
        }
        double now = RealTime;
        if (InterstitialOpen)
        {
            int left = (int)Math.Ceiling(Math.Max(0, InterstitialClosableAt - now));
            if (left != countdownShown)
            {
                countdownShown = left;
                Presenter?.SetInterstitialCountdown(left);
            }
        }
        if (BannerShown && now - bannerLineShownAt >= BannerTurnSeconds)
        {
            bannerTurn++;
            bannerLineShownAt = now;
            Presenter?.ShowBanner(Banner!, BannerPosition, BannerSize);
        }
    }
}
