using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Roadhaul.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private readonly DynamicTree.SweepCastFilterPre sweepPre;
    private readonly DynamicTree.SweepCastFilterPost sweepPost;
    private int queryMask;
    private bool queryHitsTriggers;
    private Rigidbody[]? queryIgnores;

    /// <summary>
    /// Casts a ray and reports the nearest collider it meets within <paramref name="maxDistance"/>.
    /// A collider the ray starts inside is not hit, nor any collider on a body in <paramref name="ignoreBodies"/>.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers, Rigidbody[]? ignoreBodies = null)
    {
        hit = default;
        if (!BeginQuery(origin, ref direction, maxDistance, layerMask, triggers, ignoreBodies)) return false;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? world.DynamicTree.RayCast(origin, direction, rayPre, rayPost, out var proxy, out var normal, out float lambda)
            : world.DynamicTree.RayCast(origin, direction, maxDistance, rayPre, rayPost, out proxy, out normal, out lambda);
        queryIgnores = null;
        if (!found || proxy is not IColliderShape owned) return false;
        hit = new RaycastHit { point = origin + direction * lambda, normal = SafeNormal(normal, direction), distance = lambda, collider = owned.Collider };
        return true;
    }

    /// <summary>
    /// Sweeps a sphere of <paramref name="radius"/> from <paramref name="origin"/> and reports the
    /// first collider it touches; colliders it already overlaps at the start are passed over, and so
    /// are those on the bodies in <paramref name="ignoreBodies"/>.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers, Rigidbody[]? ignoreBodies = null)
    {
        hit = default;
        if (!(radius > 0) || !float.IsFinite(radius)) return Raycast(origin, direction, out hit, maxDistance, layerMask, triggers, ignoreBodies);
        if (!BeginQuery(origin, ref direction, maxDistance, layerMask, triggers, ignoreBodies)) return false;
        JVector position = origin, sweep = direction;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? world.DynamicTree.SweepCastSphere(radius, position, sweep, sweepPre, sweepPost, out var proxy, out _, out var pointB, out var normal, out float lambda)
            : world.DynamicTree.SweepCastSphere(radius, position, sweep, maxDistance, sweepPre, sweepPost, out proxy, out _, out pointB, out normal, out lambda);
        queryIgnores = null;
        if (!found || proxy is not IColliderShape owned) return false;
        hit = new RaycastHit { point = pointB, normal = SafeNormal(normal, direction), distance = lambda, collider = owned.Collider };
        return true;
    }

    private bool BeginQuery(Vector3 origin, ref Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, Rigidbody[]? ignoreBodies)
    {
        if (disposed || !(maxDistance > 0)) return false;
        float length = direction.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length) || !float.IsFinite(origin.X + origin.Y + origin.Z)) return false;
        direction /= length;
        ApplyPendingChanges();
        queryMask = layerMask;
        queryIgnores = ignoreBodies is { Length: > 0 } ? ignoreBodies : null;
        queryHitsTriggers = triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);
        return true;
    }

    // Normals face the caster.
    private static Vector3 SafeNormal(Vector3 normal, Vector3 direction)
    {
        if (normal.LengthSquared() < 1e-12f) return -direction;
        normal = Vector3.Normalize(normal);
        return Vector3.Dot(normal, direction) > 0 ? -normal : normal;
    }

    private bool AcceptRayProxy(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape owned) return false;
        var c = owned.Collider;
        if (c.physicsId == 0 || c.handle is null) return false;
        if (c.isTrigger && !queryHitsTriggers) return false;
        if ((queryMask & (1 << (c.gameObject.layer & 31))) == 0) return false;
        return queryIgnores is null || !IsIgnored(c.handle.owner, queryIgnores);
    }

    // Tested before the shape itself, so a caster's own colliders cost no sweep at all.
    private static bool IsIgnored(Rigidbody? owner, Rigidbody[] ignores)
    {
        if (owner is null) return false;
        for (int i = 0; i < ignores.Length; i++) if (ReferenceEquals(ignores[i], owner)) return true;
        return false;
    }

    // The engine reports a ray that starts inside a shape as a hit at zero with no normal.
    private static bool AcceptRayResult(DynamicTree.RayCastResult result) => result.Lambda > 0 || ((Vector3)result.Normal).LengthSquared() > 0;

    private static bool AcceptSweepResult(DynamicTree.SweepCastResult result) => result.Lambda > 0;
}
