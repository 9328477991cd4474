using Roadhaul.Engine;
using Roadhaul.Game.Names;
using Roadhaul.Game.SceneFlow;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Garage;

/// <summary>The in-level garage's purchase and not-enough-coins dialogs, and the tile tapped last.</summary>
public class VehicleSelectionGP : Behaviour
{
    public SceneObject? PurchaseDialogue;
    public SceneObject? NotEnoughCoinsDialogue;

    /// <summary>The tile tapped last.</summary>
    public SceneObject? SelectedObj;

    /// <summary>The tapped tile's parent, which carries the list's <see cref="ContentHandler"/>.</summary>
    public SceneObject? SelectedObjContent;

    protected override void Start()
    {
        if (SelectedObjContent.Exists()) SelectedObjContent!.GetComponent<ContentHandler>()?.InitContent();
    }

    /// <summary>The purchase dialog's confirm button: buys the tapped tile and lets its list react.</summary>
    public void YES()
    {
        if (SelectedObj.Exists()) SelectedObj!.GetComponent<LockControllerGP>()!.Purchased();
        if (SelectedObjContent.Exists())
        {
            var content = SelectedObjContent!.GetComponent<ContentHandler>()!;
            content.RefreshAfterPurchase(SelectedObj!);
            content.RefreshIgnorePurchase();
        }
    }

    public void closeDailogue()
    {
        PurchaseDialogue!.SetActive(false);
        NotEnoughCoinsDialogue!.SetActive(false);
    }

    public void selectVehicle(int vehicleSelection)
    {
        PlayerData.SetInt(PlayerDataKeys.SelectedCar, vehicleSelection);
        QELDApplication.LoadLevel(SceneNames.GamePlayLoading);
    }
}
