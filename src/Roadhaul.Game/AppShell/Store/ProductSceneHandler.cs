using Roadhaul.Engine;

namespace Roadhaul.Game.AppShell.Store;

/// <summary>The product screen's handler; its back button is a hook the scene may bind, and does nothing by itself.</summary>
public class ProductSceneHandler : Behaviour
{
    public void StoreBackPressed() { }
}
