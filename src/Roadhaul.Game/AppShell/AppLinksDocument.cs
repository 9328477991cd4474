namespace Roadhaul.Game.AppShell;

/// <summary>The link settings file as written: the three addresses, each may be left out.</summary>
[Serializable]
public sealed class AppLinksDocument
{
    public string? RateUs;
    public string? MoreApps;
    public string? PrivacyPolicy;
}
