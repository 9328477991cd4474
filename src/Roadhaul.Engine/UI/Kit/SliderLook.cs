namespace Roadhaul.Engine.UI.Kit;

/// <summary>How a slider looks: a thin track across the middle, a fill, a round knob and its tints.</summary>
public sealed record SliderLook(ImageLook Track, ImageLook Fill, ImageLook Knob, ColorBlock Tints, float TrackThickness, float KnobSize)
{
    /// <summary>The style (by name) this look is kept in; the control built from it takes that style while its scene is authored.</summary>
    public string? StyleName { get; init; }
}

