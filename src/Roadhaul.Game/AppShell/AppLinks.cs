using Roadhaul.Engine;
using Roadhaul.Engine.Serialization;

namespace Roadhaul.Game.AppShell;

/// <summary>
/// The three outbound pages — this game's store page, the developer's store page and the privacy
/// policy — read from the content's settings file, so changing an address needs no new build.
/// </summary>
public sealed record AppLinks(string RateUs, string MoreApps, string PrivacyPolicy)
{
    /// <summary>The settings file, as a resource path (a JSON object with the three addresses).</summary>
    public const string ResourcePath = "Settings/AppLinks";

    public static readonly AppLinks None = new("", "", "");

    /// <summary>
    /// The hosts the game links to: those of the shipped settings file. A replaced file that sends a button anywhere
    /// else is refused, so the game never opens an address it did not ship with.
    /// </summary>
    public static readonly IReadOnlyList<string> AllowedHosts = ["roadhaul.example"];

    /// <summary>The addresses in the settings file; a missing or unreadable file is logged and opens nothing.</summary>
    public static AppLinks Load()
    {
        var file = Resources.Load<TextAsset>(ResourcePath);
        if (file is null)
        {
            Log.Warning($"The link settings '{ResourcePath}' were not found; the store, more-apps and privacy buttons open nothing.");
            return None;
        }
        AppLinks links;
        try
        {
            var read = DataDocument.Read<AppLinksDocument>(file.text, ResourcePath);
            links = new AppLinks(read.RateUs ?? "", read.MoreApps ?? "", read.PrivacyPolicy ?? "");
        }
        catch (DataDocumentException e)
        {
            Log.Warning($"The link settings '{ResourcePath}' could not be read ({e.Message}); the store, more-apps and privacy buttons open nothing.");
            return None;
        }
        if (ForeignHost(links) is { } foreign)
        {
            Log.Warning($"The link settings '{ResourcePath}' name the host '{foreign}', which the game does not link to (only {string.Join(", ", AllowedHosts)}); the store, more-apps and privacy buttons open nothing.");
            return None;
        }
        return links;
    }

    // The host of the first address that is not one of ours; empty addresses and ones that are no web address at all
    // are left for Open to report.
    private static string? ForeignHost(AppLinks links)
    {
        foreach (var address in new[] { links.RateUs, links.MoreApps, links.PrivacyPolicy })
        {
            if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address, UriKind.Absolute, out var uri)) continue;
            if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp) continue;
            if (!AllowedHosts.Contains(uri.IdnHost, StringComparer.OrdinalIgnoreCase)) return uri.IdnHost;
        }
        return null;
    }

    /// <summary>Opens one of the addresses; an empty one is logged and nothing opens.</summary>
    public static void Open(string name, string address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Warning($"No address for '{name}' in '{ResourcePath}'; nothing was opened.");
            return;
        }
        Application.OpenURL(address);
    }
}
