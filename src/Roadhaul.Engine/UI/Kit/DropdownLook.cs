namespace Roadhaul.Engine.UI.Kit;

/// <summary>
/// How a drop-down looks: the closed box (tints, caption, arrow) and the list it opens (its panel, height, rows with
/// a background, check mark and label, and a scroll bar).
/// </summary>
public sealed record DropdownLook(ImageLook Box, ColorBlock Tints, TextLook Caption, ImageLook Arrow, float ArrowSize,
    ImageLook List, float ListHeight, float ItemHeight, ImageLook ItemBack, ColorBlock ItemTints, ImageLook ItemMark, TextLook ItemLabel, ScrollbarLook Scrollbar)
{
    /// <summary>The style (by name) this look is kept in; the control built from it takes that style while its scene is authored.</summary>
    public string? StyleName { get; init; }

    /// <summary>The style (by name) of the undrawn image that clips the scrolled content.</summary>
    public string? MaskStyleName { get; init; }

    /// <summary>The style (by name) of the list's rows.</summary>
    public string? ItemStyleName { get; init; }
}

