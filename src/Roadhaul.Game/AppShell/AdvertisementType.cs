namespace Roadhaul.Game.AppShell;

public enum AdvertisementType
{
    NONE = 0,

    /// <summary>The one supported network: the game's own house adverts.</summary>
    HouseAds = 1,
}
