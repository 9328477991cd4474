namespace Roadhaul.Engine.UI;

/// <summary>One character of parsed text: code point, face, colour, size (0: the label's) and where it came from in the source string.</summary>
internal struct TextChar
{
    public int codepoint;
    public FontStyle style;
    public Color32 color;
    public bool hasColor;
    public int size;
    public int sourceIndex;
    public int sourceLength;
}
