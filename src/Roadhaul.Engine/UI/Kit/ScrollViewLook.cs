namespace Roadhaul.Engine.UI.Kit;

/// <summary>How a scroll view looks: its backing, the viewport's inset and the vertical scroll bar beside it.</summary>
public sealed record ScrollViewLook(ImageLook Back, float ViewportInset, ScrollbarLook Scrollbar, float BarWidth, float BarMargin, float BarSpacing)
{
    /// <summary>The style (by name) this look is kept in; the control built from it takes that style while its scene is authored.</summary>
    public string? StyleName { get; init; }

    /// <summary>The style (by name) of the undrawn image that clips the scrolled content.</summary>
    public string? MaskStyleName { get; init; }
}

