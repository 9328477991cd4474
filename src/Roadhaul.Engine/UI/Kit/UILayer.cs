namespace Roadhaul.Engine.UI.Kit;

/// <summary>A decorating image drawn with a panel or button: a shadow, a lip, a rim, a gloss.</summary>
public sealed record UILayer(string Name, UIPlace Place, ImageLook Look);
