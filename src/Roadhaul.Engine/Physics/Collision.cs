using System.Numerics;

namespace Roadhaul.Engine.Physics;

/// <summary>
/// A contact between two colliders, reported to each side. The engine reuses one instance per
/// pair and side from step to step: read it inside the callback, copy what you keep.
/// </summary>
public sealed class Collision
{
    private readonly ContactPair pair;
    private readonly bool forFirst;
    private readonly List<ContactPoint> contactList = new(4);
    private int listVersion = -1;

    internal Collision(ContactPair pair, bool forFirst)
    {
        this.pair = pair;
        this.forFirst = forFirst;
    }

    /// <summary>The other body's object, or the other collider's object when it has no body.</summary>
    public SceneObject gameObject { get; internal set; } = null!;

    /// <summary>The other collider.</summary>
    public Collider collider { get; internal set; } = null!;

    /// <summary>The other collider's body, or null when it is static.</summary>
    public Rigidbody? rigidbody { get; internal set; }

    public Transform transform => gameObject.transform;

    /// <summary>The other body's velocity minus this one's when the contact began (or at this step for Stay), m/s.</summary>
    public Vector3 relativeVelocity { get; internal set; }

    /// <summary>Total impulse the contact gave this side during the step, N·s (divide by Time.fixedDeltaTime for a force).</summary>
    public Vector3 impulse { get; internal set; }

    /// <summary>The contact points of this step (empty on exit).</summary>
    public IReadOnlyList<ContactPoint> contacts
    {
        get
        {
            // The points are made from the pair's samples when first asked for, as most listeners never look.
            if (listVersion != pair.samplesVersion)
            {
                contactList.Clear();
                for (int i = 0; i < pair.sampleCount; i++) contactList.Add(PointAt(i));
                listVersion = pair.samplesVersion;
            }
            return contactList;
        }
    }

    public int contactCount => pair.sampleCount;

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)pair.sampleCount) throw new ArgumentOutOfRangeException(nameof(index));
        return PointAt(index);
    }

    private ContactPoint PointAt(int index)
    {
        var s = pair.samples[index];
        return forFirst
            ? new ContactPoint(s.point, s.normalForA, s.separation, pair.a, pair.b)
            : new ContactPoint(s.point, -s.normalForA, s.separation, pair.b, pair.a);
    }
}
