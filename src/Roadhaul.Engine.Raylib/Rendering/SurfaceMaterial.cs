using System.Numerics;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>The surface program's per-material uniforms and albedo texture, as one draw's material sets them.</summary>
internal readonly record struct SurfaceMaterial(Vector4 Color, Vector3 Emission, float Gloss, int Lit, Vector2 TexScale, int Shadows, uint Texture);
