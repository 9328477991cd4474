using System.Text.Json;
using Roadhaul.Engine;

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

    /// <summary>The addresses in the settings file; a missing or unreadable file is logged and opens nothing.</summary>
    public static AppLinks Load()
    {
        var file = Resources.Load<TextAsset>(ResourcePath);
        if (file is null)
        {
            Log.Warning($"The link settings '{ResourcePath}' were not found; the store, more-apps and privacy buttons open nothing.");
            return None;
        }
        try
        {
            var links = JsonSerializer.Deserialize<AppLinks>(file.text);
            return links is null ? None : new AppLinks(links.RateUs ?? "", links.MoreApps ?? "", links.PrivacyPolicy ?? "");
        }
        catch (JsonException e)
        {
            Log.Warning($"The link settings '{ResourcePath}' could not be read ({e.Message}); the store, more-apps and privacy buttons open nothing.");
            return None;
        }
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
