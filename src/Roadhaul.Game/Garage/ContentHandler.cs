using Roadhaul.Engine;

namespace Roadhaul.Game.Garage;

/// <summary>A list of tiles that can be bought from; it sits on the tiles' parent object.</summary>
public abstract class ContentHandler : Behaviour
{
    /// <summary>Prepares the list.</summary>
    public virtual void InitContent() { }

    /// <summary>Called with the tile that was just bought.</summary>
    public virtual void RefreshAfterPurchase(SceneObject o) { }

    /// <summary>Called right after <see cref="RefreshAfterPurchase"/>.</summary>
    public virtual void RefreshIgnorePurchase() { }
}
