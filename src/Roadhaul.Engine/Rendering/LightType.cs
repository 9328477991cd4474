namespace Roadhaul.Engine;

/// <summary>
/// Kinds of light: the sun (one directional light, with shadows), and point and spot lights that
/// reach <see cref="Light.range"/> metres (lamps, headlights); the renderer shades the few nearest
/// the camera in each view.
/// </summary>
public enum LightType { Directional, Point, Spot }

/// <summary>Shadows a light casts: none, hard edged, or softened (filtered).</summary>
public enum LightShadows { None, Hard, Soft }
