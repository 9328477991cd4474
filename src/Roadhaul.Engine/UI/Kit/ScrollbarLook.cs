namespace Roadhaul.Engine.UI.Kit;

/// <summary>How a scroll bar looks: its track, its handle (inset in the track) and the handle's tints.</summary>
public sealed record ScrollbarLook(ImageLook Track, ImageLook Handle, ColorBlock Tints, float HandleInset)
{
    /// <summary>The style (by name) this look is kept in; the control built from it takes that style while its scene is authored.</summary>
    public string? StyleName { get; init; }
}

