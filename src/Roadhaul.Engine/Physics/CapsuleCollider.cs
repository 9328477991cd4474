using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Roadhaul.Engine.Physics;

/// <summary>
/// A capsule <see cref="height"/> metres long end to end (caps included) and <see cref="radius"/>
/// thick, lying along the object's X (0), Y (1) or Z (2) axis as <see cref="direction"/> says.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;
    public float height = 2f;
    public int direction = 1;
    private Vector3 builtCenter;
    private float builtRadius, builtHeight;
    private int builtDirection;

    internal override Vector3 LocalCenter => center;

    // The engine's capsule lies along Y; turn it onto the chosen axis.
    internal override Quaternion ShapeRotation => direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreateConvexShape(Vector3 scale)
    {
        int axis = direction is 0 or 2 ? direction : 1;
        float along = axis == 0 ? scale.X : axis == 1 ? scale.Y : scale.Z;
        float across = axis == 0 ? MathF.Max(scale.Y, scale.Z) : axis == 1 ? MathF.Max(scale.X, scale.Z) : MathF.Max(scale.X, scale.Y);
        float r = MathF.Max(MathF.Abs(radius) * across, PhysicsWorld.MinimumExtent);
        float length = MathF.Max(MathF.Abs(height) * along - 2 * r, 0f);
        return new CapsuleShape(r, length);
    }

    internal override bool SizeChanged() => builtCenter != center || builtRadius != radius || builtHeight != height || builtDirection != direction;

    internal override void RememberSize()
    {
        builtCenter = center;
        builtRadius = radius;
        builtHeight = height;
        builtDirection = direction;
    }
}
