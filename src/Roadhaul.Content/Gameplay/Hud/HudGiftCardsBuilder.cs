using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.AppShell.GiftCards;
using Roadhaul.Game.LevelPlay;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>
/// The gift cards a completed level offers before its result: three face-down cards; the one picked turns
/// over to show the gift, and Continue hands over to the level-complete screen.
/// </summary>
internal static class HudGiftCardsBuilder
{
    private static readonly Vector2 CardSize = new(260, 340);
    private static readonly Vector2 RevealSize = new(440, 370);

    /// <summary>Three tiers over the levels, lowest first: the further the player has come, the richer the gifts.</summary>
    public static RandomCardTier[] Tiers() =>
    [
        Tier(0, coins: [100, 150, 200, 250], diamonds: [1, 2]),
        Tier(1, coins: [250, 350, 500], diamonds: [2, 3, 5]),
        Tier(2, coins: [500, 750, 1000], diamonds: [5, 8, 10]),
    ];

    // The game sells no products, so no tier draws one.
    private static RandomCardTier Tier(int id, int[] coins, int[] diamonds) =>
        new() { TierId = id, Coins = coins, Diamonds = diamonds, GiveProduct = false };

    public static SceneObject Build(RectTransform canvas, GameplayScreensHandler screens)
    {
        var screen = HudScreensBuilder.Screen(canvas, "RandomCardScreen", HudStyle.Dim);
        var gifts = screen.gameObject.AddComponent<RandomCardGiftGenerator>();
        gifts.Tiers = Tiers();
        gifts.GameObjectToRecieveMessageAfterGiftRecieve = screens.gameObject;
        gifts.Message = nameof(GameplayScreensHandler.GiftDidGivenNonStatic);

        var card = HudScreensBuilder.Card(screen, new Vector2(0, -20), new Vector2(1180, 680), "PICK A GIFT", HudStyle.Orange);
        var cards = Rect("Cards", card, UIPlace.Fill());
        var hint = Label("Hint", cards, new Vector2(0, 232), new Vector2(1000, 60), "Level complete! Pick a card to open your gift.", HudStyle.Body, HudStyle.Muted);
        // The hint goes with the cards once one is picked.
        gifts.Buttons = [FaceDown(cards, "Card1", -330, gifts), FaceDown(cards, "Card2", 0, gifts), FaceDown(cards, "Card3", 330, gifts), hint.gameObject];

        var reveal = Rect("GiftReveal", card, UIPlace.Fill());
        (gifts.CardResultShowText, gifts.CoinsIcon, gifts.DiamondsIcon) = Reveal(reveal);
        PillButton("ContinueButton", reveal, new Vector2(0, -250), new Vector2(400, 100), HudStyle.Green, HudSprites.Next, "CONTINUE", gifts, nameof(RandomCardGiftGenerator.GiftMessage));
        reveal.gameObject.SetActive(false);
        gifts.DoneButton = reveal.gameObject;
        return screen.gameObject;
    }

    private static SceneObject FaceDown(RectTransform parent, string name, float x, RandomCardGiftGenerator gifts)
    {
        var button = Raised(name, parent, UIPlace.Middle, new Vector2(x, -14), CardSize, HudStyle.Blue, 36);
        Back(button.transform, CardSize);
        Label("Open", button.transform, new Vector2(0, -118), new Vector2(CardSize.X, 50), "OPEN", HudStyle.Label + 4, HudStyle.Text);
        button.onClick.Bind(gifts, nameof(RandomCardGiftGenerator.GiveRandomGiftWithSelectedLevel));
        return button.gameObject;
    }

    // A card's back: a rim inset from its edge and the present in the middle.
    private static void Back(Transform card, Vector2 size)
    {
        Image(Rect("Pattern", card, UIPlace.Fill(14)), Rounded(HudStyle.CardPattern, 26, HudSprites.PanelFrame));
        Glyph(card, HudSprites.Gift, new Vector2(0, size.Y * 0.06f), size.X * 0.56f, Color.white);
    }

    // The picked card, turning over: its back, then its face with the gift's picture and message, which are returned.
    private static (Text Message, SceneObject Coins, SceneObject Diamonds) Reveal(RectTransform parent)
    {
        var turn = Rect("RevealCard", parent, UIPlace.Centre(new Vector2(0, 10), RevealSize));
        var flip = turn.gameObject.AddComponent<GiftCardReveal>();

        var back = Panel("Back", turn, UIPlace.Fill(), Panel(HudStyle.Blue, 40)).transform.parent!;
        Back(back, RevealSize);

        var face = Panel("Face", turn, UIPlace.Fill(), Panel(HudStyle.PanelInset, 40)).transform.parent!;
        Image(Rect("Glow", face, UIPlace.Centre(new Vector2(0, 70), new Vector2(300))), Sprite(HudSprites.Glow, HudStyle.GiftGlow));
        // One picture at a time, of the gift's kind, where the glow is.
        var coins = Icon(face, HudSprites.Coin, new Vector2(0, 74), 150, Color.white).gameObject;
        var diamonds = Icon(face, HudSprites.Diamond, new Vector2(0, 74), 150, Color.white).gameObject;
        var message = Label(RandomCardGiftGenerator.ResultObjectName, face, new Vector2(0, -100), new Vector2(RevealSize.X - 50, 150), "", HudStyle.Body, HudStyle.Gold);
        message.horizontalOverflow = HorizontalWrapMode.Wrap;

        flip.Back = back.gameObject;
        flip.Face = face.gameObject;
        return (message, coins, diamonds);
    }
}
