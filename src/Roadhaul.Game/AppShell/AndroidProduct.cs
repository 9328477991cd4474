using Roadhaul.Engine;

namespace Roadhaul.Game.AppShell;

/// <summary>A store product's number, as an asset.</summary>
public class AndroidProduct : Asset
{
    public int pID;
}
