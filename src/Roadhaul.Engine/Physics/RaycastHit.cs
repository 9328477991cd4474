using System.Numerics;

namespace Roadhaul.Engine.Physics;

/// <summary>What a ray or shape cast hit.</summary>
public struct RaycastHit
{
    /// <summary>The hit point in world space (for a sphere cast, on the surface that was hit).</summary>
    public Vector3 point { get; internal set; }

    /// <summary>Unit surface normal at the hit point, facing the caster.</summary>
    public Vector3 normal { get; internal set; }

    /// <summary>Metres travelled along the cast direction before the hit.</summary>
    public float distance { get; internal set; }

    public Collider collider { get; internal set; }

    /// <summary>The body the collider belongs to, or null for a static collider.</summary>
    public Rigidbody? rigidbody => collider?.attachedRigidbody;

    /// <summary>The body's transform when the collider has one, else the collider's own.</summary>
    public Transform transform => rigidbody is { } rb ? rb.transform : collider.transform;
}
