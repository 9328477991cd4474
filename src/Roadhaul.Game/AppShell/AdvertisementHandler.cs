namespace Roadhaul.Game.AppShell;

/// <summary>Where advert events would be handled; the house adverts need no handler state.</summary>
[Serializable]
public class AdvertisementHandler
{
}
