/*
 * Turns a string into one styled record per Unicode code point, written to a buffer the caller
 * owns and passes by reference. Parse walks the text once; at each '<' in rich mode it asks TryTag
 * whether a tag starts there, and TryTag hands colour values to TryColor. A recognised tag changes
 * the running state (bold and italic counters, colour and size stacks) and yields no record, while
 * a rejected one falls through so that its '<' is stored as text. The return value is the count of
 * valid records, since the buffer may be longer.
 */
namespace Roadhaul.Engine.UI;

/// <summary>
/// Splits text into characters with their style, reading the tags &lt;b&gt;, &lt;i&gt;, &lt;color=#rrggbb[aa]&gt; (or a colour name)
/// and &lt;size=n&gt; with their closing tags. Anything that is not a known tag stays as text.
/// </summary>
internal static class RichTextParser
{
    public static int Parse(string text, bool rich, FontStyle baseStyle, ref TextChar[] into)
    {
        int n = 0;
        // Counters instead of flags let tags nest: after two bold openings and one closing the
        // count is 1, so the text is still bold. They stop at 0, so a stray closing tag has no
        // effect.
        int bold = 0, italic = 0;
        Span<Color32> colors = stackalloc Color32[16];
        Span<int> sizes = stackalloc int[16];
        int colorDepth = 0, sizeDepth = 0;
        for (int i = 0; i < text.Length;)
        {
            char ch = text[i];
            if (rich && ch == '<' && TryTag(text, i, out int tagLength, out var tag, out var colorValue, out int sizeValue))
            {
                switch (tag)
                {
                    case Tag.Bold: bold++; break;
                    case Tag.BoldEnd: bold = Math.Max(0, bold - 1); break;
                    case Tag.Italic: italic++; break;
                    case Tag.ItalicEnd: italic = Math.Max(0, italic - 1); break;
                    // With 16 colours open a further one is consumed but not stored, which keeps
                    // the write inside the stack buffer. Sizes follow the same rule.
                    case Tag.Color: if (colorDepth < colors.Length) colors[colorDepth++] = colorValue; break;
                    case Tag.ColorEnd: colorDepth = Math.Max(0, colorDepth - 1); break;
                    case Tag.Size: if (sizeDepth < sizes.Length) sizes[sizeDepth++] = sizeValue; break;
                    case Tag.SizeEnd: sizeDepth = Math.Max(0, sizeDepth - 1); break;
                }
                i += tagLength;
                continue;
            }
            int cp = ch, len = 1;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(ch, text[i + 1]);
                len = 2;
            }
            // Doubling cannot grow an empty array, so the caller must pass at least one element.
            // Resize replaces the array, hence the ref parameter.
            if (n == into.Length) Array.Resize(ref into, into.Length * 2);
            var style = baseStyle;
            if (bold > 0) style |= FontStyle.Bold;
            if (italic > 0) style |= FontStyle.Italic;
            // The innermost open colour and size win; size 0 means that no size tag is open.
            // sourceIndex counts in the raw text, tags included.
            into[n++] = new TextChar
            {
                codepoint = cp, style = style, hasColor = colorDepth > 0, color = colorDepth > 0 ? colors[colorDepth - 1] : default,
                size = sizeDepth > 0 ? sizes[sizeDepth - 1] : 0, sourceIndex = i, sourceLength = len,
            };
            i += len;
        }
        return n;
    }

    private enum Tag { None, Bold, BoldEnd, Italic, ItalicEnd, Color, ColorEnd, Size, SizeEnd }

    private static bool TryTag(string s, int start, out int length, out Tag tag, out Color32 color, out int size)
    {
        length = 0; tag = Tag.None; color = default; size = 0;
        int close = s.IndexOf('>', start + 1);
        // A '>' more than 40 characters on does not close a tag here. For a bold opening at 0 the
        // '>' is at 2, giving a body of 1 character and a length of 3.
        if (close < 0 || close - start > 40) return false;
        var body = s.AsSpan(start + 1, close - start - 1);
        length = close - start + 1;
        if (body.SequenceEqual("b")) { tag = Tag.Bold; return true; }
        if (body.SequenceEqual("/b")) { tag = Tag.BoldEnd; return true; }
        if (body.SequenceEqual("i")) { tag = Tag.Italic; return true; }
        if (body.SequenceEqual("/i")) { tag = Tag.ItalicEnd; return true; }
        if (body.SequenceEqual("/color")) { tag = Tag.ColorEnd; return true; }
        if (body.SequenceEqual("/size")) { tag = Tag.SizeEnd; return true; }
        if (body.StartsWith("color="))
        {
            var value = body[6..].Trim('"');
            if (TryColor(value, out color)) { tag = Tag.Color; return true; }
            return false;
        }
        if (body.StartsWith("size="))
        {
            if (int.TryParse(body[5..].Trim('"'), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out size) && size > 0 && size <= 500)
            {
                tag = Tag.Size;
                return true;
            }
        }
        return false;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color32 color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if (hex.Length is not (6 or 8) || !uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out var v)) return false;
            // Six digits get full alpha: ff8000 becomes ff8000ff, read from the top byte down as
            // 255, 128, 0, 255.
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        Color c;
        switch (value)
        {
            case "white": c = Color.white; break;
            case "black": c = Color.black; break;
            case "red": c = Color.red; break;
            case "green": c = Color.green; break;
            case "blue": c = Color.blue; break;
            case "yellow": c = Color.yellow; break;
            case "grey" or "gray": c = Color.gray; break;
            case "orange": c = new Color(1, 0.65f, 0); break;
            default: return false;
        }
        color = c.ToColor32();
        return true;
    }
}
