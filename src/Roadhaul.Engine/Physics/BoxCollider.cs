using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Roadhaul.Engine.Physics;

/// <summary>An oriented box, <see cref="size"/> metres across, centred on <see cref="center"/> in the object's space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;
    private Vector3 builtCenter, builtSize;

    internal override Vector3 LocalCenter => center;

    internal override RigidBodyShape CreateConvexShape(Vector3 scale)
    {
        var s = Vector3.Abs(size) * scale;
        return new BoxShape(MathF.Max(s.X, PhysicsWorld.MinimumExtent), MathF.Max(s.Y, PhysicsWorld.MinimumExtent), MathF.Max(s.Z, PhysicsWorld.MinimumExtent));
    }

    internal override bool SizeChanged() => builtCenter != center || builtSize != size;

    internal override void RememberSize()
    {
        builtCenter = center;
        builtSize = size;
    }
}
