using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>
/// Lays text out in a rect: rich-text styling, wrapping at spaces (or mid-word when a word is too long),
/// nine alignments, line spacing, vertical truncation and best fit. Produces glyph quads (positions relative
/// to the rect's lower-left corner), line and caret positions, and the preferred size. Buffers are reused.
/// </summary>
public sealed class TextGenerator
{
    private TextChar[] chars = new TextChar[64];
    private int charCount;
    private AtlasGlyph[] glyphs = new AtlasGlyph[64];
    private float[] scales = new float[64];
    private readonly List<LineInfo> lines = new();
    private float[] caretX = new float[64];
    private int[] caretLine = new int[64];
    private int sourceLength;
    private readonly FontLibrary fonts;
    private readonly UIMesh quads = new();

    public TextGenerator(FontLibrary fonts) => this.fonts = fonts;

    /// <summary>A laid-out line: first character (index into the parsed characters), its top (from the rect's bottom) and height.</summary>
    public readonly record struct LineInfo(int startChar, int endChar, float top, float height, float width, float offsetX);

    public IReadOnlyList<LineInfo> Lines => lines;
    public UIMesh Quads => quads;

    /// <summary>The font size used after best fit.</summary>
    public int fontSizeUsed { get; private set; }

    /// <summary>Width of the widest line without wrapping, at the label's size.</summary>
    public float preferredWidth { get; private set; }

    /// <summary>Height of every line, wrapped at the rect's width.</summary>
    public float preferredHeight { get; private set; }

    /// <summary>Lines shown (after truncation).</summary>
    public int visibleLineCount { get; private set; }

    /// <summary>Characters shown (after truncation), counted in parsed characters.</summary>
    public int visibleCharCount { get; private set; }

    /// <summary>The caret's x (from the rect's left) before source index <paramref name="index"/> (length: after the end).</summary>
    public float CaretX(int index) => sourceLength == 0 ? StartX() : caretX[Math.Clamp(index, 0, sourceLength)];

    /// <summary>The line the caret before source index <paramref name="index"/> is on.</summary>
    public int CaretLine(int index) => sourceLength == 0 ? 0 : caretLine[Math.Clamp(index, 0, sourceLength)];

    private float StartX() => lines.Count > 0 ? lines[0].offsetX : 0;

    public void Populate(string text, in TextSettings s)
    {
        quads.Clear();
        lines.Clear();
        text ??= "";
        charCount = RichTextParser.Parse(text, s.richText, s.fontStyle, ref chars);
        float pixelScale = s.pixelScale <= 0 ? 1 : s.pixelScale;
        int size = Math.Max(1, s.fontSize);

        preferredWidth = Measure(s, size, pixelScale, wrapWidth: float.PositiveInfinity).width;
        if (s.resizeTextForBestFit)
        {
            int lo = Math.Max(1, Math.Min(s.resizeTextMinSize, s.resizeTextMaxSize)), hi = Math.Max(lo, s.resizeTextMaxSize);
            size = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                var m = Measure(s, mid, pixelScale, s.extents.X);
                if (m.height <= s.extents.Y + 0.01f && m.width <= s.extents.X + 0.01f) { size = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
        }
        fontSizeUsed = size;
        bool wrap = s.horizontalOverflow == HorizontalWrapMode.Wrap || s.resizeTextForBestFit;
        var measured = Build(s, size, pixelScale, wrap ? s.extents.X : float.PositiveInfinity);
        preferredHeight = measured.height;
        Place(text, s, pixelScale);
    }

    private (float width, float height) Measure(in TextSettings s, int size, float pixelScale, float wrapWidth)
    {
        var m = Build(s, size, pixelScale, wrapWidth);
        return m;
    }

    // Breaks the parsed characters into lines at this size; fills glyphs, scales and lines.
    private (float width, float height) Build(in TextSettings s, int size, float pixelScale, float wrapWidth)
    {
        lines.Clear();
        if (glyphs.Length < charCount) { glyphs = new AtlasGlyph[chars.Length]; scales = new float[chars.Length]; }
        var baseAtlas = fonts.GetAtlas(s.font, s.fontStyle, (int)MathF.Round(size * pixelScale));
        float spacing = s.lineSpacing <= 0 ? 1 : s.lineSpacing;
        for (int i = 0; i < charCount; i++)
        {
            ref var c = ref chars[i];
            int charSize = c.size > 0 ? c.size : size;
            if (c.size > 0 && s.resizeTextForBestFit && s.fontSize > 0) charSize = Math.Max(1, c.size * size / s.fontSize);
            var atlas = charSize == size && c.style == s.fontStyle ? baseAtlas : fonts.GetAtlas(s.font, c.style, (int)MathF.Round(charSize * pixelScale));
            glyphs[i] = c.codepoint is '\n' or '\r' ? default : atlas.Get(c.codepoint);
            scales[i] = 1f / pixelScale;
        }
        baseAtlas.Commit();
        float baseLine = baseAtlas.metrics.lineHeight / pixelScale;
        float maxWidth = 0, y = 0;
        int start = 0;
        while (start <= charCount)
        {
            int end = start, lastBreak = -1;
            float x = 0, widthAtBreak = 0;
            float lineHeight = baseLine;
            while (end < charCount)
            {
                int cp = chars[end].codepoint;
                if (cp == '\n') break;
                float adv = glyphs[end].advance * scales[end];
                if (cp == ' ' || cp == '\t') { lastBreak = end; widthAtBreak = x; }
                else if (x + adv > wrapWidth + 0.01f && end > start)
                {
                    if (lastBreak >= start) { end = lastBreak; x = widthAtBreak; }
                    break;
                }
                x += adv;
                end++;
            }
            for (int i = start; i < end; i++)
                if (chars[i].size > 0) lineHeight = MathF.Max(lineHeight, chars[i].size * (baseLine / Math.Max(1, size)));
            float w = TrimmedWidth(start, end, x);
            float h = lineHeight * spacing;
            lines.Add(new LineInfo(start, end, -y, h, w, 0));
            maxWidth = MathF.Max(maxWidth, w);
            y += h;
            if (end >= charCount) break;
            // Skip the newline or the space the line broke at.
            start = chars[end].codepoint is '\n' or ' ' or '\t' ? end + 1 : end;
            if (start > charCount) break;
            if (start == charCount && chars[end].codepoint != '\n') break;
        }
        // Line spacing adds space between lines, not after the last one.
        if (lines.Count > 0) y -= lines[^1].height - lines[^1].height / spacing;
        return (maxWidth, y);
    }

    private float TrimmedWidth(int start, int end, float x)
    {
        for (int i = end - 1; i >= start && chars[i].codepoint is ' ' or '\t'; i--) x -= glyphs[i].advance * scales[i];
        return MathF.Max(0, x);
    }

    private void Place(string text, in TextSettings s, float pixelScale)
    {
        sourceLength = text.Length;
        if (caretX.Length < sourceLength + 1) { caretX = new float[sourceLength + 16]; caretLine = new int[sourceLength + 16]; }
        float total = preferredHeight;
        int va = (int)s.alignment / 3, ha = (int)s.alignment % 3;
        float top = va == 0 ? s.extents.Y : va == 1 ? (s.extents.Y + total) / 2 : total;
        var atlasMetrics = fonts.GetAtlas(s.font, s.fontStyle, (int)MathF.Round(fontSizeUsed * pixelScale)).metrics;
        float ascentUnits = atlasMetrics.ascent / pixelScale;
        float lineHeightUnits = atlasMetrics.lineHeight / pixelScale;
        visibleLineCount = 0;
        visibleCharCount = 0;
        float y = top;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float bottom = y - line.height;
            bool visible = s.verticalOverflow == VerticalWrapMode.Overflow || li == 0 && bottom >= -0.5f - line.height * 0.05f || bottom >= -0.5f;
            if (!visible && s.verticalOverflow == VerticalWrapMode.Truncate) break;
            float lineWidth = line.width;
            float geometryLeft = 0;
            if (s.alignByGeometry && line.endChar > line.startChar)
            {
                geometryLeft = glyphs[line.startChar].offsetX * scales[line.startChar];
                var last = line.endChar - 1;
                float rightBearing = (glyphs[last].advance - glyphs[last].offsetX - glyphs[last].width) * scales[last];
                lineWidth = line.width - geometryLeft - MathF.Max(0, rightBearing);
            }
            float offsetX = (ha == 0 ? 0 : ha == 1 ? (s.extents.X - lineWidth) / 2 : s.extents.X - lineWidth) - geometryLeft;
            float lineScale = line.height / (s.lineSpacing <= 0 ? 1 : s.lineSpacing) / lineHeightUnits;
            float baseline = y - ascentUnits * lineScale;
            lines[li] = line with { top = y, offsetX = offsetX };
            float x = offsetX;
            for (int i = line.startChar; i < line.endChar; i++)
            {
                ref var c = ref chars[i];
                var g = glyphs[i];
                float k = scales[i];
                SetCaret(c.sourceIndex, c.sourceLength, x, li);
                if (g.page is not null && g.width > 0)
                {
                    float gTop = baseline + (ascentUnitsFor(g, k, atlasMetrics, pixelScale, c) - g.offsetY * k);
                    var r = new Rect(x + g.offsetX * k, gTop - g.height * k, g.width * k, g.height * k);
                    var color = c.hasColor ? new Color32(c.color.r, c.color.g, c.color.b, (byte)(c.color.a * s.color.a / 255)) : s.color;
                    quads.AddRect(r, new Vector4(g.u0, g.v0, g.u1, g.v1), color, g.page);
                }
                x += g.advance * k;
                visibleCharCount = i + 1;
            }
            // Characters skipped at the break (a space, a newline) sit at the end of this line.
            int next = li + 1 < lines.Count ? lines[li + 1].startChar : charCount;
            for (int i = line.endChar; i < next && i < charCount; i++) SetCaret(chars[i].sourceIndex, chars[i].sourceLength, x, li);
            if (li == lines.Count - 1 || next >= charCount) SetCaretEnd(x, li);
            visibleLineCount = li + 1;
            y -= line.height;
        }
        if (lines.Count == 0) SetCaretEnd(0, 0);
    }

    // A glyph from a different size sits on the line's baseline by its own ascent.
    private float ascentUnitsFor(AtlasGlyph g, float k, FontMetrics baseMetrics, float pixelScale, in TextChar c)
    {
        if (c.size <= 0) return baseMetrics.ascent / pixelScale;
        return baseMetrics.ascent / pixelScale * c.size / Math.Max(1, fontSizeUsed);
    }

    private void SetCaret(int source, int length, float x, int line)
    {
        for (int j = 0; j < length && source + j < caretX.Length; j++)
        {
            caretX[source + j] = x;
            caretLine[source + j] = line;
        }
    }

    private void SetCaretEnd(float x, int line)
    {
        caretX[sourceLength] = x;
        caretLine[sourceLength] = line;
    }
}
