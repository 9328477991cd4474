namespace Roadhaul.Game.AppShell.Store;

/// <summary>A cross-promotion icon: its picture's address and the store page it leads to.</summary>
[Serializable]
public class IconAd
{
    public string IconURL = "";
    public string PlayStoreURL = "";
}
