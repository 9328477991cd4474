using Roadhaul.Engine;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Game.AppShell;

/// <summary>An item a player could carry (kept with the framework; no screen uses it yet).</summary>
[Serializable]
public class InventoryItem
{
    public string itemName = "New Item";
    public Texture2D? itemIcon;
    public Rigidbody? itemObject;
    public bool isUnique;
    public bool isIndestructible;
    public bool isQuestItem;
    public bool isStackable;
    public bool destroyOnUse;
    public float encumbranceValue;
}
