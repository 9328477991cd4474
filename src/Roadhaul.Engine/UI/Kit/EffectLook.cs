using System.Numerics;

namespace Roadhaul.Engine.UI.Kit;

/// <summary>A drop shadow (or, with <see cref="Outline"/>, an outline) drawn with a graphic.</summary>
public sealed record EffectLook(Color Color, Vector2 Distance, bool Outline = false)
{
    public Shadow AddTo(SceneObject obj)
    {
        var effect = Outline ? obj.AddComponent<Outline>() : obj.AddComponent<Shadow>();
        effect.effectColor = Color;
        effect.effectDistance = Distance;
        return effect;
    }
}
