using Roadhaul.Engine;

namespace Roadhaul.Game.AppShell.Store;

/// <summary>
/// The product store: a cell per listed product, with buttons to buy it with coins or diamonds. Products
/// are only ever paid for in coins and diamonds, never money; the game's product list is empty, so the
/// purchase handlers find nothing to sell.
/// </summary>
public class ProductsPurchaseHandler : Behaviour
{
    [NotSaved] public ProductInfo[] ProductsGPSettings = Array.Empty<ProductInfo>();
    public ProductDisplay[] Products = Array.Empty<ProductDisplay>();
    public Transform? ProducUIParent;
    public SceneObject? ProductUICell;

    protected override void Start()
    {
        ProductsGPSettings = QELDGameplaySettings.getProducts();
        foreach (var display in Products)
        {
            if (display.ProductId < 0 || display.ProductId >= ProductsGPSettings.Length)
            {
                Log.Error($"The store lists product {display.ProductId}, but the product list holds {ProductsGPSettings.Length}; it is left out.");
                continue;
            }
            var cell = Objects.Instantiate(ProductUICell!, ProducUIParent);
            cell.SetActive(true);
            var product = ProductsGPSettings[display.ProductId];
            var ui = cell.GetComponent<ProductUI>();
            product.Product = ui;
            if (ui is null) continue;
            ui.CoinPurchaseButton?.onClick.Bind(this, nameof(PurchaseProductWithCoinsWithProductId), product.ProductId);
            ui.DiamondPurchaseButton?.onClick.Bind(this, nameof(PurchaseProductWithDiamondsWithProductId), product.ProductId);
            if (ui.Icon.Exists()) ui.Icon!.sprite = display.Icon;
        }
    }

    public void PurchaseProductWithCoinsWithProductId(int ind) => FindProduct(ind);

    public void PurchaseProductWithDiamondsWithProductId(int ind) => FindProduct(ind);

    // Walks the product list for the id; a product cannot be bought, so nothing changes.
    private ProductInfo? FindProduct(int ind)
    {
        foreach (var product in ProductsGPSettings)
            if (product.ProductId == ind) return product;
        return null;
    }
}
