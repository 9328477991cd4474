namespace Roadhaul.Engine.UI.Kit;

/// <summary>How a toggle looks: its box and check mark (placed in the toggle and the box), tints and label.</summary>
public sealed record ToggleLook(ImageLook Box, UIPlace BoxPlace, ImageLook Mark, UIPlace MarkPlace, ColorBlock Tints, TextLook Label, UIPlace LabelPlace)
{
    /// <summary>The style (by name) this look is kept in; the control built from it takes that style while its scene is authored.</summary>
    public string? StyleName { get; init; }
}

