namespace Roadhaul.Engine.UI.Kit;

/// <summary>
/// How a button looks: its face (the graphic its tints colour), the tints per state, the layers under and over the
/// face (as a panel's), and its label's look and place inside the face.
/// </summary>
public sealed record ButtonLook(ImageLook Face, ColorBlock Tints)
{
    /// <summary>The style (by name) this look is kept in; the control built from it takes that style while its scene is authored.</summary>
    public string? StyleName { get; init; }

    public string? FaceName { get; init; }
    public UILayer[] Under { get; init; } = [];
    public UILayer[] Over { get; init; } = [];

    /// <summary>A ring drawn round the button only while it holds the keyboard/gamepad selection.</summary>
    public UILayer? Focus { get; init; }

    public TextLook? Label { get; init; }
    public UIPlace LabelPlace { get; init; } = UIPlace.Fill();

    /// <summary>The same look as a panel, for shapes that look like this button but are not pressed.</summary>
    public PanelLook AsPanel() => new(Face) { BodyName = FaceName, Under = Under, Over = Over };
}
