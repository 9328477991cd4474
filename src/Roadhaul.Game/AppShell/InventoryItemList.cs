using Roadhaul.Engine;

namespace Roadhaul.Game.AppShell;

/// <summary>An asset holding a list of inventory items.</summary>
public class InventoryItemList : Asset
{
    public List<InventoryItem> itemList = new();
}
