using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Roadhaul.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly List<JBoundingBox> movingBoxes = new();

    /// <summary>
    /// The engine has no trigger volumes, so trigger shapes never make contacts (the layer filter
    /// drops them) and overlaps are found here after the step: each trigger shape's box is looked
    /// up in the broad phase and every candidate is tested exactly. A pair needs a rigid body on
    /// at least one side, and never two colliders of the same body.
    /// </summary>
    private void UpdateTriggers()
    {
        if (triggerColliders.Count == 0) return;
        GatherMovingBoxes();
        for (int i = 0; i < triggerColliders.Count; i++)
        {
            var trigger = triggerColliders[i];
            var th = trigger.handle;
            if (th is null) continue;
            foreach (var shape in trigger.shapes)
            {
                candidates.Clear();
                var box = shape.WorldBoundingBox;
                // A static trigger pairs only with shapes of rigid bodies: when none is near, the broad phase need not be asked.
                if (th.IsStatic && !AnyMovingBoxOverlaps(box)) continue;
                world.DynamicTree.Query(candidates, box);
                for (int k = 0; k < candidates.Count; k++)
                {
                    if (candidates[k] is not RigidBodyShape otherShape || candidates[k] is not IColliderShape owned) continue;
                    var other = owned.Collider;
                    var oh = other.handle;
                    if (other == trigger || oh is null || oh == th) continue;
                    if (th.IsStatic && oh.IsStatic) continue;
                    // Two triggers are tested once, from the one registered first.
                    if (other.isTrigger && other.physicsId < trigger.physicsId) continue;
                    if (!LayersCollide(trigger.gameObject.layer, other.gameObject.layer)) continue;
                    if (pairsByKey.TryGetValue(ContactPair.KeyOf(trigger, other), out var seen) && seen.lastSeen == stepIndex) continue;
                    if (!Overlaps(shape, otherShape)) continue;
                    TouchPair(trigger, other, trigger: true);
                }
            }
        }
        candidates.Clear();
    }

    private void GatherMovingBoxes()
    {
        movingBoxes.Clear();
        for (int i = 0; i < bodies.Count; i++)
            foreach (var shape in bodies[i].body.Shapes) movingBoxes.Add(shape.WorldBoundingBox);
    }

    private bool AnyMovingBoxOverlaps(in JBoundingBox box)
    {
        for (int i = 0; i < movingBoxes.Count; i++)
            if (!JBoundingBox.Disjoint(movingBoxes[i], box)) return true;
        return false;
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        if (ba is null || bb is null) return false;
        JQuaternion oa = ba.Orientation, ob = bb.Orientation;
        JVector pa = ba.Position, pb = bb.Position;
        return NarrowPhase.Overlap(a, b, oa, ob, pa, pb);
    }
}
