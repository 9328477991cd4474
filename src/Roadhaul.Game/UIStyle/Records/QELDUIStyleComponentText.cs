using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using System.Numerics;

namespace Roadhaul.Game.UIStyle;

/// <summary>A label style: font, size, spacing, alignment, overflow and best fit.</summary>
[Serializable]
public class QELDUIStyleComponentText : QELDUIStyleComponentGraphic
{
    public Font? font;
    public bool font_sync = true;
    public FontStyle fontStyle = FontStyle.Normal;
    public bool fontStyle_sync = true;
    public int FontSize = 14;
    public bool FontSize_sync = true;
    public float lineSpacing = 1;
    public bool lineSpacing_sync = true;
    public bool RichText = true;
    public bool RichText_sync = true;
    public TextAnchor Alignment = TextAnchor.UpperLeft;
    public bool Alignment_sync = true;
    public bool alignByGeometry;
    public bool alignByGeometry_sync = true;
    public HorizontalWrapMode HorizontalOverflow = HorizontalWrapMode.Wrap;
    public bool HorizontalOverflow_sync = true;
    public VerticalWrapMode VerticalOverflow = VerticalWrapMode.Truncate;
    public bool VerticalOverflow_sync = true;
    public bool BestFit;

    /// <summary>Governs best fit, its smallest and its largest size together.</summary>
    public bool BestFit_sync = true;
    public int MinSize = 1;
    public int MaxSize = 1;

    public QELDUIStyleComponentText()
    {
        Type = UIComponentType.Text;
        color = Color.white;
    }

    public QELDUIStyleComponentText(string name) : base(name)
    {
        Type = UIComponentType.Text;
        color = new Color(50 / 255f, 50 / 255f, 50 / 255f, 1);
    }

    /// <summary>Fonts are resolved when the style is read, so there is nothing to load here.</summary>
    public void LoadFont() { }
}
