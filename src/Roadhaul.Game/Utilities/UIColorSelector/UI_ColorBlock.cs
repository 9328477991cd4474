using Roadhaul.Engine;

namespace Roadhaul.Game.Utilities.UIColorSelector;

/// <summary>A colour theme of four colours: main, secondary, text on main and text on secondary.</summary>
[Serializable]
public sealed class UI_ColorBlock
{
    public Color MainColor;
    public Color SecondaryColor;
    public Color TextColor;
    public Color SecondaryTextColor;
}
