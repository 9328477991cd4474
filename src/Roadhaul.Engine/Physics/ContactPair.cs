using System.Numerics;

namespace Roadhaul.Engine.Physics;

/// <summary>Two colliders that touch (or overlap, for a trigger pair), tracked from step to step.</summary>
internal sealed class ContactPair
{
    public Collider a = null!, b = null!;
    public Rigidbody? bodyA, bodyB;
    public bool trigger;
    public bool entered;
    public long lastSeen = -1;
    public bool firstTouchThisStep;
    public long key;
    public readonly Collision forA, forB;

    /// <summary>This step's contact points, shared by both sides' <see cref="Collision"/>.</summary>
    public readonly ContactSample[] samples = new ContactSample[MaximumSamples];
    public int sampleCount;
    /// <summary>Goes up whenever the samples change, so each side knows when to make its points again.</summary>
    public int samplesVersion;

    public const int MaximumSamples = 16;

    public ContactPair()
    {
        forA = new Collision(this, forFirst: true);
        forB = new Collision(this, forFirst: false);
    }

    public void AddSample(in ContactSample sample)
    {
        if (sampleCount == MaximumSamples) return;
        samples[sampleCount++] = sample;
        samplesVersion++;
    }

    public void Begin(Collider first, Collider second, bool isTrigger, long pairKey)
    {
        a = first;
        b = second;
        bodyA = first.attachedRigidbody;
        bodyB = second.attachedRigidbody;
        trigger = isTrigger;
        entered = false;
        lastSeen = -1;
        key = pairKey;
        Describe(forA, second, bodyB);
        Describe(forB, first, bodyA);
    }

    private static void Describe(Collision c, Collider other, Rigidbody? otherBody)
    {
        c.collider = other;
        c.rigidbody = otherBody;
        c.gameObject = otherBody is not null ? otherBody.gameObject : other.gameObject;
        c.impulse = Vector3.Zero;
        c.relativeVelocity = Vector3.Zero;
    }

    /// <summary>Starts a new step's contact data.</summary>
    public void ClearStep()
    {
        sampleCount = 0;
        samplesVersion++;
        forA.impulse = forB.impulse = Vector3.Zero;
    }

    public void Release()
    {
        a = b = null!;
        bodyA = bodyB = null;
        forA.collider = forB.collider = null!;
        forA.gameObject = forB.gameObject = null!;
        forA.rigidbody = forB.rigidbody = null;
        ClearStep();
    }

    public static long KeyOf(Collider x, Collider y)
    {
        int lo = Math.Min(x.physicsId, y.physicsId), hi = Math.Max(x.physicsId, y.physicsId);
        return ((long)lo << 32) | (uint)hi;
    }
}
