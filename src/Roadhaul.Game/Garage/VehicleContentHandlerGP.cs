using Roadhaul.Engine;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Game.SceneFlow;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Garage;

/// <summary>
/// The in-level list of truck tiles. A tap on an owned tile chooses that truck; a tap on a locked one
/// opens the purchase dialog when the balance covers the price, else the not-enough-coins dialog. A
/// purchase chooses the truck and reloads the level with it. A tile's <c>id</c> is the truck's index
/// in the level's vehicle list, and the choice is stored both where the yard reads it
/// ("SelectedVehicleNum") and where a level reads it ("SelectedVehicle"), so the truck chosen on a
/// tile is the one the next level spawns.
/// </summary>
public class VehicleContentHandlerGP : ContentHandler
{
    public VehicleSelectionGP? VS;
    public GameplayController? GPC;

    protected override void Start() => InitContent();

    public override void InitContent() => PlayerData.GetInt(PlayerDataKeys.SelectedVehicleNum);

    /// <summary>A tile's button, with the tile as argument.</summary>
    public void VehicleSelect(SceneObject tile)
    {
        VS!.SelectedObj = tile;
        VS.SelectedObjContent = tile.transform.parent?.gameObject;
        int coins = PlayerData.GetInt(PlayerDataKeys.TotalCoins);
        var tileLock = tile.GetComponent<LockControllerGP>()!;
        if (!tileLock.isLock)
        {
            Choose(tileLock.id);
            return;
        }
        if (coins < tileLock.price) VS.NotEnoughCoinsDialogue!.SetActive(true);
        else VS.PurchaseDialogue!.SetActive(true);
    }

    public override void RefreshAfterPurchase(SceneObject o)
    {
        Log.Error("Vehicle is Purchased Nowwwwww");
        Choose(o.GetComponent<LockControllerGP>()!.id);
        int n = PlayerData.GetInt(PlayerDataKeys.SelectedVehicleNum);
        var vehicles = GPC!.Vehicles;
        for (int i = 0; i < vehicles.Length; i++)
        {
            if (i == n)
            {
                vehicles[i].SetActive(true);
                VS!.PurchaseDialogue!.SetActive(false);
                QELDApplication.LoadLevel(SceneNames.GamePlayLoading);
            }
            else vehicles[i].SetActive(false);
        }
    }

    private static void Choose(int vehicle)
    {
        PlayerData.SetInt(PlayerDataKeys.SelectedVehicleNum, vehicle);
        PlayerData.SetInt(PlayerDataKeys.SelectedVehicle, vehicle);
    }
}
