using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.AppShell.Store;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.UI.AppShell;

/// <summary>The store's product list: a grid area and the hidden cell template each listed product is copied from.</summary>
internal static class ProductCellBuilder
{
    private static readonly Vector2 CellSize = new(380, 420);

    // Below the top bar, in from the screen's sides.
    private static readonly UIPlace ListPlace = UIPlace.Stretch(Vector2.Zero, Vector2.One, UIPlace.Middle, new Vector2(0, -80), new Vector2(-200, -420));

    /// <summary>Adds the product list to a full screen and hands it to a new <see cref="ProductsPurchaseHandler"/> on <paramref name="owner"/>.</summary>
    public static ProductsPurchaseHandler List(SceneObject owner, Transform parent)
    {
        var store = owner.AddComponent<ProductsPurchaseHandler>();
        var grid = Rect("Products", parent, ListPlace);
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = CellSize;
        layout.spacing = new Vector2(28, 28);
        layout.childAlignment = TextAnchor.UpperCenter;
        store.ProducUIParent = grid;
        store.ProductUICell = Cell(parent);
        return store;
    }

    private static SceneObject Cell(Transform parent)
    {
        var body = Panel("ProductCell", parent, UIPlace.Centre(Vector2.Zero, CellSize), AppShellLooks.Tile).rectTransform;
        var cell = body.gameObject;
        var ui = cell.AddComponent<ProductUI>();
        ui.Icon = Image("Icon", body, UIPlace.Centre(new Vector2(0, 100), new Vector2(140)), AppShellLooks.Gift);
        ui.Name = Label("Name", body, UIPlace.Centre(new Vector2(0, 8), new Vector2(340, 46)), "", AppShellLooks.TileHeading);
        ui.Ammount = Label("Ammount", body, UIPlace.Centre(new Vector2(0, -36), new Vector2(340, 36)), "", AppShellLooks.TileLine);
        ui.ConsumablePurchasedCount = Label("PurchasedCount", body, UIPlace.Centre(new Vector2(0, -70), new Vector2(340, 30)), "", AppShellLooks.TileLine);
        ui.DebugStat = Label("DebugStat", body, UIPlace.Centre(new Vector2(0, -190), new Vector2(340, 24)), "", AppShellLooks.TileLine);
        ui.CoinPurchaseButton = PriceButton(body, "CoinPurchaseButton", -86, AppShellLooks.Primary, AppShellLooks.Coin, out var coins);
        ui.DiamondPurchaseButton = PriceButton(body, "DiamondPurchaseButton", 86, AppShellLooks.Secondary, AppShellLooks.Diamond, out var diamonds);
        ui.PriceInCoins = coins;
        ui.PriceInDiamonds = diamonds;
        ui.NonConsumableLockedImage = Image("Locked", body, UIPlace.Fill(), AppShellLooks.ClaimedVeil).gameObject;
        ui.NonConsumableLockedImage.SetActive(false);
        ui.NonConsumablePurchasedImage = Image("Purchased", body, UIPlace.At(UIPlace.TopRight, new Vector2(-16, -16), new Vector2(64), UIPlace.TopRight), AppShellLooks.ClaimedTick).gameObject;
        ui.NonConsumablePurchasedImage.SetActive(false);
        cell.SetActive(false);
        return cell;
    }

    private static Button PriceButton(RectTransform cell, string name, float x, ButtonLook look, ImageLook icon, out Text price)
    {
        var button = UIKit.Button(name, cell, UIPlace.Centre(new Vector2(x, -130), new Vector2(160, 72)), "", look);
        Image("Icon", button.transform, UIPlace.At(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(44), new Vector2(0, 0.5f)), icon);
        price = Label("Price", button.transform, UIPlace.Stretch(Vector2.Zero, Vector2.One, UIPlace.Middle, new Vector2(24, 0), new Vector2(-64, 0)), "0", AppShellLooks.Balance with { Alignment = TextAnchor.MiddleCenter, Color = UIPalette.Dark });
        return button;
    }
}
