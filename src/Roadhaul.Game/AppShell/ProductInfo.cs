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

    /// <summary>The product's cell on the store screen.</summary>
    [NotSaved] public Store.ProductUI? Product;

    // Products are never sold for money and the list is empty, so these have nothing to do.
    public void Init() { }
    public void RefreshPurchasedCount() { }
    public void UpdatePurchase() { }
    public void RefreshUI() { }
    public bool TryPurchaseWithCoins() => true;
    public bool TryPurchaseWithDiamonds() => true;
    public bool CanPurchase() => false;
}
