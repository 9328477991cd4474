namespace Roadhaul.Engine.UI.Kit;

/// <summary>How a label looks: size, colour, style, alignment, overflow, best fit and the effects drawn with it.</summary>
public sealed record TextLook(int Size, Color Color, FontStyle Style = FontStyle.Normal, TextAnchor Alignment = TextAnchor.MiddleLeft)
{
    /// <summary>The style (by name) this look is kept in; the control built from it takes that style while its scene is authored.</summary>
    public string? StyleName { get; init; }

    public HorizontalWrapMode HorizontalOverflow { get; init; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode VerticalOverflow { get; init; } = VerticalWrapMode.Truncate;

    /// <summary>When set, a long text shrinks down to this size to fit its box instead of being cut off.</summary>
    public int? BestFitMinSize { get; init; }
    public float LineSpacing { get; init; } = 1f;
    public EffectLook[] Effects { get; init; } = [];

    public Text ApplyTo(Text label)
    {
        label.fontSize = Size;
        label.color = Color;
        label.fontStyle = Style;
        label.alignment = Alignment;
        label.horizontalOverflow = HorizontalOverflow;
        label.verticalOverflow = VerticalOverflow;
        label.lineSpacing = LineSpacing;
        label.raycastTarget = false;
        if (BestFitMinSize is { } min)
        {
            label.resizeTextForBestFit = true;
            label.resizeTextMaxSize = Size;
            label.resizeTextMinSize = min;
        }
        foreach (var effect in Effects) effect.AddTo(label.gameObject);
        return label;
    }
}
