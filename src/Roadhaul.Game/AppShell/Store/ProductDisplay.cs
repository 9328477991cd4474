using Roadhaul.Engine.UI;

namespace Roadhaul.Game.AppShell.Store;

/// <summary>A product the store screen lists: its place in the product list and its picture.</summary>
[Serializable]
public class ProductDisplay
{
    public int ProductId;
    public Sprite? Icon;
}
