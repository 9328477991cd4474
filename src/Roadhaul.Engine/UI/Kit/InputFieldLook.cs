using System.Numerics;

namespace Roadhaul.Engine.UI.Kit;

/// <summary>How a text field looks: its box and tints, the placeholder and text (inset in the box), caret and selection.</summary>
public sealed record InputFieldLook(ImageLook Box, ColorBlock Tints, TextLook Placeholder, TextLook Text, Vector2 TextInset, Color Caret, int CaretWidth, Color Selection)
{
    /// <summary>The style (by name) this look is kept in; the control built from it takes that style while its scene is authored.</summary>
    public string? StyleName { get; init; }
}

