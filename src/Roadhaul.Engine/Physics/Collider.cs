using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Roadhaul.Engine.Physics;

/// <summary>
/// A shape that takes part in collisions and trigger contacts. It belongs to the nearest
/// <see cref="Rigidbody"/> on its object or a parent (several colliders make one compound
/// body); without one it is static. Disabling it takes it out of the physics world. Size
/// fields may be changed at run time: the shape is rebuilt at the next physics step.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports contacts but does not push bodies apart.</summary>
    public bool isTrigger;

    internal PhysicsWorld? physics;
    internal BodyHandle? handle;
    internal int physicsId;
    internal bool pendingResolve;
    internal readonly List<RigidBodyShape> shapes = new(1);
    private Vector3 appliedScale;
    private bool appliedTrigger;

    private protected Collider() { }

    /// <summary>The body this collider moves with, or null when it is static.</summary>
    public Rigidbody? attachedRigidbody => handle?.owner;

    /// <summary>Point at which the collider's shape sits, in its own transform's space (zero for meshes).</summary>
    internal virtual Vector3 LocalCenter => Vector3.Zero;

    /// <summary>Extra rotation of the engine shape inside the collider's space (a capsule's axis).</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    /// <summary>Builds the convex shape at the given absolute scale, or null when this collider is a triangle mesh.</summary>
    internal abstract RigidBodyShape? CreateConvexShape(Vector3 scale);

    /// <summary>True when a size field changed since the shape was last built.</summary>
    internal abstract bool SizeChanged();

    /// <summary>Remembers the size fields the shape is built from.</summary>
    internal abstract void RememberSize();

    internal bool NeedsRebuild(Vector3 scale) => appliedTrigger != isTrigger || appliedScale != scale || SizeChanged();

    internal bool TriggerFlagChanged => appliedTrigger != isTrigger;

    internal void RememberBuild(Vector3 scale)
    {
        appliedTrigger = isTrigger;
        appliedScale = scale;
        RememberSize();
    }

    protected internal override void OnEnable()
    {
        physics = gameObject.world.Run.GetSystem<PhysicsWorld>();
        physics.AddCollider(this);
    }

    protected internal override void OnDisable() => physics?.RemoveCollider(this);
}
