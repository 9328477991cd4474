using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Utilities;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Garage;

/// <summary>
/// The garage showroom: one truck at a time with its name, drive type, points and rating bars;
/// next and previous wrap round the fleet; a locked truck can be bought and an owned one chosen. The
/// choice is stored under "SelectedVehicle", which the next level spawns. A locked truck never
/// becomes the choice, buying is refused for a truck already owned, and Buy asks before it spends.
/// </summary>
public class VehiclesController : Behaviour
{
    public SceneObject[] vehicleModel = Array.Empty<SceneObject>();
    public SceneObject[] Vehicles = Array.Empty<SceneObject>();
    public SceneObject? LockIcon;
    public Text? VehiclePrice;
    public SceneObject? CarMenu;
    public SceneObject? PurchaseButton;
    public SceneObject? NotEnoughCoinsDialog;

    /// <summary>Asks before the coins are spent, as the level's truck panel does: the browsed truck's name and price, YES and CLOSE.</summary>
    public SceneObject? PurchaseDialog;
    public Text? PurchaseName;
    public Text? PurchasePrice;

    /// <summary>The browsed truck (not necessarily the stored choice).</summary>
    public int SelectedVehicle;

    public Slider? Speed;
    public Slider? Brakes;
    public Slider? Acceleration;
    public Slider? Power;

    /// <summary>Follows the truck's <c>Nos</c> value like the other bars, so no bar ever shows the previous truck.</summary>
    public Slider? Nos;

    public Text? DriveTrain;
    public Text? Name;
    public Text? TotalPointsText;
    public Text? NameGlobal;
    public Text? TotalPointsTextGlobal;
    public SceneObject? NextBtn;
    public SceneObject? PrevBtn;

    /// <summary>How fast the bars close in on their values: the share of the gap per second.</summary>
    public const float BarSpeed = 4f;

    private readonly NumberLabel points = new();
    private readonly NumberLabel pointsGlobal = new();
    private int reportedBadChoice = int.MinValue;

    protected override void Start()
    {
        // Trucks standing hidden were never woken, so their bars are rated here.
        for (int i = 0; i < Vehicles.Length; i++) Vehicles[i].GetComponent<VehicleSpecifications>()!.ApplyHandling();
        SelectedVehicle = StoredChoice();
        ShowVehicles();
    }

    protected override void Update()
    {
        var specs = VehicleSpecifications(SelectedVehicle);
        float t = Math.Clamp(Time.deltaTime * BarSpeed, 0f, 1f);
        MoveBar(Power, specs.Power, t);
        MoveBar(Speed, specs.Speed, t);
        MoveBar(Acceleration, specs.Acceleration, t);
        MoveBar(Brakes, specs.Brakes, t);
        MoveBar(Nos, specs.Nos, t);
        points.Show(TotalPointsText!, specs.totalPoints);
        var chosen = VehicleSpecifications(StoredChoice());
        NameGlobal!.text = chosen.Name;
        pointsGlobal.Show(TotalPointsTextGlobal!, chosen.totalPoints);
    }

    private static void MoveBar(Slider? bar, float target, float t)
    {
        if (bar.Exists()) bar!.value += (target - bar.value) * t;
    }

    public void NextVehicle()
    {
        SelectedVehicle = SelectedVehicle + 1 >= Vehicles.Length ? 0 : SelectedVehicle + 1;
        ShowVehicles();
    }

    public void PreviousVehicle()
    {
        SelectedVehicle = SelectedVehicle - 1 < 0 ? Vehicles.Length - 1 : SelectedVehicle - 1;
        ShowVehicles();
    }

    public void SelectVehicle(int value)
    {
        if (value < 0 || value >= Vehicles.Length) return;
        SelectedVehicle = value;
        ShowVehicles();
    }

    public void SelectOrBuy()
    {
        if (Browsed.islocked) PurchaseVehicle();
    }

    public void PurchaseVehicle()
    {
        var truck = Browsed;
        if (!truck.islocked) return;
        if (PlayerData.GetInt(PlayerDataKeys.TotalCoins) < truck.price)
        {
            NotEnoughCoinsDialog!.SetActive(true);
            return;
        }
        truck.Purchase();
        VehiclesLockController(SelectedVehicle);
    }

    /// <summary>
    /// The Buy button: too few coins opens the not-enough-coins dialog; otherwise the purchase dialog asks
    /// first, and its YES buys (<see cref="ConfirmPurchase"/>). Without a purchase dialog the truck is bought at once.
    /// </summary>
    public void BuyBtnPressed()
    {
        var truck = Browsed;
        if (!truck.islocked) return;
        if (!PurchaseDialog.Exists() || PlayerData.GetInt(PlayerDataKeys.TotalCoins) < truck.price)
        {
            PurchaseVehicle();
            return;
        }
        if (PurchaseName.Exists()) PurchaseName!.text = VehicleSpecifications(SelectedVehicle).Name;
        if (PurchasePrice.Exists()) PurchasePrice!.text = truck.price.ToString(CultureInfo.InvariantCulture);
        PurchaseDialog!.SetActive(true);
    }

    /// <summary>The purchase dialog's YES: closes it and buys the browsed truck.</summary>
    public void ConfirmPurchase()
    {
        ClosePurchaseDialog();
        PurchaseVehicle();
    }

    /// <summary>The purchase dialog's CLOSE: nothing is spent.</summary>
    public void ClosePurchaseDialog()
    {
        if (PurchaseDialog.Exists()) PurchaseDialog!.SetActive(false);
    }

    public void Ok_NotEnoughCoins() => NotEnoughCoinsDialog!.SetActive(false);

    public void SelectBtnPressed()
    {
        if (Browsed.islocked) SelectedVehicle = StoredChoice();
        else PlayerData.SetInt(PlayerDataKeys.SelectedVehicle, SelectedVehicle);
        ShowVehicles();
    }

    public void NextBtnPressed()
    {
        if (!Browsed.islocked) PlayerData.SetInt(PlayerDataKeys.SelectedVehicle, SelectedVehicle);
    }

    public void CancelBtnPressed()
    {
        if (!Browsed.islocked) return;
        SelectedVehicle = StoredChoice();
        ShowVehicles();
    }

    public void BackBtnPressed()
    {
        SelectedVehicle = StoredChoice();
        ShowVehicles();
    }

    public VehicleSpecifications GetSeletedVehicleSpecifications() => VehicleSpecifications(SelectedVehicle);

    private VehicleLockController Browsed => Vehicles[SelectedVehicle].GetComponent<VehicleLockController>()!;

    private void ShowVehicles()
    {
        NextBtn!.SetActive(true);
        PrevBtn!.SetActive(true);
        for (int i = 0; i < Vehicles.Length; i++)
        {
            if (i == SelectedVehicle)
            {
                VehiclesLockController(i);
                Vehicles[i].SetActive(true);
                VehicleSpecifications(i, show: true);
                vehicleModel[i].SetActive(true);
            }
            else
            {
                Vehicles[i].SetActive(false);
                vehicleModel[i].SetActive(false);
            }
        }
    }

    private void VehiclesLockController(int i)
    {
        var truck = Vehicles[i].GetComponent<VehicleLockController>()!;
        truck.Unlock();
        LockIcon!.SetActive(truck.islocked);
        CarMenu!.SetActive(!truck.islocked);
        PurchaseButton!.SetActive(truck.islocked);
        if (truck.islocked) VehiclePrice!.text = truck.price.ToString(CultureInfo.InvariantCulture);
    }

    private VehicleSpecifications VehicleSpecifications(int i, bool show = false)
    {
        var specs = Vehicles[i].GetComponent<VehicleSpecifications>()!;
        if (!show) return specs;
        DriveTrain!.text = specs.DriveTerrain;
        Name!.text = specs.Name;
        SelectedVehicle = i;
        NameGlobal!.text = specs.Name;
        return specs;
    }

    /// <summary>The stored choice; one this showroom does not hold (an older save, a hand edit) reads as the first truck.</summary>
    private int StoredChoice()
    {
        int stored = PlayerData.GetInt(PlayerDataKeys.SelectedVehicle);
        if (stored >= 0 && stored < Vehicles.Length) return stored;
        if (reportedBadChoice != stored)
        {
            reportedBadChoice = stored;
            Log.Warning($"Stored \"{PlayerDataKeys.SelectedVehicle}\" is {stored}, but the showroom holds {Vehicles.Length} trucks; showing truck 0.");
        }
        return 0;
    }
}
