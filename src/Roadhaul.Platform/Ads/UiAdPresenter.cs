/*
 * Draws the house advertisements as two object trees, a banner and a card, that hang under one
 * shared canvas. Each Show method first calls its Ensure method, which gets the canvas from
 * EnsureRoot and builds the tree if it is missing; after that the same objects are refilled and
 * switched on or off. For the card the order of calls matters: ShowInterstitial fills and opens
 * it, SetInterstitialCountdown then chooses between countdown and close button, and
 * HideInterstitial puts it away. A click on the button only runs the action given to
 * ShowInterstitial, so the caller decides whether the card really closes.
 */
using System.Globalization;
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;

namespace Roadhaul.Platform.Ads;

/// <summary>
/// Draws the house advertisements with the engine's UI on their own canvas above every game screen:
/// a slim banner and a full-screen card with a countdown that turns into a close button. Nothing is
/// built until the first advertisement shows; the objects then survive scene changes.
/// </summary>
public sealed class UiAdPresenter : IAdPresenter
{
    /// <summary>The canvas draws above the game's own screens and dialogs.</summary>
    public const int SortingOrder = 30000;

    public const string RootName = "House Ads";

    private const float SignpostAlpha = 0.18f;

    /// <summary>
    /// These references are null until built and can outlive the objects they point to, so they are
    /// tested with Exists() rather than against null alone.
    /// </summary>
    private SceneObject? root;
    private SceneObject? banner;
    private Image? bannerAccent;
    private Text? bannerHeadline, bannerBody;
    private SceneObject? card;
    private Image? cardHeader, cardAction;
    private Text? cardHeadline, cardBody, cardActionText, countdown;
    private Button? closeButton;
    /// <summary>
    /// Set only while a card is showing; HideInterstitial clears it.
    /// </summary>
    private Action? close;
    private SceneObject? selectionBeforeCard;

    /// <summary>The banner's object while it exists (null before the first banner).</summary>
    public SceneObject? BannerObject => banner.Exists() ? banner : null;

    /// <summary>The card's object while it exists (null before the first card).</summary>
    public SceneObject? InterstitialObject => card.Exists() ? card : null;

    /// <summary>The card's close button (inactive until the card may be closed).</summary>
    public Button? CloseButton => closeButton.Exists() ? closeButton : null;

    /// <summary>The countdown label shown in the close button's place.</summary>
    public Text? Countdown => countdown.Exists() ? countdown : null;

    public void ShowBanner(HouseAd ad, BannerPosition position, BannerSize size)
    {
        EnsureBanner();
        var rect = (RectTransform)banner!.transform;
        float y = position == BannerPosition.Top ? 1f : 0f;
        // Both anchors share one point, so sizeDelta is the banner's full size. The pivot has the
        // same y, which keeps the banner inside the screen: Top gives y = 1 and lines up the two
        // top edges, Bottom gives y = 0 and lines up the bottom ones.
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, y);
        rect.pivot = new Vector2(0.5f, y);
        rect.anchoredPosition = Vector2.Zero;
        rect.sizeDelta = BannerSizes.DesignSize(size);
        bannerAccent!.color = ad.Accent;
        bannerHeadline!.color = ad.Accent;
        bannerHeadline.text = ad.Headline;
        bannerBody!.text = ad.Body;
        banner.SetActive(true);
    }

    public void HideBanner()
    {
        // The banner is only switched off, so the next ShowBanner reuses it.
        if (banner.Exists()) banner!.SetActive(false);
    }

    public void ShowInterstitial(HouseAd ad, Action close)
    {
        EnsureCard();
        // The button's listener is added once, when the card is built, and reads this field;
        // replacing the action here avoids piling up listeners.
        this.close = close;
        cardHeader!.color = ad.Accent;
        // The call to action is a signpost, not a button: a tinted plate with the words in the accent colour.
        cardAction!.color = new Color(ad.Accent.r, ad.Accent.g, ad.Accent.b, SignpostAlpha);
        cardActionText!.color = ad.Accent;
        cardHeadline!.text = ad.Headline;
        cardBody!.text = ad.Body;
        cardActionText!.text = ad.CallToAction;
        // Banner and card are siblings on one canvas, so the card moves to the end to draw over a
        // banner that was built later.
        card!.transform.SetAsLastSibling();
        // The card holds the keyboard while it shows; the selection comes back when it closes.
        selectionBeforeCard = EventSystem.current.currentSelectedGameObject;
        card.SetActive(true);
    }

    public void SetInterstitialCountdown(int secondsLeft)
    {
        if (!card.Exists()) return;
        // With 2 seconds left the label reads "2" and the button is hidden; at 0 or below they
        // swap. One of the two is active at a time because they occupy the same spot.
        bool closable = secondsLeft <= 0;
        closeButton!.gameObject.SetActive(closable);
        countdown!.gameObject.SetActive(!closable);
        if (!closable)
        {
            countdown.text = secondsLeft.ToString(CultureInfo.InvariantCulture);
            return;
        }
        // Keyboard and gamepad players close the card with submit.
        EventSystem.current.SetSelectedGameObject(closeButton.gameObject);
    }

    public void HideInterstitial()
    {
        // Cleared before the existence check, so the action is dropped even when the card's
        // objects are already gone.
        close = null;
        if (!card.Exists()) return;
        var events = EventSystem.current;
        // The old selection returns only if the close button still holds it; a selection made
        // elsewhere in the meantime is kept. If the earlier object no longer exists, nothing is
        // selected.
        if (closeButton.Exists() && events.currentSelectedGameObject == closeButton!.gameObject)
            events.SetSelectedGameObject(selectionBeforeCard.Exists() ? selectionBeforeCard : null);
        selectionBeforeCard = null;
        card!.SetActive(false);
    }

    private void OnCloseClicked() => close?.Invoke();

    private Transform EnsureRoot()
    {
        if (root.Exists()) return root!.transform;
        root = UIKit.Canvas(RootName, SortingOrder).gameObject;
        Objects.DontDestroyOnLoad(root);
        // A new canvas has no children, so both trees are forgotten here and the Ensure methods
        // rebuild them under it.
        banner = null;
        card = null;
        return root.transform;
    }

    private void EnsureBanner()
    {
        // Must come before the check below, since EnsureRoot may reset the banner field.
        var parent = EnsureRoot();
        if (banner.Exists()) return;
        // The fill placement is provisional; ShowBanner sets anchors, pivot and size on each call.
        banner = UIKit.Image("Banner", parent, UIPlace.Fill(), AdLooks.BannerBackground).gameObject;
        bannerAccent = UIKit.Image("Accent", banner.transform, UIPlace.Stretch(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(6, 0)), AdLooks.Accent);
        // On a 320 wide banner the text runs from 16 to 284 (320 - 52 = 268 wide), which is where
        // the 28 wide tag begins, 8 short of the right edge.
        bannerHeadline = UIKit.Label("Headline", banner.transform, UIPlace.Stretch(new Vector2(0, 0.5f), new Vector2(1, 1), new Vector2(0, 0), new Vector2(16, 0), new Vector2(-52, 0)), "", AdLooks.BannerHeadline);
        bannerBody = UIKit.Label("Body", banner.transform, UIPlace.Stretch(new Vector2(0, 0), new Vector2(1, 0.5f), new Vector2(0, 0), new Vector2(16, 2), new Vector2(-52, -2)), "", AdLooks.BannerBody);
        UIKit.Label("Tag", banner.transform, UIPlace.Stretch(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(28, 18)), "AD", AdLooks.BannerTag);
    }

    private void EnsureCard()
    {
        // As with the banner, this comes first because it may reset the card field.
        var parent = EnsureRoot();
        if (card.Exists()) return;
        card = UIKit.Image("Interstitial", parent, UIPlace.Stretch(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero), AdLooks.Backdrop).gameObject;
        card.AddComponent<ModalLayer>();

        var panel = UIKit.Image("Card", card.transform, UIPlace.Stretch(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(960, 600)), AdLooks.CardBackground);
        cardHeader = UIKit.Image("Header", panel.transform, UIPlace.Stretch(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 150)), AdLooks.Accent);
        // Centred 30 left of the middle and 780 wide, the headline spans 60 to 840 of the 960 wide
        // header and stops where the countdown and close button start.
        cardHeadline = UIKit.Label("Headline", cardHeader.transform, UIPlace.Stretch(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-30, 0), new Vector2(-180, 0)), "", AdLooks.CardHeadline);
        // The body is 220 high and spans 200 to 420 from the panel's bottom, between the action
        // plate (top at 140) and the header (bottom at 450).
        cardBody = UIKit.Label("Body", panel.transform, UIPlace.Stretch(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(-120, -380)), "", AdLooks.CardBody);
        cardAction = UIKit.Image("Action", panel.transform, UIPlace.Stretch(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(460, 90)), AdLooks.Accent);
        cardActionText = UIKit.Label("Label", cardAction.transform, UIPlace.Stretch(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero), "", AdLooks.CardAction);
        UIKit.Label("Tag", panel.transform, UIPlace.Stretch(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-24, 14), new Vector2(320, 30)), "Roadhaul house advert", AdLooks.CardTag);

        countdown = UIKit.Label("Countdown", cardHeader.transform, UIPlace.Stretch(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(90, 90)), "", AdLooks.Countdown);

        // Same placement as the countdown, so the button appears exactly where the number was.
        var closeImage = UIKit.Image("Close", cardHeader.transform, UIPlace.Stretch(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(90, 90)), AdLooks.CloseButton);
        UIKit.Label("Cross", closeImage.transform, UIPlace.Fill(), "X", AdLooks.Cross);
        closeButton = closeImage.gameObject.AddComponent<Button>();
        closeButton.targetGraphic = closeImage;
        closeButton.onClick.AddListener(OnCloseClicked);
        // Hidden until SetInterstitialCountdown receives 0 or less.
        closeImage.gameObject.SetActive(false);
        card.SetActive(false);
    }
}
