using Roadhaul.Content.UI;
using System.Numerics;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Content.Loading;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.Garage;
using Roadhaul.Game.LevelPlay;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Yard;

/// <summary>
/// The yard's truck panel: one tile per fleet truck with its picture, name and, while it is locked,
/// its padlock and price. A tap on an owned tile chooses it and the yard restarts with it; a locked
/// tile says where to buy it (trucks are bought in the garage).
/// </summary>
internal static class YardTilesBuilder
{
    private static readonly Vector2 TileSize = new(220, 300);

    public static SceneObject Build(RectTransform canvas, GameplayControllerCb controller, YardNavigation navigation)
    {
        var screen = HudScreensBuilder.Screen(canvas, "VehicleSelection", HudStyle.Dim);
        var card = HudScreensBuilder.Card(screen, new Vector2(0, -20), new Vector2(1320, 700), "CHOOSE YOUR TRUCK", HudStyle.Blue);
        var list = Image("VehicleList", card, UIPlace.Centre(new Vector2(0, 20), new Vector2(1240, 380)), Rounded(HudStyle.PanelInset, 40)).rectTransform;
        PillButton("BackButton", card, new Vector2(0, -264), new Vector2(300, 104), HudStyle.Orange, HudSprites.Back, "BACK", controller, nameof(GameplayControllerCb.BackFromVehicleSelection));

        var selection = screen.gameObject.AddComponent<VehicleSelectionGP>();
        var locked = LockedDialog(canvas, selection);
        selection.PurchaseDialogue = locked;
        selection.NotEnoughCoinsDialogue = locked;
        var tiles = list.gameObject.AddComponent<VehicleContentHandlerGP>();
        tiles.VS = selection;

        var fleet = TruckCatalog.All;
        for (int i = 0; i < fleet.Count; i++)
        {
            float x = (i - (fleet.Count - 1) / 2f) * (TileSize.X + 14);
            Tile(list, i, fleet[i], x, tiles, navigation);
        }
        return screen.gameObject;
    }

    private static void Tile(RectTransform list, int id, TruckDesign design, float x, VehicleContentHandlerGP tiles, YardNavigation navigation)
    {
        var tile = Raised($"Tile {id + 1}", list, UIPlace.Middle, new Vector2(x, 0), TileSize, HudStyle.PanelSolid, 28);
        Image(Rect("Picture", tile.transform, UIPlace.Centre(new Vector2(0, 40), new Vector2(200, 112))), new ImageLook(Color.white, TruckPicture.Get(id)) { PreserveAspect = true, StyleName = MenuLooks.PictureStyle });
        Label("Name", tile.transform, new Vector2(0, -58), new Vector2(210, 44), design.Name.ToUpperInvariant(), HudStyle.Small, HudStyle.Text);

        var padlock = Image(Rect("Lock", tile.transform, UIPlace.Fill(6)), Rounded(HudStyle.Dim, 24)).gameObject;
        Icon(padlock.transform, HudSprites.Lock, new Vector2(0, 40), 84, HudStyle.Gold);
        var price = Label("Price", tile.transform, new Vector2(0, -110), new Vector2(200, 44), "", HudStyle.Small, HudStyle.Gold);

        var lockController = tile.gameObject.AddComponent<LockControllerGP>();
        lockController.price = design.Price;
        lockController.priceText = price;
        lockController.lockImage = padlock;
        lockController.prefix = TruckCatalog.OwnershipPrefix;
        lockController.id = id;
        tile.onClick.Bind(tiles, nameof(VehicleContentHandlerGP.VehicleSelect), tile.gameObject);
        tile.onClick.Bind(navigation, nameof(YardNavigation.DriveChosenTruck));
    }

    private static SceneObject LockedDialog(RectTransform canvas, VehicleSelectionGP selection)
    {
        var screen = HudScreensBuilder.Screen(canvas, "LockedTruckDialog", HudStyle.Dim);
        var card = HudScreensBuilder.Card(screen, new Vector2(0, -10), new Vector2(780, 440), "TRUCK LOCKED", HudStyle.Orange);
        Icon(card, HudSprites.Lock, new Vector2(0, 90), 90, HudStyle.Gold);
        Label("Message", card, new Vector2(0, -10), new Vector2(700, 110), "Buy this truck in the garage\nto drive it in the yard.", HudStyle.Body, HudStyle.Text);
        PillButton("OkButton", card, new Vector2(0, -140), new Vector2(280, 104), HudStyle.Green, HudSprites.Check, "OK", selection, nameof(VehicleSelectionGP.closeDailogue));
        return screen.gameObject;
    }
}
