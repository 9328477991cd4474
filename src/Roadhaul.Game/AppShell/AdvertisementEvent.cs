namespace Roadhaul.Game.AppShell;

/// <summary>A named moment at which an advert may be shown.</summary>
[Serializable]
public class AdvertisementEvent
{
    public string RawName = "";
}
