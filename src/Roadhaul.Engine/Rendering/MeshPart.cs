using System.Numerics;

namespace Roadhaul.Engine;

/// <summary>One mesh placed by a matrix, with an optional vertex tint, for <see cref="Meshes.Combine"/>.</summary>
public readonly record struct MeshPart(Mesh mesh, Matrix4x4 transform, Color32? tint = null);
