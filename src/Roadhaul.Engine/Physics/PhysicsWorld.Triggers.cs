using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Roadhaul.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly List<JBoundingBox> movingBoxes = new();

    // Each rigid body's shapes' boxes joined, with where its shapes start in movingBoxes (the next body's start ends them).
    private readonly List<(JBoundingBox box, int firstShape)> movingBodies = new();
    private readonly StaticTriggerIndex staticTriggers = new();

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
        staticTriggers.Begin();
        for (int i = 0; i < triggerColliders.Count; i++)
        {
            var trigger = triggerColliders[i];
            if (trigger.handle is not { IsStatic: true }) continue;
            foreach (var shape in trigger.shapes) staticTriggers.Add(shape.WorldBoundingBox);
        }
        staticTriggers.Mark(CollectionsMarshal.AsSpan(movingBoxes), CollectionsMarshal.AsSpan(movingBodies));
        int entry = 0;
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
                if (th.IsStatic && !staticTriggers.IsNear(entry++)) continue;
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
        movingBodies.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            var shapes = bodies[i].body.Shapes;
            if (shapes.Count == 0) continue;
            int first = movingBoxes.Count;
            var joined = JBoundingBox.SmallBox;
            bool finite = true;
            for (int k = 0; k < shapes.Count; k++)
            {
                var box = shapes[k].WorldBoundingBox;
                movingBoxes.Add(box);
                joined = JBoundingBox.CreateMerged(joined, box);
                finite &= StaticTriggerIndex.Finite(box);
            }
            // A box that is not finite meets everything; the index then tests the body's shapes one by one.
            if (!finite) joined = new JBoundingBox(new JVector(float.NaN), new JVector(float.NaN));
            movingBodies.Add((joined, first));
        }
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
