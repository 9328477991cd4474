using System.Numerics;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>Projection matrices in System.Numerics row-vector form with OpenGL's −1..1 depth.</summary>
internal static class Projections
{
    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) => new(
        1f / halfWidth, 0, 0, 0,
        0, 1f / halfHeight, 0, 0,
        0, 0, -2f / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);
}
