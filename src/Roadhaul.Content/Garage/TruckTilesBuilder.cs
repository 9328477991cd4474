using System.Numerics;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Content.Loading;
using Roadhaul.Content.Menus;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.Garage;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Menus;
using Roadhaul.Platform.SavedData;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Garage;

/// <summary>
/// The truck tiles of an in-level truck panel, in the HUD's look: one tile per fleet truck with its
/// picture and name, its padlock and price while locked, and a mark for the truck the next level
/// spawns; the balance above the list; and the dialogs a locked tile opens. Ownership is keyed like
/// the showroom's (the fleet index after the trucks' prefix), so a truck bought in either place is
/// owned in both.
/// </summary>
public static class TruckTilesBuilder
{
    private static readonly Vector2 TileSize = new(224, 340);
    private const float TileGap = 12, TileRadius = 28;
    private static readonly Vector2 PictureSize = new(204, 115);
    private static readonly Vector2 Dialog = new(840, 640);

    /// <summary>
    /// Fills <paramref name="list"/> (an empty area of a panel, with room above its top-right corner for
    /// the balance) and puts the dialogs on <paramref name="canvas"/>. With a <paramref name="level"/>, a
    /// locked tile the balance covers is bought on the spot and the level starts again with it; without
    /// one, a locked tile only says that trucks are bought in the garage. The CHOSEN mark follows the
    /// truck stored under <paramref name="choiceKey"/>: the one the scene spawns from.
    /// </summary>
    public static TruckTiles Build(RectTransform canvas, RectTransform list, GameplayController? level, string choiceKey = PlayerDataKeys.SelectedVehicle)
    {
        var selection = list.gameObject.AddComponent<VehicleSelectionGP>();
        var handler = list.gameObject.AddComponent<VehicleContentHandlerGP>();
        handler.VS = selection;
        handler.GPC = level;
        CoinsManager? balance = null;
        if (level is null)
        {
            var garageOnly = BuyInGarage(canvas, selection);
            (selection.PurchaseDialogue, selection.NotEnoughCoinsDialogue) = (garageOnly, garageOnly);
        }
        else
        {
            selection.PurchaseDialogue = Purchase(canvas, selection);
            (selection.NotEnoughCoinsDialogue, balance) = GaragePanelBuilder.NotEnoughCoins(canvas, selection, "NotEnoughCoinsDialog", nameof(VehicleSelectionGP.closeDailogue));
        }

        var fleet = TruckCatalog.All;
        var tiles = new Button[fleet.Count];
        for (int i = 0; i < tiles.Length; i++)
        {
            float x = (i - (tiles.Length - 1) / 2f) * (TileSize.X + TileGap);
            tiles[i] = Tile(list, i, fleet[i], x, handler, choiceKey);
            if (balance is not null) tiles[i].onClick.Bind(balance, nameof(CoinsManager.RefreshCoins));
        }
        return new TruckTiles(handler, selection, tiles, selection.PurchaseDialogue, selection.NotEnoughCoinsDialogue, Coins(list));
    }

    private static Button Tile(RectTransform list, int id, TruckDesign design, float x, VehicleContentHandlerGP handler, string choiceKey)
    {
        var tile = Raised($"Tile {id + 1}", list, UIPlace.Middle, new Vector2(x, 0), TileSize, HudStyle.PanelSolid, TileRadius);
        var body = tile.transform;
        var picturePlace = UIPlace.Centre(new Vector2(0, 90), PictureSize);
        Image("Picture", body, picturePlace, Picture(id));
        Label("Name", body, new Vector2(0, 8), new Vector2(TileSize.X - 12, 44), design.Name.ToUpperInvariant(), HudStyle.Small + 1, HudStyle.Text);
        Label("Figures", body, new Vector2(0, -42), new Vector2(TileSize.X - 12, 32), Figures(id), HudStyle.Small - 3, HudStyle.Muted, shadow: false);

        var chosen = Rect("Chosen", body, UIPlace.Fill());
        Image("Rim", chosen, UIPlace.Fill(-4), Rounded(HudStyle.Gold, TileRadius + 4, HudSprites.PanelFrame));
        Badge(chosen, "CHOSEN", HudSprites.Check, Rounded(HudStyle.Green, 26), Color.white);
        var owned = Rect("Owned", body, UIPlace.Fill());
        Badge(owned, "OWNED", HudSprites.Check, Rounded(HudStyle.PanelInset, 26), HudStyle.Muted);

        var padlock = Rect("Lock", body, UIPlace.Fill());
        Image("Veil", padlock, picturePlace, Rounded(HudStyle.Dim, 10));
        Icon(padlock, HudSprites.Lock, new Vector2(0, 90), 64, HudStyle.Gold);
        var chip = Image("PriceChip", padlock, UIPlace.Centre(BadgeAt, BadgeSize), Rounded(HudStyle.PanelInset, 26)).rectTransform;
        Icon(chip, HudSprites.Coin, new Vector2(-66, 0), 38, Color.white);
        var price = Label("Price", body, BadgeAt + new Vector2(18, 1), new Vector2(130, 48), "", HudStyle.Body - 4, HudStyle.Gold, TextAnchor.MiddleCenter);

        var tileLock = tile.gameObject.AddComponent<LockControllerGP>();
        (tileLock.price, tileLock.id, tileLock.prefix) = (design.Price, id, PlayerDataKeys.TruckOwnershipPrefix);
        tileLock.priceText = price;
        tileLock.lockImage = padlock.gameObject;
        var marks = tile.gameObject.AddComponent<ChosenTileMark>();
        (marks.tile, marks.chosen, marks.owned, marks.choiceKey) = (tileLock, chosen.gameObject, owned.gameObject, choiceKey);
        chosen.gameObject.SetActive(false);
        owned.gameObject.SetActive(false);

        tile.onClick.Bind(handler, nameof(VehicleContentHandlerGP.VehicleSelect), tile.gameObject);
        return tile;
    }

    private static readonly Vector2 BadgeAt = new(0, -104), BadgeSize = new(184, 56);

    private static void Badge(RectTransform parent, string text, string icon, ImageLook look, Color colour)
    {
        var badge = Image(text + "Badge", parent, UIPlace.Centre(BadgeAt, BadgeSize), look).rectTransform;
        Icon(badge, icon, new Vector2(-62, 0), 32, colour);
        Label("Label", badge, new Vector2(16, 1), new Vector2(130, 48), text, HudStyle.Small, colour);
    }

    private static string Figures(int id)
    {
        var figures = TruckFigures.Of(id);
        return FormattableString.Invariant($"{figures.TopSpeedKmh:0} KM/H · {figures.PowerKw:0} KW");
    }

    private static ImageLook Picture(int id) => new(Color.white, TruckPicture.Get(id)) { PreserveAspect = true, RaycastTarget = false, StyleName = UI.MenuLooks.PictureStyle };

    // The balance sits above the list's top-right corner.
    private static CoinsDiamondsDisplayCount Coins(RectTransform list)
    {
        var chip = Image("Coins", list, UIPlace.At(UIPlace.TopRight, new Vector2(-140, 58), new Vector2(280, 76), UIPlace.Middle), Rounded(HudStyle.PanelInset, 38)).rectTransform;
        Icon(chip, HudSprites.Coin, new Vector2(-96, 0), 52, Color.white);
        var display = chip.gameObject.AddComponent<CoinsDiamondsDisplayCount>();
        display.CoinsCountDisplay = Label("CoinsText", chip, new Vector2(30, 1), new Vector2(180, 64), "0", HudStyle.Body + 2, HudStyle.Text, TextAnchor.MiddleRight);
        return display;
    }

    // The purchase dialog: the tapped truck's picture, name and price, a word that the level starts again, YES and CLOSE.
    private static SceneObject Purchase(RectTransform canvas, VehicleSelectionGP selection)
    {
        var screen = HudScreensBuilder.Screen(canvas, "PurchaseDialog", HudStyle.Dim);
        var card = HudScreensBuilder.Card(screen, new Vector2(0, -10), Dialog, "BUY THIS TRUCK?", HudStyle.Green);
        var quote = screen.gameObject.AddComponent<TruckQuote>();
        quote.selection = selection;
        quote.picture = Image("Picture", card, UIPlace.Centre(new Vector2(0, 116), new Vector2(384, 216)), Picture(0));
        quote.nameText = Label("Name", card, new Vector2(0, -26), new Vector2(760, 60), "", HudStyle.Big - 12, HudStyle.Text);
        var chip = Image("Price", card, UIPlace.Centre(new Vector2(0, -96), new Vector2(300, 70)), Rounded(HudStyle.PanelInset, 35)).rectTransform;
        Icon(chip, HudSprites.Coin, new Vector2(-104, 0), 48, Color.white);
        quote.priceText = Label("Value", chip, new Vector2(24, 1), new Vector2(200, 60), "", HudStyle.Body + 2, HudStyle.Gold);
        Label("Note", card, new Vector2(0, -158), new Vector2(760, 40), "The level starts again with your new truck.", HudStyle.Label, HudStyle.Muted, shadow: false);

        quote.names = new string[TruckCatalog.All.Count];
        quote.pictures = new Sprite[TruckCatalog.All.Count];
        for (int i = 0; i < quote.names.Length; i++) (quote.names[i], quote.pictures[i]) = (TruckCatalog.All[i].Name.ToUpperInvariant(), TruckPicture.Get(i));

        PillButton("CloseButton", card, new Vector2(-180, -242), new Vector2(300, 104), HudStyle.Orange, HudSprites.Back, "CLOSE", selection, nameof(VehicleSelectionGP.closeDailogue));
        PillButton("YesButton", card, new Vector2(180, -242), new Vector2(300, 104), HudStyle.Green, HudSprites.Check, "YES", selection, nameof(VehicleSelectionGP.YES));
        return screen.gameObject;
    }

    // Where a locked tile cannot be bought on the spot: where to buy it.
    private static SceneObject BuyInGarage(RectTransform canvas, VehicleSelectionGP selection)
    {
        var screen = HudScreensBuilder.Screen(canvas, "LockedTruckDialog", HudStyle.Dim);
        var card = HudScreensBuilder.Card(screen, new Vector2(0, -10), new Vector2(780, 440), "TRUCK LOCKED", HudStyle.Orange);
        Icon(card, HudSprites.Lock, new Vector2(0, 90), 90, HudStyle.Gold);
        Label("Message", card, new Vector2(0, -10), new Vector2(700, 110), "Buy this truck in the garage\nto drive it here.", HudStyle.Body, HudStyle.Text);
        PillButton("OkButton", card, new Vector2(0, -140), new Vector2(280, 104), HudStyle.Green, HudSprites.Check, "OK", selection, nameof(VehicleSelectionGP.closeDailogue));
        return screen.gameObject;
    }
}
