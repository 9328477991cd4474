using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Utilities;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Garage;

/// <summary>
/// The price and lock of one garage tile. Each time the tile is shown it reads the balance, makes a
/// free tile owned, shows the price, and shows the lock picture and price exactly while the tile is
/// locked. Any non-zero value under the tile's ownership key counts as owned.
/// </summary>
public class LockControllerGP : Behaviour
{
    public int price;
    public Text? priceText;
    private int totalCoins;
    public SceneObject? lockImage;
    public bool isLock;
    public string prefix = "";
    public int id;

    /// <summary>The balance seen at the last refresh or purchase.</summary>
    public int TotalCoinsSeen => totalCoins;

    public string Key => OwnershipKey.For(prefix, id);

    protected override void OnEnable()
    {
        totalCoins = PlayerData.GetInt(PlayerDataKeys.TotalCoins);
        if (price <= 0) PlayerData.SetInt(Key, 1);
        priceText!.text = price.ToString(CultureInfo.InvariantCulture);
        SetLock(PlayerData.GetInt(Key) == 0);
    }

    /// <summary>Takes the price (the balance stops at 0), marks the tile owned and unlocks it.</summary>
    public void Purchased()
    {
        totalCoins = Balances.Spend(PlayerDataKeys.TotalCoins, price);
        PlayerData.SetInt(Key, 1);
        SetLock(false);
    }

    private void SetLock(bool locked)
    {
        isLock = locked;
        lockImage!.SetActive(locked);
        priceText!.gameObject.SetActive(locked);
    }
}
