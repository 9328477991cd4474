using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using System.Numerics;

namespace Roadhaul.Game.UIStyle;

/// <summary>An outline: colour, offset in pixels and whether the element's alpha multiplies it.</summary>
[Serializable]
public class QELDUIStyleEffectOutline : QELDUIStyleEffect
{
    public Color EffectColor = new(0, 0, 0, 0.5f);
    public Vector2 EffectDistance = new(1, -1);
    public bool UseGraphicAlpha = true;
}
