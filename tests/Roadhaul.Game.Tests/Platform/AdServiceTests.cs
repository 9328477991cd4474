/*
 * Drives the house advert service inside a headless run, mostly with a recording presenter in
 * place of the drawing one, so what would be drawn can be checked as an ordered list of strings. A
 * test usually calls Start, acts on the service, steps frames or seconds so the service can react,
 * then checks its flags, the recorded calls and how often the closing callback ran. The service,
 * its settings and the saved data are reached through statics, so a run must be entered before
 * they are used.
 */
using Roadhaul.Cli;
using Roadhaul.Engine;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.Testing;
using Roadhaul.Platform.Ads;

namespace Roadhaul.Game.Tests.Platform;

public class AdServiceTests
{
    /// <summary>
    /// Enters the run before reading AdService.Current, then swaps the presenter. The caller owns
    /// the host, so each test puts it in a using variable.
    /// </summary>
    private static (TestHost host, HouseAdService ads, RecordingAdPresenter drawn) Start()
    {
        var host = new TestHost().Enter();
        var ads = (HouseAdService)AdService.Current;
        var drawn = new RecordingAdPresenter();
        ads.Presenter = drawn;
        return (host, ads, drawn);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithAdsOffEveryCallDoesNothing(bool bySavedSetting)
    {
        var (host, ads, drawn) = Start();
        using var _ = host;
        if (bySavedSetting) PlayerData.SetInt("AdsDisabled", 1);
        else AdSettings.ForceOff = true;
        int closed = 0;

        ads.ShowBanner(BannerPosition.Top, BannerSize.Standard);
        ads.ShowInterstitial(() => closed++);
        ads.HideBanner();
        host.Frames(200);

        Assert.False(ads.BannerShown);
        Assert.False(ads.InterstitialOpen);
        Assert.Empty(drawn.Calls);
        Assert.Equal(1, closed); // the caller's continuation still runs, as for an advert that closed
    }

    [Fact]
    public void TheNoAdsFlagTurnsAdsOffForThatRun()
    {
        using var folder = new TempDataFolder();
        // The flag is passed in through the host options, so this test builds its own host instead
        // of calling Start.
        using var host = new HeadlessHost(GameHosts.Options(folder.Path, noAds: true, logToConsole: false));
        host.Run.Enter();
        Assert.True(AdSettings.AdsOff);
        AdService.Current.ShowBanner(BannerPosition.Top, BannerSize.Standard);
        Assert.False(((HouseAdService)AdService.Current).BannerShown);
    }

    [Fact]
    public void TheCardClosesOnlyAfterTwoRealSecondsEvenWhenTheGameIsPaused()
    {
        var (host, ads, drawn) = Start();
        using var _ = host;
        Time.timeScale = 0.0001f;
        int closed = 0;
        ads.ShowInterstitial(() => closed++);

        // 1.9 seconds stops just short of the limit, and the 0.2 below passes it at 2.1. At this
        // time scale that is only 0.00021 game seconds, so a countdown on game time would still be
        // refusing.
        host.Seconds(1.9);
        Assert.True(ads.InterstitialOpen);
        Assert.False(ads.InterstitialClosable);
        // Both ways of closing are refused early: the callback handed to the presenter, and the
        // direct call, which returns false.
        drawn.Close!();
        Assert.False(ads.CloseInterstitial());
        Assert.True(ads.InterstitialOpen);
        Assert.Equal(0, closed);

        host.Seconds(0.2);
        Assert.True(ads.InterstitialClosable);
        drawn.Close!();
        Assert.False(ads.InterstitialOpen);
        Assert.Equal(1, closed);
        // The card entry also carries a headline, so it is cut to its first word. The countdown
        // appears once per whole second, not once per frame.
        Assert.Equal(["card", "countdown 2", "countdown 1", "countdown 0", "hide card"], drawn.Calls.Select(c => c.Split(' ')[0] == "card" ? "card" : c));
    }

    [Fact]
    public void HidingABannerThatIsNotShownChangesNothing()
    {
        var (host, ads, drawn) = Start();
        using var _ = host;
        int objects = host.World.Objects.Count;

        ads.HideBanner();
        host.Frames(1);
        Assert.False(ads.BannerShown);
        Assert.Empty(drawn.Calls);
        Assert.Equal(objects, host.World.Objects.Count);

        ads.ShowBanner(BannerPosition.Top, BannerSize.Standard);
        ads.HideBanner();
        ads.HideBanner();
        // One show and one hide are recorded; the second hide adds nothing.
        Assert.Equal(2, drawn.Calls.Count);
    }

    [Fact]
    public void TheBannerShowsOnceAndChangesItsLineEveryHalfMinute()
    {
        var (host, ads, drawn) = Start();
        using var _ = host;
        ads.ShowBanner(BannerPosition.Top, BannerSize.Standard);
        ads.ShowBanner(BannerPosition.Top, BannerSize.Standard);
        Assert.Equal([$"banner Top Standard {HouseAdCatalog.Banners[0].Headline}"], drawn.Calls);

        host.Seconds(HouseAdService.BannerTurnSeconds + 0.5);
        Assert.Equal($"banner Top Standard {HouseAdCatalog.Banners[1].Headline}", drawn.Calls[^1]);
        ads.ShowBanner(BannerPosition.Bottom, BannerSize.Standard);
        Assert.Equal(BannerPosition.Bottom, ads.BannerPosition);
    }

    [Fact]
    public void TurningAdsOffTakesAwayWhatIsShown()
    {
        var (host, ads, drawn) = Start();
        using var _ = host;
        int closed = 0;
        ads.ShowBanner(BannerPosition.Top, BannerSize.Standard);
        ads.ShowInterstitial(() => closed++);
        // Both adverts are open when the setting changes, and the next frame takes them down. The
        // callback runs although the card has not been up for two seconds.
        PlayerData.SetInt("AdsDisabled", 1);
        host.Frames(1);

        Assert.False(ads.BannerShown);
        Assert.False(ads.InterstitialOpen);
        Assert.Equal(1, closed);
        Assert.Contains("hide banner", drawn.Calls);
        Assert.Contains("hide card", drawn.Calls);
    }
}
