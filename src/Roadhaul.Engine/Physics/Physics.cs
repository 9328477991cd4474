using System.Numerics;

namespace Roadhaul.Engine.Physics;

/// <summary>The current run's physics: gravity, the layer collision matrix, and ray, line and sphere casts.</summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast" (2): what casts test unless told otherwise.</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    public const int AllLayers = ~0;

    public const int IgnoreRaycastLayer = 1 << 2;

    private static PhysicsWorld World => EngineRun.Current.GetSystem<PhysicsWorld>();

    /// <summary>Gravity in m/s² for every body that uses it; (0, −9.81, 0) by default.</summary>
    public static Vector3 gravity
    {
        get => World.gravity;
        set => World.gravity = value;
    }

    /// <summary>Whether casts stop at triggers when a call does not say (true by default).</summary>
    public static bool queriesHitTriggers
    {
        get => World.queriesHitTriggers;
        set => World.queriesHitTriggers = value;
    }

    /// <summary>Makes colliders on two layers pass through each other (or collide again).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => World.Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Casts a ray from <paramref name="origin"/>; true with the nearest hit when it meets a collider within <paramref name="maxDistance"/> metres.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => World.Raycast(origin, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Casts a ray like the other overloads, passing over every collider on the bodies in <paramref name="ignoreBodies"/> (a vehicle's own, say).</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance, int layerMask, QueryTriggerInteraction queryTriggerInteraction, Rigidbody[]? ignoreBodies)
        => World.Raycast(origin, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction, ignoreBodies);

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    /// <summary>True with the hit nearest <paramref name="start"/> when a collider lies on the segment to <paramref name="end"/>.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var d = end - start;
        float length = d.Length();
        if (!(length > 1e-9f)) { hitInfo = default; return false; }
        return World.Raycast(start, d, out hitInfo, length, layerMask, queryTriggerInteraction);
    }

    /// <summary>Sweeps a sphere along <paramref name="direction"/>; true with the first collider it would touch.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => World.SphereCast(origin, radius, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Sweeps a sphere like the other overload, passing over every collider on the bodies in <paramref name="ignoreBodies"/> (a vehicle's own, say).</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance, int layerMask, QueryTriggerInteraction queryTriggerInteraction, Rigidbody[]? ignoreBodies)
        => World.SphereCast(origin, radius, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction, ignoreBodies);

    /// <summary>Gathers what casts inside the box from <paramref name="min"/> to <paramref name="max"/> can meet, with this filter, for <see cref="SphereCast(CastRegion, Vector3, float, Vector3, out RaycastHit, float)"/>.</summary>
    public static void GatherCastRegion(CastRegion region, Vector3 min, Vector3 max, int layerMask, QueryTriggerInteraction queryTriggerInteraction, Rigidbody[]? ignoreBodies = null)
        => World.GatherCastRegion(region, min, max, layerMask, queryTriggerInteraction, ignoreBodies);

    /// <summary>Sweeps a sphere like the plain cast with the region's filter and reports the same hit, walking only the part of the broad phase the region gathered.</summary>
    public static bool SphereCast(CastRegion region, Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance)
        => World.SphereCast(region, origin, radius, direction, out hitInfo, maxDistance);
}
