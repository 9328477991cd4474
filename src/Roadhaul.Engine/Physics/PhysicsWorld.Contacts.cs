using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Roadhaul.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // A contact counts as touching while its surfaces are this close (the engine keeps contacts a little past parting).
    private const float TouchDistance = 0.02f;

    private readonly Dictionary<long, ContactPair> pairsByKey = new();
    private readonly List<ContactPair> pairs = new();
    private readonly Stack<ContactPair> pairPool = new();
    private readonly List<(ContactEvent kind, ContactPair pair)> events = new();
    private readonly List<(ContactEvent kind, ContactPair pair)> pendingExits = new();
    private readonly List<ContactPair> released = new();
    private int dispatchDepth;

    internal enum ContactEvent { Enter, Stay, Exit }

    /// <summary>Whether an arbiter's contacts touch, and its colliders.</summary>
    private bool TouchingColliders(Arbiter arbiter, out Collider c1, out Collider c2)
    {
        c1 = c2 = null!;
        ref var cd = ref arbiter.Handle.Data;
        uint valid = ValidContacts(ref cd);
        if (valid == 0) return false;
        if (!ResolveColliders(arbiter, ref cd, out c1, out c2)) return false;
        var position1 = (Vector3)arbiter.Body1.Position;
        var position2 = (Vector3)arbiter.Body2.Position;
        for (int k = 0; k < 4; k++)
        {
            if ((valid & (1u << k)) == 0) continue;
            ref var contact = ref ContactAt(ref cd, k);
            Vector3 n = contact.Normal;
            float separation = Vector3.Dot(position2 + (Vector3)contact.RelativePosition2 - position1 - (Vector3)contact.RelativePosition1, n);
            if (separation <= TouchDistance || contact.Impulse > 0) return true;
        }
        return false;
    }

    // Low bits: contacts valid now; high bits: contacts the solver used this step (a swept contact may stop a body and then lapse).
    private static uint ValidContacts(ref ContactData cd) => (cd.UsageMask | (cd.UsageMask >> 4)) & ContactData.MaskContactAll;

    /// <summary>The colliders of an arbiter's two shapes, the first on the arbiter's first body.</summary>
    private bool ResolveColliders(Arbiter arbiter, ref ContactData cd, out Collider c1, out Collider c2)
    {
        c2 = null!;
        if (!shapeOwners.TryGetValue(cd.Key.Key1, out c1!) || !shapeOwners.TryGetValue(cd.Key.Key2, out c2!)) return false;
        if (c1 == c2 || c1.handle is null || c2.handle is null) return false;
        if (c1.handle.body != arbiter.Body1) (c1, c2) = (c2, c1);
        return true;
    }

    /// <summary>
    /// Reads the engine's contacts after one sub-step and marks the collider pairs that touch.
    /// Contacts between bodies at rest (asleep, or static) are not read: the engine keeps them as
    /// they were, and their pairs stay touching without stay callbacks until a body wakes.
    /// </summary>
    private void GatherContacts()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var h = bodies[i];
            bool awake = h.body.IsActive;
            bool heard = h.hearsCollisions;
            foreach (var arbiter in h.body.Contacts)
            {
                var other = arbiter.Body1 == h.body ? arbiter.Body2 : arbiter.Body1;
                var oh = other.Tag as BodyHandle;
                if (!heard && oh is not { hearsCollisions: true }) continue;
                if (oh is { IsStatic: false })
                {
                    if (!awake && !other.IsActive) continue;
                    // Each arbiter between two rigid bodies is read once, from the body made first.
                    if (oh.order < h.order) continue;
                }
                else if (!awake) continue;
                ReadArbiter(arbiter);
            }
        }
    }

    private static bool AtRest(Collider c) => c.handle is { } h && (h.IsStatic || !h.body.IsActive);

    private void ReadArbiter(Arbiter arbiter)
    {
        ref var cd = ref arbiter.Handle.Data;
        uint valid = ValidContacts(ref cd);
        if (valid == 0) return;
        if (!ResolveColliders(arbiter, ref cd, out var c1, out var c2)) return;
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;

        // Each valid contact is read once: its midpoint, normal, separation and impulse.
        Span<Vector3> points = stackalloc Vector3[4];
        Span<Vector3> normals = stackalloc Vector3[4];
        Span<float> separations = stackalloc float[4];
        Span<float> impulses = stackalloc float[4];
        int count = 0;
        bool touching = false;
        var position1 = (Vector3)body1.Position;
        var position2 = (Vector3)body2.Position;
        for (int k = 0; k < 4; k++)
        {
            if ((valid & (1u << k)) == 0) continue;
            ref var contact = ref ContactAt(ref cd, k);
            var p1 = position1 + (Vector3)contact.RelativePosition1;
            var p2 = position2 + (Vector3)contact.RelativePosition2;
            Vector3 n = contact.Normal;
            float separation = Vector3.Dot(p2 - p1, n);
            if (separation <= TouchDistance || contact.Impulse > 0) touching = true;
            points[count] = (p1 + p2) * 0.5f;
            normals[count] = n;
            separations[count] = separation;
            impulses[count] = contact.Impulse;
            count++;
        }
        if (!touching) return;

        var pair = TouchPair(c1, c2, trigger: false);
        if (pair is null) return;
        bool c1IsA = pair.a == c1;
        var forOne = c1IsA ? pair.forA : pair.forB;
        var forTwo = c1IsA ? pair.forB : pair.forA;
        var impulseVector = Vector3.Zero;
        for (int k = 0; k < count; k++)
        {
            var n = normals[k];
            // The engine's normal points from the first body towards the second: it pushes the second along it.
            pair.AddSample(new ContactSample(points[k], c1IsA ? -n : n, separations[k]));
            impulseVector -= n * impulses[k];
        }
        if (!float.IsFinite(impulseVector.X + impulseVector.Y + impulseVector.Z)) impulseVector = Vector3.Zero;
        forOne.impulse += impulseVector;
        forTwo.impulse -= impulseVector;
        var v1 = body1.Tag is BodyHandle { IsStatic: false } h1 ? h1.velocityBeforeStep : Vector3.Zero;
        var v2 = body2.Tag is BodyHandle { IsStatic: false } h2 ? h2.velocityBeforeStep : Vector3.Zero;
        if (pair.firstTouchThisStep)
        {
            forOne.relativeVelocity = v2 - v1;
            forTwo.relativeVelocity = v1 - v2;
        }
    }

    private static ref ContactData.Contact ContactAt(ref ContactData cd, int index)
    {
        switch (index)
        {
            case 0: return ref cd.Contact0;
            case 1: return ref cd.Contact1;
            case 2: return ref cd.Contact2;
            default: return ref cd.Contact3;
        }
    }

    /// <summary>Finds or starts the pair of two colliders and marks it seen in this step.</summary>
    private ContactPair? TouchPair(Collider x, Collider y, bool trigger)
    {
        long key = ContactPair.KeyOf(x, y);
        if (!pairsByKey.TryGetValue(key, out var pair))
        {
            pair = pairPool.Count > 0 ? pairPool.Pop() : new ContactPair();
            if (x.physicsId < y.physicsId) pair.Begin(x, y, trigger, key);
            else pair.Begin(y, x, trigger, key);
            pairsByKey.Add(key, pair);
            pairs.Add(pair);
        }
        if (pair.lastSeen != stepIndex)
        {
            pair.ClearStep();
            pair.lastSeen = stepIndex;
            pair.firstTouchThisStep = true;
        }
        else pair.firstTouchThisStep = false;
        return pair;
    }

    /// <summary>
    /// After the step: pairs seen for the first time enter, pairs seen again stay, pairs at rest
    /// stay touching silently, trigger pairs not seen and contact pairs not seen for two steps exit.
    /// </summary>
    private void BuildContactEvents()
    {
        int write = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (pair.lastSeen != stepIndex && !pair.trigger && pair.entered && AtRest(pair.a) && AtRest(pair.b))
            {
                // Sleeping bodies send no stay; their contacts are still there when they wake.
                pair.lastSeen = stepIndex;
                pairs[write++] = pair;
            }
            else if (pair.lastSeen == stepIndex)
            {
                events.Add((pair.entered ? ContactEvent.Stay : ContactEvent.Enter, pair));
                pair.entered = true;
                pairs[write++] = pair;
            }
            else if (!pair.trigger && pair.entered && pair.lastSeen == stepIndex - 1)
            {
                // Contacts flicker for a step when a swept contact stops a body just short of the surface; one missed step is not a parting.
                pairs[write++] = pair;
            }
            else
            {
                pairsByKey.Remove(pair.key);
                pair.ClearStep();
                events.Add((ContactEvent.Exit, pair));
                released.Add(pair);
            }
        }
        pairs.RemoveRange(write, pairs.Count - write);
    }

    /// <summary>Ends every pair of a collider that leaves the world; their exits go out with the next dispatch.</summary>
    private void EndPairsOf(Collider c)
    {
        int write = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (pair.a != c && pair.b != c) { pairs[write++] = pair; continue; }
            pairsByKey.Remove(pair.key);
            pair.ClearStep();
            if (pair.entered) pendingExits.Add((ContactEvent.Exit, pair));
            released.Add(pair);
        }
        pairs.RemoveRange(write, pairs.Count - write);
    }

    /// <summary>Scene change: every pair is dropped without callbacks.</summary>
    private void ForgetAllPairs()
    {
        foreach (var pair in pairs) released.Add(pair);
        pairs.Clear();
        pairsByKey.Clear();
        events.Clear();
        pendingExits.Clear();
        if (dispatchDepth == 0) RecyclePairs();
    }

    /// <summary>Sends the step's contact and trigger callbacks, then any exits of colliders that left.</summary>
    private void DispatchPending()
    {
        if (dispatchDepth > 0) return;
        dispatchDepth++;
        try
        {
            for (int i = 0; i < events.Count; i++)
            {
                var (kind, pair) = events[i];
                // A pair ended by a callback earlier in this loop already sent its exit.
                if (kind != ContactEvent.Exit && pair.lastSeen != stepIndex) continue;
                if (kind != ContactEvent.Exit && !(pairsByKey.TryGetValue(pair.key, out var live) && live == pair)) continue;
                Deliver(kind, pair);
            }
            events.Clear();
            // Exits queued while delivering are sent in this same pass.
            for (int i = 0; i < pendingExits.Count; i++) Deliver(pendingExits[i].kind, pendingExits[i].pair);
            pendingExits.Clear();
        }
        finally
        {
            dispatchDepth--;
        }
        RecyclePairs();
    }

    private void RecyclePairs()
    {
        foreach (var pair in released)
        {
            pair.Release();
            pairPool.Push(pair);
        }
        released.Clear();
    }

    private void Deliver(ContactEvent kind, ContactPair pair)
    {
        if (pair.trigger)
        {
            ContactCallbacks.Trigger(kind, pair.a, pair.bodyA, pair.b);
            ContactCallbacks.Trigger(kind, pair.b, pair.bodyB, pair.a);
        }
        else
        {
            ContactCallbacks.Collide(kind, pair.a, pair.bodyA, pair.forA);
            ContactCallbacks.Collide(kind, pair.b, pair.bodyB, pair.forB);
        }
    }
}
