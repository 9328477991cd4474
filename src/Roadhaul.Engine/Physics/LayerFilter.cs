using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Roadhaul.Engine.Physics;

/// <summary>
/// Decides which shape pairs the engine may turn into contacts: never a trigger, never two
/// layers the collision matrix keeps apart, never two bodies a joint holds together unless the
/// joint asks for it. Stepping is single-threaded, so reading scene state here is safe.
/// </summary>
internal sealed class LayerFilter(PhysicsWorld physics) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        var ca = a.Collider;
        var cb = b.Collider;
        if (ca.isTrigger || cb.isTrigger) return false;
        if (!physics.LayersCollide(ca.gameObject.layer, cb.gameObject.layer)) return false;
        if (proxyA is RigidBodyShape sa && proxyB is RigidBodyShape sb && sa.RigidBody is { } ba && sb.RigidBody is { } bb)
            return !physics.JointKeepsApart(ba, bb);
        return true;
    }
}
