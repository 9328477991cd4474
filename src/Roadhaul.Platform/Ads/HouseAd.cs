using Roadhaul.Engine;

namespace Roadhaul.Platform.Ads;

/// <summary>
/// One of the game's own advertisements: a headline, a line of text, where in the game to find what it
/// promotes (shown as a signpost, not a link) and an accent colour.
/// </summary>
public sealed record HouseAd(string Headline, string Body, string CallToAction, Color Accent);
