using System.Numerics;

namespace Roadhaul.Content;

/// <summary>
/// Capital letters, digits and a few marks drawn as strokes on a grid 4 wide and 6 tall (y up), the
/// lettering of road signs. Each glyph is a list of polylines ("x,y x,y …", separated by "|").
/// </summary>
public static class StrokeFont
{
    public const float GlyphWidth = 4f, GlyphHeight = 6f, Advance = 5.5f;

    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['A'] = "0,0 0,4 2,6 4,4 4,0|0,3 4,3",
        ['B'] = "0,0 0,6 3,6 4,5 4,4 3,3 0,3|3,3 4,2 4,1 3,0 0,0",
        ['C'] = "4,5 3,6 1,6 0,5 0,1 1,0 3,0 4,1",
        ['D'] = "0,0 0,6 2.5,6 4,4.5 4,1.5 2.5,0 0,0",
        ['E'] = "4,6 0,6 0,0 4,0|0,3 3,3",
        ['F'] = "4,6 0,6 0,0|0,3 3,3",
        ['G'] = "4,5 3,6 1,6 0,5 0,1 1,0 3,0 4,1 4,3 2,3",
        ['H'] = "0,0 0,6|4,0 4,6|0,3 4,3",
        ['I'] = "1,6 3,6|2,6 2,0|1,0 3,0",
        ['J'] = "4,6 4,1 3,0 1,0 0,1",
        ['K'] = "0,0 0,6|4,6 0,2.5|1.3,3.6 4,0",
        ['L'] = "0,6 0,0 4,0",
        ['M'] = "0,0 0,6 2,3 4,6 4,0",
        ['N'] = "0,0 0,6 4,0 4,6",
        ['O'] = "1,0 0,1 0,5 1,6 3,6 4,5 4,1 3,0 1,0",
        ['P'] = "0,0 0,6 3,6 4,5 4,4 3,3 0,3",
        ['Q'] = "1,0 0,1 0,5 1,6 3,6 4,5 4,1 3,0 1,0|2.5,1.5 4,-0.3",
        ['R'] = "0,0 0,6 3,6 4,5 4,4 3,3 0,3|2,3 4,0",
        ['S'] = "4,5 3,6 1,6 0,5 0,4 1,3 3,3 4,2 4,1 3,0 1,0 0,1",
        ['T'] = "0,6 4,6|2,6 2,0",
        ['U'] = "0,6 0,1 1,0 3,0 4,1 4,6",
        ['V'] = "0,6 2,0 4,6",
        ['W'] = "0,6 1,0 2,3 3,0 4,6",
        ['X'] = "0,6 4,0|4,6 0,0",
        ['Y'] = "0,6 2,3 4,6|2,3 2,0",
        ['Z'] = "0,6 4,6 0,0 4,0",
        ['0'] = "1,0 0,1 0,5 1,6 3,6 4,5 4,1 3,0 1,0|0.5,1 3.5,5",
        ['1'] = "1,5 2,6 2,0|1,0 3,0",
        ['2'] = "0,5 1,6 3,6 4,5 4,4 0,0 4,0",
        ['3'] = "0,5 1,6 3,6 4,5 4,4 3,3 1.5,3|3,3 4,2 4,1 3,0 1,0 0,1",
        ['4'] = "3,0 3,6 0,2 4,2",
        ['5'] = "4,6 0,6 0,3.5 3,3.5 4,2.5 4,1 3,0 0,0",
        ['6'] = "3.5,6 1,6 0,5 0,1 1,0 3,0 4,1 4,2 3,3 0,3",
        ['7'] = "0,6 4,6 1.5,0",
        ['8'] = "1,3 0,4 0,5 1,6 3,6 4,5 4,4 3,3 1,3 0,2 0,1 1,0 3,0 4,1 4,2 3,3",
        ['9'] = "4,3 1,3 0,4 0,5 1,6 3,6 4,5 4,1 3,0 0.5,0",
        ['-'] = "1,3 3,3",
        ['.'] = "2,0 2,0.2",
        ['!'] = "2,6 2,2|2,0 2,0.2",
        ['→'] = "0,3 4,3|2.5,4.5 4,3 2.5,1.5",
        ['↑'] = "2,0 2,6|0.5,4.5 2,6 3.5,4.5",
    };

    private static readonly Dictionary<char, Vector2[][]> parsed = Parse();

    /// <summary>True when the font has a glyph for <paramref name="ch"/> (space always counts).</summary>
    public static bool Has(char ch) => ch == ' ' || parsed.ContainsKey(char.ToUpperInvariant(ch));

    /// <summary>The strokes of <paramref name="ch"/> in glyph units, or none (a space, or a character the font lacks).</summary>
    public static IReadOnlyList<Vector2[]> Strokes(char ch) => parsed.TryGetValue(char.ToUpperInvariant(ch), out var s) ? s : Array.Empty<Vector2[]>();

    /// <summary>Width of <paramref name="text"/> in glyph units.</summary>
    public static float Width(string text) => text.Length == 0 ? 0 : (text.Length - 1) * Advance + GlyphWidth;

    private static Dictionary<char, Vector2[][]> Parse()
    {
        var result = new Dictionary<char, Vector2[][]>();
        foreach (var (ch, outline) in Glyphs)
        {
            var lines = outline.Split('|');
            var strokes = new Vector2[lines.Length][];
            for (int i = 0; i < lines.Length; i++)
            {
                var points = lines[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                strokes[i] = new Vector2[points.Length];
                for (int k = 0; k < points.Length; k++)
                {
                    var xy = points[k].Split(',');
                    strokes[i][k] = new Vector2(float.Parse(xy[0], System.Globalization.CultureInfo.InvariantCulture), float.Parse(xy[1], System.Globalization.CultureInfo.InvariantCulture));
                }
            }
            result[ch] = strokes;
        }
        return result;
    }
}
