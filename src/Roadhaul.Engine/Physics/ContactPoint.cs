using System.Numerics;

namespace Roadhaul.Engine.Physics;

/// <summary>One point of a contact, in world space.</summary>
public readonly struct ContactPoint
{
    internal ContactPoint(Vector3 point, Vector3 normal, float separation, Collider thisCollider, Collider otherCollider)
    {
        this.point = point;
        this.normal = normal;
        this.separation = separation;
        this.thisCollider = thisCollider;
        this.otherCollider = otherCollider;
    }

    /// <summary>Where the two surfaces touch.</summary>
    public Vector3 point { get; }

    /// <summary>Unit normal pointing from the other collider towards this one (the way this object is pushed).</summary>
    public Vector3 normal { get; }

    /// <summary>Distance between the surfaces at this point in metres; negative while they overlap.</summary>
    public float separation { get; }

    public Collider thisCollider { get; }
    public Collider otherCollider { get; }
}
