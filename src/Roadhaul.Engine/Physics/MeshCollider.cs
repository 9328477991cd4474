using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Roadhaul.Engine.Physics;

/// <summary>
/// A static triangle mesh (ground, kerbs, buildings) given by vertices in the object's space and
/// triangles as index triples. It collides on static and kinematic objects only; under a dynamic
/// body it is left out with a warning. Bad triangles (indices out of range, no area) are skipped.
/// </summary>
public sealed class MeshCollider : Collider
{
    public Vector3[] sharedVertices = Array.Empty<Vector3>();
    public int[] sharedTriangles = Array.Empty<int>();
    private Vector3[]? builtVertices;
    private int[]? builtTriangles;
    private int builtVertexCount, builtIndexCount;

    /// <summary>Replaces the mesh's geometry (the arrays are used as given, not copied).</summary>
    public void SetGeometry(Vector3[] vertices, int[] triangles)
    {
        sharedVertices = vertices ?? Array.Empty<Vector3>();
        sharedTriangles = triangles ?? Array.Empty<int>();
    }

    internal override RigidBodyShape? CreateConvexShape(Vector3 scale) => null;

    internal override bool SizeChanged() => !ReferenceEquals(builtVertices, sharedVertices) || !ReferenceEquals(builtTriangles, sharedTriangles)
        || builtVertexCount != (sharedVertices?.Length ?? 0) || builtIndexCount != (sharedTriangles?.Length ?? 0);

    internal override void RememberSize()
    {
        builtVertices = sharedVertices;
        builtTriangles = sharedTriangles;
        builtVertexCount = sharedVertices?.Length ?? 0;
        builtIndexCount = sharedTriangles?.Length ?? 0;
    }
}
