using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using System.Numerics;

namespace Roadhaul.Game.UIStyle;

/// <summary>A colour gradient over the element.</summary>
[Serializable]
public class QELDUIStyleEffectGradient : QELDUIStyleEffect
{
    public GradientDirection m_Direction = GradientDirection.Horizontal;
    public Color m_Color1 = Color.white;
    public Color m_Color2 = Color.white;
    public Color m_Color3 = Color.white;
    public Color m_Color4 = Color.white;
    public float m_Rotation;
    public float m_Offset;
    public Vector2 m_Offset2;
    public GradientStyle m_GradientStyle = GradientStyle.Rect;
    public GradientColorSpace m_ColorSpace = GradientColorSpace.Uninitialized;
    public bool m_IgnoreAspectRatio = true;
}
