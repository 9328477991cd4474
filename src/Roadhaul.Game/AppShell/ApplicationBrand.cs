namespace Roadhaul.Game.AppShell;

/// <summary>A publisher's brand and its pages (kept with the settings; the game reads none of it).</summary>
[Serializable]
public class ApplicationBrand
{
    public string BrandName = "";
    public string MoreAppURL_Android = "";
    public string MoreAppsURL_iOS = "";
    public string FB_URL = "";
    public string Twitter_URL = "";
    public string GPlus_URL = "";
    public string AppLovinAppID = "";
}
