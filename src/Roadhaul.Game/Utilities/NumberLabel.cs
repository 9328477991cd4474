using System.Globalization;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Utilities;

/// <summary>A number written to a text every frame, formatted only when it changes (no per-frame strings).</summary>
public sealed class NumberLabel
{
    private int shown;
    private string? formatted;

    public void Show(Text label, int value)
    {
        if (formatted is null || value != shown)
        {
            shown = value;
            formatted = value.ToString(CultureInfo.InvariantCulture);
        }
        label.text = formatted;
    }
}
