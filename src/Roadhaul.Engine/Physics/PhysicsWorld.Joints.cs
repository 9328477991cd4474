/*
 * Carries each joint from a pending list to an active one and, when overloaded, to a broken one.
 * AddJoint only queues; CreatePendingJoints builds the engine joint once the bodies it needs have
 * handles, and DropJointsOf sends joints back to the queue when a body leaves. CheckJoints unhooks
 * overloaded joints after an engine step, while BreakJoints later runs the callbacks and destroys
 * them. The set of jointed body pairs follows the active joints, and LayerFilter asks it through
 * JointKeepsApart whether two bodies may collide.
 */
using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Roadhaul.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Joint> pendingJoints = new();
    private readonly List<Joint> activeJoints = new();
    private readonly List<(Joint joint, float force)> brokenJoints = new();
    /// <summary>
    /// Body ids with the lower first, so bodies 7 and 3 are stored and looked up as (3, 7)
    /// whichever comes first.
    /// </summary>
    private readonly HashSet<(ulong, ulong)> jointedPairs = new();

    internal void AddJoint(Joint joint)
    {
        if (disposed || pendingJoints.Contains(joint) || activeJoints.Contains(joint)) return;
        pendingJoints.Add(joint);
    }

    internal void RemoveJoint(Joint joint)
    {
        pendingJoints.Remove(joint);
        if (activeJoints.Remove(joint)) ReleaseEngineJoint(joint);
    }

    internal bool JointKeepsApart(JBody a, JBody b) => jointedPairs.Count > 0 && jointedPairs.Contains(Ordered(a, b));

    private static (ulong, ulong) Ordered(JBody a, JBody b)
        => a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);

    /// <summary>Makes the engine joints whose bodies now exist; the rest wait for their bodies.</summary>
    private void CreatePendingJoints()
    {
        for (int i = 0; i < pendingJoints.Count; i++)
        {
            var joint = pendingJoints[i];
            // Removal shifts the next joint into slot i, so i steps back to keep the loop from
            // skipping it.
            if (joint.destroyed) { pendingJoints.RemoveAt(i--); continue; }
            // Without a handle the joint stays queued and is tried again on the next call; so does
            // one whose connected body has no handle or is its own.
            var own = joint.GetComponent<Rigidbody>()?.handle;
            if (own is null) continue;
            var connected = joint.connectedBody;
            JBody other;
            if (connected is null) other = world.NullBody;
            else if (connected.handle is { } ch && ch != own) other = ch.body;
            else continue;
            var t = joint.transform;
            // Anchor and axis come from the transform's present pose, so a joint rebuilt after
            // DropJointsOf holds the pose of that moment, not its first one.
            var worldAnchor = t.TransformPoint(joint.anchor);
            var worldAxis = t.TransformDirection(joint.axis);
            // Normalizing a zero axis would give NaN; the limit is a squared length, so it catches
            // axes shorter than 1e-6.
            if (worldAxis.LengthSquared() < 1e-12f) worldAxis = t.right;
            try
            {
                joint.engineJoint = joint.Create(world, own.body, other, worldAnchor, Vector3.Normalize(worldAxis));
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException)
            {
                Log.Warning($"{joint.GetType().Name} on '{joint.gameObject.name}' could not be made ({e.Message}).");
                // A joint the engine refuses leaves the queue, or it would fail and log again on
                // every call.
                pendingJoints.RemoveAt(i--);
                continue;
            }
            joint.engineBody1 = own.body;
            joint.engineBody2 = other;
            if (!joint.enableCollision) jointedPairs.Add(Ordered(own.body, other));
            own.body.SetActivationState(true);
            pendingJoints.RemoveAt(i--);
            activeJoints.Add(joint);
        }
    }

    /// <summary>Joints on a body that leaves the world wait until it (or its partner) comes back.</summary>
    private void DropJointsOf(BodyHandle handle)
    {
        for (int i = activeJoints.Count - 1; i >= 0; i--)
        {
            var joint = activeJoints[i];
            if (joint.engineBody1 != handle.body && joint.engineBody2 != handle.body) continue;
            activeJoints.RemoveAt(i);
            ReleaseEngineJoint(joint);
            if (!joint.destroyed) pendingJoints.Add(joint);
        }
    }

    private void ReleaseEngineJoint(Joint joint)
    {
        if (joint.engineJoint is { } ej && !disposed)
        {
            try { ej.Remove(); }
            catch (InvalidOperationException) { }
            catch (ArgumentException) { }
        }
        // Needs the two body references, so they are cleared only afterwards.
        if (joint.engineBody1 is { } b1 && joint.engineBody2 is { } b2 && !joint.enableCollision) RemoveJointedPair(b1, b2, joint);
        joint.engineJoint = null;
        joint.engineBody1 = joint.engineBody2 = null;
    }

    /// <summary>
    /// Keeps the pair while another active joint without enableCollision still links these bodies,
    /// in either order.
    /// </summary>
    private void RemoveJointedPair(JBody a, JBody b, Joint leaving)
    {
        // Another joint may hold the same two bodies.
        foreach (var other in activeJoints)
            if (other != leaving && !other.enableCollision && ((other.engineBody1 == a && other.engineBody2 == b) || (other.engineBody1 == b && other.engineBody2 == a))) return;
        jointedPairs.Remove(Ordered(a, b));
    }

    /// <summary>After each engine step: reads what every joint carried and takes out those over their limits.</summary>
    private void CheckJoints(float subStep)
    {
        for (int i = activeJoints.Count - 1; i >= 0; i--)
        {
            var joint = activeJoints[i];
            if (joint.engineJoint is null) continue;
            joint.ReadImpulses(out var linear, out var angular);
            // Impulse over time gives the mean force: 5 N·s in a 0.01 s sub-step is 500 N.
            var force = (Vector3)linear / subStep;
            var torque = (Vector3)angular / subStep;
            joint.currentForce = force;
            joint.currentTorque = torque;
            float f = force.Length(), tq = torque.Length();
            // A load equal to its limit holds, and a NaN load breaks nothing because its
            // comparisons are false.
            if (!(f > joint.breakForce) && !(tq > joint.breakTorque)) continue;
            // Leaving the active list now stops a later sub-step from reading the joint again and
            // queueing a second break.
            activeJoints.RemoveAt(i);
            ReleaseEngineJoint(joint);
            joint.breaking = true;
            brokenJoints.Add((joint, f));
        }
    }

    /// <summary>At the end of the step: each broken joint's object hears OnJointBreak, then the joint is destroyed.</summary>
    private void BreakJoints()
    {
        for (int i = 0; i < brokenJoints.Count; i++)
        {
            var (joint, force) = brokenJoints[i];
            // An earlier callback in this loop may already have destroyed this joint.
            if (joint.destroyed) continue;
            joint.gameObject.SendMessage("OnJointBreak", force);
            Objects.DestroyImmediate(joint);
        }
        brokenJoints.Clear();
    }
}
