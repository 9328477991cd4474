using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>
/// A text label: font (a system font family; null is the default family), style, size, line spacing,
/// rich text, alignment, wrapping and truncation, and best fit between a minimum and maximum size.
/// The glyph layout is cached and redone only when the text, a setting or the rect changes.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    [Saved] private string m_Text = "";
    public Font? font;
    public FontStyle fontStyle = FontStyle.Normal;
    public int fontSize = 14;
    public float lineSpacing = 1f;
    public bool supportRichText = true;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool alignByGeometry;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10;
    public int resizeTextMaxSize = 40;

    private TextGenerator? generator;
    private TextSettings cachedSettings;
    private string? cachedText;
    private TextSettings builtSettings;
    private string? builtText;

    public Text() => color = new Color(50 / 255f, 50 / 255f, 50 / 255f);

    public string text
    {
        get => m_Text;
        set => m_Text = value ?? "";
    }

    /// <summary>The last layout's generator (lines, caret positions, the size best fit chose).</summary>
    public TextGenerator cachedTextGenerator
    {
        get
        {
            Generate();
            return generator!;
        }
    }

    public float minWidth => 0;
    public float minHeight => 0;
    public float flexibleWidth => -1;
    public float flexibleHeight => -1;
    public int layoutPriority => 0;

    public float preferredWidth => Measure().preferredWidth;
    public float preferredHeight => Measure().preferredHeight;

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    /// <summary>The settings layout uses, for the given extents.</summary>
    public TextSettings GetGenerationSettings(Vector2 extents) => new()
    {
        font = font, fontStyle = fontStyle, fontSize = fontSize, lineSpacing = lineSpacing, richText = supportRichText,
        alignment = alignment, alignByGeometry = alignByGeometry, horizontalOverflow = horizontalOverflow,
        verticalOverflow = verticalOverflow, resizeTextForBestFit = resizeTextForBestFit, resizeTextMinSize = resizeTextMinSize,
        resizeTextMaxSize = resizeTextMaxSize, color = vertexColor, pixelScale = pixelScale, extents = extents,
    };

    private TextGenerator Measure()
    {
        // Preferred sizes do not depend on colour; measure with the current rect.
        Generate();
        return generator!;
    }

    private void Generate()
    {
        var fonts = FontLibrary.Current;
        generator ??= new TextGenerator(fonts);
        var settings = GetGenerationSettings(rectTransform.rect.size);
        if (ReferenceEquals(cachedText, m_Text) && settings.Equals(cachedSettings)) return;
        if (cachedText is not null && settings.Equals(cachedSettings) && string.Equals(cachedText, m_Text, StringComparison.Ordinal)) { cachedText = m_Text; return; }
        cachedText = m_Text;
        cachedSettings = settings;
        generator.Populate(m_Text, settings);
    }

    public override void PopulateMesh(UIMesh mesh)
    {
        if (m_Text.Length == 0) return;
        Generate();
        var r = rectTransform.rect;
        var quads = generator!.Quads.Quads;
        for (int i = 0; i < quads.Length; i++)
        {
            ref var q = ref mesh.Add();
            q = quads[i];
            q.v0.position += r.position; q.v1.position += r.position; q.v2.position += r.position; q.v3.position += r.position;
        }
    }

    protected internal override bool MeshInputsChanged()
    {
        var settings = GetGenerationSettings(layoutRect.size);
        bool same = settings.Equals(builtSettings) && (ReferenceEquals(builtText, m_Text) || string.Equals(builtText, m_Text, StringComparison.Ordinal));
        builtSettings = settings;
        builtText = m_Text;
        return !same;
    }

    /// <summary>The caret position before a character, in this label's local space (x, line top), and the line height.</summary>
    public (Vector2 position, float lineHeight) GetCaretPosition(int index)
    {
        var g = cachedTextGenerator;
        var r = rectTransform.rect;
        int line = g.CaretLine(index);
        float x = g.CaretX(index);
        if (g.Lines.Count == 0)
        {
            float h = FontLibrary.Current.GetAtlas(font, fontStyle, Math.Max(1, (int)MathF.Round(fontSize * pixelScale))).metrics.lineHeight / pixelScale;
            int va = (int)alignment / 3, ha = (int)alignment % 3;
            float top = va == 0 ? r.height : va == 1 ? (r.height + h) / 2 : h;
            float left = ha == 0 ? 0 : ha == 1 ? r.width / 2 : r.width;
            return (new Vector2(r.x + left, r.y + top), h);
        }
        var info = g.Lines[Math.Clamp(line, 0, g.Lines.Count - 1)];
        return (new Vector2(r.x + x, r.y + info.top), info.height / (lineSpacing <= 0 ? 1 : lineSpacing));
    }

    /// <summary>The source index nearest to a point in this label's local space (for carets placed by the pointer).</summary>
    public int GetCharacterIndexAt(Vector2 local)
    {
        var g = cachedTextGenerator;
        var r = rectTransform.rect;
        if (g.Lines.Count == 0) return 0;
        float y = local.Y - r.y, x = local.X - r.x;
        int line = g.Lines.Count - 1;
        for (int i = 0; i < g.Lines.Count; i++)
            if (y >= g.Lines[i].top - g.Lines[i].height) { line = i; break; }
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i <= m_Text.Length; i++)
        {
            if (g.CaretLine(i) != line) continue;
            float d = MathF.Abs(g.CaretX(i) - x);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best;
    }
}
