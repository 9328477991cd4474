namespace Roadhaul.Engine;

/// <summary>Kinds of light; the renderer draws one directional light.</summary>
public enum LightType { Directional }

/// <summary>Shadows a light casts: none, hard edged, or softened (filtered).</summary>
public enum LightShadows { None, Hard, Soft }
