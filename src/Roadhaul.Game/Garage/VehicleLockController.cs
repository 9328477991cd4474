using Roadhaul.Engine;
using Roadhaul.Game.Utilities;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Garage;

/// <summary>
/// The price and lock of one showroom truck. Only the value 1 under the ownership key counts as
/// owned here; a truck priced under 1 coin keeps the lock state the scene gave it.
/// </summary>
public class VehicleLockController : Behaviour
{
    public int price;
    public bool islocked;
    public int totalCoins;
    public int id;
    public string prefix = "";

    public string Key => OwnershipKey.For(prefix, id);

    /// <summary>Whether the player owns the truck, read from the saved data (also while its object is hidden).</summary>
    public bool IsOwned => PlayerData.GetInt(Key) == 1 || (price < 1 && !islocked);

    protected override void Awake() => Unlock();

    protected override void OnEnable() => Unlock();

    /// <summary>Refreshes <see cref="islocked"/> from the saved data.</summary>
    public void Unlock()
    {
        if (PlayerData.GetInt(Key) == 1) islocked = false;
        else if (price >= 1) islocked = true;
    }

    /// <summary>Takes the price (the caller has checked the balance; it stops at 0) and marks the truck owned.</summary>
    public void Purchase()
    {
        totalCoins = Balances.Spend(PlayerDataKeys.TotalCoins, price);
        PlayerData.SetInt(Key, 1);
        Log.Info("Vehicle Lock Controller ... " + Key);
        islocked = false;
    }
}
