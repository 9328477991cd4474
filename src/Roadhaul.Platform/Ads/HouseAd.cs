using Roadhaul.Engine;

namespace Roadhaul.Platform.Ads;

/// <summary>One of the game's own advertisements: a headline, a line of text, the button's words and an accent colour.</summary>
public sealed record HouseAd(string Headline, string Body, string CallToAction, Color Accent);
