namespace Roadhaul.Engine.UI;

/// <summary>Quads [start, start + count) of an array a graphic keeps, referred to by a draw list.</summary>
public readonly struct UIDrawSegment(UIQuad[] source, int start, int count)
{
    private readonly UIQuad[] source = source;
    private readonly int start = start, count = count;

    public ReadOnlySpan<UIQuad> Quads => source.AsSpan(start, count);
}
