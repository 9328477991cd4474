using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.AppShell.GiftCards;

/// <summary>
/// The gift-card screen: picking a card draws a prize from a tier (named by the card, or following the
/// level just played), shows the message with the picture of the gift's kind, hides the cards and shows the done button, which notifies the
/// object set in the scene (in a level, the screens handler's <c>GiftDidGivenNonStatic</c>).
/// </summary>
public class RandomCardGiftGenerator : Behaviour
{
    public const string ResultObjectName = "RandomCardResult";

    public Text? CardResultShowText;
    public SceneObject[] Buttons = Array.Empty<SceneObject>();
    public bool HideButtonsOnGiftGive = true;
    public RandomCardTier[] Tiers = Array.Empty<RandomCardTier>();
    public SceneObject? GameObjectToRecieveMessageAfterGiftRecieve;
    public string Message = "";
    public SceneObject? DoneButton;

    /// <summary>The pictures on the opened card's face: the one of the gift's kind shows, the other hides.</summary>
    public SceneObject? CoinsIcon;
    public SceneObject? DiamondsIcon;

    protected override void Start()
    {
        DoneButton?.SetActive(false);
        if (Objects.Find(ResultObjectName)?.GetComponent<Text>() is { } result) CardResultShowText = result;
    }

    /// <summary>A card was picked: the tier follows the level just played through the levels.</summary>
    public void GiveRandomGiftWithSelectedLevel()
    {
        int level = PlayerData.GetInt(PlayerDataKeys.SelectedLevel);
        int total = PlayerData.GetInt(PlayerDataKeys.TotalLevels);
        Log.Info("Selected Tier is " + level + "  Tier " + total);
        GiveRandomGiftFromTier(TierOf(level, total, Tiers.Length));
    }

    /// <summary>The tier of <paramref name="level"/> when <paramref name="total"/> levels share <paramref name="tiers"/> tiers evenly.</summary>
    public static int TierOf(int level, int total, int tiers)
    {
        if (total <= 0 || tiers <= 0)
        {
            Log.Warning($"The gift tier needs a positive number of levels and tiers (levels {total}, tiers {tiers}); the first tier is used.");
            return 0;
        }
        int tier = (int)((float)level / total * tiers);
        return Math.Clamp(tier, 0, tiers - 1);
    }

    public void GiveRandomGiftFromTier(int t)
    {
        Log.Info("Tier " + t);
        if (t < 0 || t >= Tiers.Length)
        {
            Log.Error($"Gift tier {t} is not one of the {Tiers.Length} tiers; no gift was given.");
            return;
        }
        string message = Tiers[t].GiveRandomGift();
        if (CardResultShowText.Exists()) CardResultShowText!.text = message;
        ShowKind(Tiers[t].LastGiftKind);
        if (HideButtonsOnGiftGive)
            foreach (var card in Buttons) card?.SetActive(false);
        Log.Info("Gift Message 1");
        DoneButton?.SetActive(true);
    }

    /// <summary>The done button: tells the receiver set in the scene that the gift was given.</summary>
    public void GiftMessage()
    {
        Log.Info("Gift Message 2");
        if (GameObjectToRecieveMessageAfterGiftRecieve is null)
        {
            Log.Error("The gift-card screen has no receiver for its message; nothing follows the gift.");
            return;
        }
        GameObjectToRecieveMessageAfterGiftRecieve.SendMessage(Message);
    }

    public int GetTotalTiersCount() => Tiers.Length;

    private void ShowKind(GiftKind kind)
    {
        if (CoinsIcon.Exists()) CoinsIcon!.SetActive(kind == GiftKind.Coins);
        if (DiamondsIcon.Exists()) DiamondsIcon!.SetActive(kind == GiftKind.Diamonds);
    }
}
