using System.Numerics;

namespace Roadhaul.Engine;

/// <summary>
/// A light. A directional light (the sun) shines along its transform's forward direction and casts
/// shadows at the highest quality level. A point light shines every way from its position and a spot
/// light in a cone along its forward direction, both fading to nothing at <see cref="range"/>; they
/// cast no shadows.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Directional;
    public Color color = new(1f, 0.96f, 0.88f);
    public float intensity = 1f;
    public LightShadows shadows = LightShadows.Soft;

    /// <summary>How dark shadows are, 0 (none) to 1 (only ambient light).</summary>
    public float shadowStrength = 0.85f;

    /// <summary>Point and spot lights: the distance in metres at which the light has faded out.</summary>
    public float range = 10f;

    /// <summary>Spot lights: the full angle of the cone in degrees; the edge softens over its outer quarter.</summary>
    public float spotAngle = 60f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 direction => transform.forward;

    /// <summary>True for a point or spot light that gives any light.</summary>
    public bool IsLocal => type != LightType.Directional && intensity > 0f && range > 0f;

    protected internal override void OnEnable() => RenderWorld.Current.lights.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.lights.Remove(this);
}
