/*
 * Builds a Jitter2 sphere from radius and scale, reports its centre separately, and detects edits
 * by comparing the public fields with the copies RememberSize last took.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Roadhaul.Engine.Physics;

/// <summary>A sphere of <see cref="radius"/> metres around <see cref="center"/>; the largest scale axis scales it.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;
    private Vector3 builtCenter;
    private float builtRadius;

    internal override Vector3 LocalCenter => center;

    internal override RigidBodyShape CreateConvexShape(Vector3 scale)
    {
        float s = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        // Radius 0.5 at scale (1, 3, 2) gives 1.5; a negative radius counts as positive, and zero
        // becomes the minimum extent.
        return new SphereShape(MathF.Max(MathF.Abs(radius) * s, PhysicsWorld.MinimumExtent));
    }

    /// <summary>
    /// After an edit this stays true until RememberSize runs or the old values return.
    /// </summary>
    internal override bool SizeChanged() => builtCenter != center || builtRadius != radius;

    internal override void RememberSize()
    {
        builtCenter = center;
        builtRadius = radius;
    }
}
