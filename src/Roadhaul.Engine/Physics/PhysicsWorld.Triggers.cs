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
    private JBoundingBox allMoving;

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
        movingBodies.Clear();
        allMoving = JBoundingBox.SmallBox;
        for (int i = 0; i < bodies.Count; i++)
        {
            var shapes = bodies[i].body.Shapes;
            if (shapes.Count == 0) continue;
            int first = movingBoxes.Count;
            var joined = JBoundingBox.SmallBox;
            for (int k = 0; k < shapes.Count; k++)
            {
                var box = shapes[k].WorldBoundingBox;
                movingBoxes.Add(box);
                joined = JBoundingBox.CreateMerged(joined, box);
            }
            movingBodies.Add((joined, first));
            allMoving = JBoundingBox.CreateMerged(allMoving, joined);
        }
    }

    // Most static triggers lie far from every body: the joined boxes turn them away before the shapes are looked at.
    private bool AnyMovingBoxOverlaps(in JBoundingBox box)
    {
        if (movingBodies.Count == 0 || JBoundingBox.Disjoint(allMoving, box)) return false;
        var shapeBoxes = CollectionsMarshal.AsSpan(movingBoxes);
        var bodyBoxes = CollectionsMarshal.AsSpan(movingBodies);
        for (int b = 0; b < bodyBoxes.Length; b++)
        {
            if (JBoundingBox.Disjoint(bodyBoxes[b].box, box)) continue;
            int end = b + 1 < bodyBoxes.Length ? bodyBoxes[b + 1].firstShape : shapeBoxes.Length;
            for (int i = bodyBoxes[b].firstShape; i < end; i++)
                if (!JBoundingBox.Disjoint(shapeBoxes[i], box)) return true;
        }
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
