using System.Numerics;
using Roadhaul.Content.UI.AppShell;
using Roadhaul.Engine;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.AppShell.Store;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content;

/// <summary>
/// The product screen: the product list with a coin and a diamond price on each cell. The game lists no
/// products, so it says so; its back button returns to the screen stored under "ProductBackScene".
/// </summary>
public static class ProductPurchaseScene
{
    public static void Build()
    {
        var (root, back) = AppScreenParts.Screen("ProductCanvas", "PRODUCTS");
        var scene = new SceneObject("ProductScene");
        var products = scene.AddComponent<ProductSceneHandler>();
        back.onClick.Bind(products, nameof(ProductSceneHandler.StoreBackPressed));

        ProductCellBuilder.List(scene, root);
        var empty = Panel("NothingOnSale", root, UIPlace.Centre(new Vector2(0, -20), new Vector2(1000, 420)), AppShellLooks.Tile).rectTransform;
        Image("Icon", empty, UIPlace.Centre(new Vector2(0, 90), new Vector2(150)), AppShellLooks.Gift);
        Label("Heading", empty, UIPlace.Centre(new Vector2(0, -20), new Vector2(900, 60)), "NOTHING ON SALE YET", AppShellLooks.TileHeading);
        Label("Line", empty, UIPlace.Centre(new Vector2(0, -110), new Vector2(860, 100)),
            "Products will be priced in coins and diamonds only. Until then, spend your coins on trucks in the garage.", AppShellLooks.Note);
    }
}
