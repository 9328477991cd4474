/*
 * Checks the advert presenter that draws with the real UI: where the banner sits, how the card
 * blocks and closes, and what happens to selection and scenes. Each test enters a run, takes that
 * run's own service and presenter through Ads, calls the service, and then inspects the built
 * objects after stepping frames or sending clicks and keys. The presenter's object properties stay
 * null until something has been shown.
 */
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.Ads;

namespace Roadhaul.Game.Tests.Platform;

public class HouseAdPresentationTests
{
    /// <summary>
    /// Both objects belong to the current run, so this works only after a host has been entered.
    /// </summary>
    private static (HouseAdService ads, UiAdPresenter ui) Ads()
    {
        var ads = (HouseAdService)AdService.Current;
        return (ads, (UiAdPresenter)ads.Presenter!);
    }

    [Fact]
    public void TheBannerIsASlimStandardStripAtTheTopScaledLikeTheUI()
    {
        using var host = new TestHost().Enter();
        var (ads, ui) = Ads();
        ads.ShowBanner(BannerPosition.Top, BannerSize.Standard);
        host.Frames(1);

        var banner = ui.BannerObject!;
        Assert.True(banner.activeInHierarchy);
        var canvas = banner.GetComponentInParent<Canvas>()!;
        Assert.True(canvas.sortingOrder >= UiAdPresenter.SortingOrder);
        var screen = host.Run.Input.screenSize;
        float scale = canvas.ScaleFor(screen);
        Assert.True(scale < 1f); // the default test screen is smaller than the 1920×1080 reference
        var rect = ((RectTransform)banner.transform).GetScreenRect();
        // The strip is 320 by 50 canvas units, so its size in pixels is that times the canvas
        // scale. Each comparison allows one pixel of rounding.
        Assert.Equal(320 * scale, rect.width, 1f);
        Assert.Equal(50 * scale, rect.height, 1f);
        // Screen y grows upwards, so the top edge is y plus height and must meet the screen's
        // height.
        Assert.Equal(screen.Y, rect.y + rect.height, 1f);
        Assert.Equal(screen.X / 2, rect.x + rect.width / 2, 1f);
        Assert.Contains(banner.GetComponentsInChildren<Text>(), t => t.text == HouseAdCatalog.Banners[0].Headline);

        ads.HideBanner();
        Assert.False(banner.activeSelf);
    }

    [Fact]
    public void TheCardShowsACountdownThenACloseButtonAfterTwoRealSeconds()
    {
        using var host = new TestHost().Enter();
        // A game screen underneath with a button of its own that must not be reachable through the card.
        var game = new SceneObject("Game UI", typeof(RectTransform));
        game.AddComponent<Canvas>();
        var under = new SceneObject("Under", typeof(RectTransform));
        under.transform.SetParent(game.transform, false);
        var underImage = under.AddComponent<Image>();
        // Stretching the button over its whole canvas means a click that gets through the card
        // anywhere would be counted.
        var underRect = underImage.rectTransform;
        underRect.anchorMin = Vector2.Zero;
        underRect.anchorMax = Vector2.One;
        underRect.sizeDelta = Vector2.Zero;
        int gameClicks = 0;
        under.AddComponent<Button>().onClick.AddListener(() => gameClicks++);

        var (ads, ui) = Ads();
        // Game time almost stops, so the countdown can only advance on real time.
        Time.timeScale = 0.0001f;
        int closed = 0;
        ads.ShowInterstitial(() => closed++);
        host.Frames(1);
        var closeRect = (RectTransform)ui.CloseButton!.transform;
        Assert.True(ui.InterstitialObject!.activeInHierarchy);
        Assert.True(ui.Countdown!.gameObject.activeInHierarchy);
        Assert.Equal("2", ui.Countdown.text);
        Assert.False(ui.CloseButton.gameObject.activeSelf);

        host.Seconds(1.0);
        Assert.Equal("1", ui.Countdown.text);
        // The close button is still inactive, so this click lands where it will appear. It must
        // neither close the card nor fall through to the game.
        host.Click(closeRect);
        Assert.True(ads.InterstitialOpen);
        Assert.Equal(0, gameClicks);

        host.Seconds(1.0);
        Assert.True(ui.CloseButton.gameObject.activeInHierarchy);
        Assert.False(ui.Countdown.gameObject.activeSelf);
        // The call to action only names a place: clicking it neither closes the card nor reaches the game.
        host.Click(ui.InterstitialObject.GetComponentsInChildren<Image>().Single(i => i.name == "Action"));
        Assert.True(ads.InterstitialOpen);
        Assert.Equal(0, gameClicks);
        host.Click(closeRect);
        Assert.False(ads.InterstitialOpen);
        Assert.False(ui.InterstitialObject.activeSelf);
        Assert.Equal(1, closed);
        Assert.Equal(0, gameClicks);
        // The same spot now reaches the game's button, which shows that the earlier zero counts
        // came from the card blocking clicks and not from a dead button.
        host.Click(closeRect);
        Assert.Equal(1, gameClicks);
    }

    [Fact]
    public void SubmitClosesTheCardOnceItMayCloseAndGivesTheSelectionBack()
    {
        using var host = new TestHost().Enter();
        var menu = new SceneObject("Menu", typeof(RectTransform));
        menu.AddComponent<Canvas>();
        var play = new SceneObject("Play", typeof(RectTransform));
        play.transform.SetParent(menu.transform, false);
        play.AddComponent<Image>();
        play.AddComponent<Button>();
        // The selection is set before the card opens, because the card must hand it back to this
        // same object when it closes.
        EventSystem.current.SetSelectedGameObject(play);
        var (ads, _) = Ads();
        ads.ShowInterstitial();

        // At 1.5 seconds Return is ignored; 0.6 more brings the total past two seconds, and the
        // same key then closes the card.
        host.Seconds(1.5);
        host.Tap(KeyCode.Return);
        Assert.True(ads.InterstitialOpen);
        host.Seconds(0.6);
        host.Tap(KeyCode.Return);
        Assert.False(ads.InterstitialOpen);
        Assert.Same(play, EventSystem.current.currentSelectedGameObject);
    }

    [Fact]
    public void NothingIsBuiltWhileAdsAreOffOrOnlyHidden()
    {
        using var host = new TestHost().Enter();
        var (ads, ui) = Ads();
        // Counting the world's objects also catches hidden ones, so a banner built early and left
        // inactive would fail this.
        int objects = host.World.Objects.Count;
        ads.HideBanner();
        AdSettings.ForceOff = true;
        ads.ShowBanner(BannerPosition.Top, BannerSize.Standard);
        ads.ShowInterstitial();
        host.Frames(3);
        Assert.Equal(objects, host.World.Objects.Count);
        Assert.Null(ui.BannerObject);
        Assert.Null(ui.InterstitialObject);
    }

    [Fact]
    public void TheBannerStaysAcrossSceneChanges()
    {
        using var host = new TestHost().Enter();
        host.LoadBuilt("First", () => new SceneObject("Road"));
        var (ads, ui) = Ads();
        ads.ShowBanner(BannerPosition.Top, BannerSize.Standard);
        // Loading the second scene replaces the first, in which the banner was requested; the
        // banner must still be active afterwards.
        host.LoadBuilt("Second", () => new SceneObject("Garage"));
        host.Frames(1);
        Assert.Equal("Second", host.Run.Scenes.activeScene.name);
        Assert.True(ui.BannerObject!.activeInHierarchy);
        Assert.True(ads.BannerShown);
    }
}
