using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Garage;
using Roadhaul.Game.Menus;

namespace Roadhaul.Content.Garage;

/// <summary>What <see cref="TruckTilesBuilder.Build"/> made.</summary>
/// <param name="Handler">The list's content handler (on the list object, the tiles' parent).</param>
/// <param name="Selection">The dialogs and the tile tapped last (on the list object).</param>
/// <param name="Tiles">One button per fleet truck, in fleet order; each calls <see cref="VehicleContentHandlerGP.VehicleSelect"/> with its tile.</param>
/// <param name="PurchaseDialog">Opens on a locked tile the balance covers.</param>
/// <param name="NotEnoughCoinsDialog">Opens on a locked tile the balance does not cover.</param>
/// <param name="Coins">The balance shown above the list.</param>
public sealed record TruckTiles(
    VehicleContentHandlerGP Handler,
    VehicleSelectionGP Selection,
    Button[] Tiles,
    SceneObject PurchaseDialog,
    SceneObject NotEnoughCoinsDialog,
    CoinsDiamondsDisplayCount Coins);
