using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.AppShell.Store;

/// <summary>One product's cell in the store: its name, prices in coins and diamonds, and the two purchase buttons.</summary>
public class ProductUI : Behaviour
{
    public Text? PriceInCoins;
    public Text? PriceInDiamonds;
    public Text? Name;
    public Text? ConsumablePurchasedCount;
    public Text? Ammount;
    public Text? DebugStat;
    public SceneObject? NonConsumableLockedImage;
    public SceneObject? NonConsumablePurchasedImage;
    public Image? Icon;
    public Button? CoinPurchaseButton;
    public Button? DiamondPurchaseButton;

    public void PurchasedWithCoins() { }
    public void PurchasedWithDiamonds() { }
}
