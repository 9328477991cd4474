using System.Numerics;

namespace Roadhaul.Engine;

/// <summary>
/// A directional light (the sun): it shines along its transform's forward direction with a
/// colour and intensity, and casts shadows at the highest quality level.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Directional;
    public Color color = new(1f, 0.96f, 0.88f);
    public float intensity = 1f;
    public LightShadows shadows = LightShadows.Soft;

    /// <summary>How dark shadows are, 0 (none) to 1 (only ambient light).</summary>
    public float shadowStrength = 0.85f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 direction => transform.forward;

    protected internal override void OnEnable() => RenderWorld.Current.lights.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.lights.Remove(this);
}
