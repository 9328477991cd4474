using Roadhaul.Engine;

namespace Roadhaul.Game.AppShell;

/// <summary>One entry of the product list: what it is, how it is paid for, and how many were bought.</summary>
[Serializable]
public class ProductInfo
{
    public int ProductId;
    public string ProductName = "";
    public bool Consumeable;
    public int AmmountToAddWhenPurchased = 1;
    public int PurchasedCount;
    public bool PurchaseWithCoins;
    public bool PurchaseWithDiamonds;
    public int PriceInCoins;
    public int PriceInDiamonds;

    /// <summary>The product's card on the product screen.</summary>
    public SceneObject? Product;
}
