using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using System.Numerics;

namespace Roadhaul.Game.UIStyle;

/// <summary>A band of light sweeping over the element.</summary>
[Serializable]
public class QELDUIStyleEffectShiny : QELDUIStyleEffect
{
    public float m_EffectFactor = 0.5f;
    public float m_Width = 0.192f;
    public float m_Rotation = 135;
    public float m_Softness = 1;
    public float m_Brightness = 0.85f;
    public float m_Gloss = 0.25f;
    public EffectArea m_EffectArea = EffectArea.RectTransform;
    public bool m_Play = true;
    public bool m_Loop = true;
    public float m_Duration = 2;
    public float m_LoopDelay = 1;
    public EffectUpdateMode m_UpdateMode = EffectUpdateMode.Normal;
}
