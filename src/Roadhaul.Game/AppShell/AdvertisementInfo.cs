namespace Roadhaul.Game.AppShell;

/// <summary>One advert network's share of the adverts shown.</summary>
[Serializable]
public class AdvertisementInfo
{
    public AdvertisementType Type;
    public string RawType = "";
    public int Percentage;
    public int RandomRangeStart;
    public int RandomRangeEnd;
}
