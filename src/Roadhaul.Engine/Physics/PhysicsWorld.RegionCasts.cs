using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Roadhaul.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // A cast must stay this far inside its region's box to use it: the exact sweep reports touching
    // a little before contact, and a shape just outside the box was not gathered.
    private const float RegionInset = 0.01f;

    /// <summary>
    /// Gathers into <paramref name="region"/> every collider shape whose broad-phase box meets the box
    /// from <paramref name="min"/> to <paramref name="max"/>, but those on <paramref name="ignoreBodies"/>,
    /// for casts inside it with this filter (<see cref="SphereCast(CastRegion, Vector3, float, Vector3, out RaycastHit, float)"/>).
    /// The region keeps <paramref name="ignoreBodies"/> as it is given.
    /// </summary>
    public void GatherCastRegion(CastRegion region, Vector3 min, Vector3 max, int layerMask, QueryTriggerInteraction triggers, Rigidbody[]? ignoreBodies = null)
    {
        region.Reset(layerMask, triggers, ignoreBodies);
        if (disposed || !float.IsFinite(min.X + min.Y + min.Z + max.X + max.Y + max.Z)) return;
        ApplyPendingChanges();
        var tree = world.DynamicTree;
        // A tree of one leaf is swept without a box test; the plain cast does that.
        if (tree.Root == DynamicTree.NullNode || tree.Nodes[tree.Root].IsLeaf) return;
        var ignores = ignoreBodies is { Length: > 0 } ? ignoreBodies : null;
        var box = new JBoundingBox(Vector3.Min(min, max), Vector3.Max(min, max));
        var nodes = tree.Nodes;
        region.NextStamp(nodes.Length);
        int count = 0, found = 0;
        region.Push(ref count, tree.Root);
        while (count > 0)
        {
            int index = region.stack[--count];
            ref readonly var node = ref nodes[index];
            if (node.ExpandedBox.Disjoint(box)) continue;
            if (!node.IsLeaf)
            {
                region.Push(ref count, node.Left);
                region.Push(ref count, node.Right);
                continue;
            }
            // Layers and trigger flags are tested when casting, as they may change in between; a shape
            // changes bodies only by being rebuilt, which ends the region.
            if (node.Proxy is not (ISweepTestable and IColliderShape owned)) continue;
            if (ignores is not null && owned.Collider.handle is { } h && IsIgnored(h.owner, ignores)) continue;
            found++;
            for (int n = index; n >= 0 && !region.Marked(n); n = n == tree.Root ? -1 : nodes[n].Parent)
                region.marks[n] = region.stamp;
        }
        region.Count = found;
        region.box = box;
        region.world = this;
        region.step = stepIndex;
        region.shapeVersion = shapeVersion;
    }

    /// <summary>
    /// The sphere cast of <see cref="SphereCast(Vector3, float, Vector3, out RaycastHit, float, int, QueryTriggerInteraction, Rigidbody[])"/>
    /// with the region's filter, sweeping only the region's colliders: the same hit, bit for bit.
    /// </summary>
    public bool SphereCast(CastRegion region, Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance)
    {
        if (region.world != this || !(radius > 0) || !float.IsFinite(radius) || !float.IsFinite(maxDistance))
            return SphereCast(origin, radius, direction, out hit, maxDistance, region.layerMask, region.triggers, region.ignoreBodies);
        hit = default;
        var unit = direction;
        if (!BeginQuery(origin, ref unit, maxDistance, region.layerMask, region.triggers, region.ignoreBodies)) return false;
        var support = SupportPrimitives.CreateSphere(radius);
        JVector position = origin, sweep = unit;
        ShapeHelper.CalculateBoundingBox(support, JQuaternion.Identity, position, out JBoundingBox start);
        if (region.step != stepIndex || region.shapeVersion != shapeVersion || !SweptInside(start, sweep * maxDistance, region.box))
        {
            queryIgnores = null;
            return SphereCast(origin, radius, direction, out hit, maxDistance, region.layerMask, region.triggers, region.ignoreBodies);
        }

        region.regionCasts++;
        bool any = SweepMarked(region, support, start, position, sweep, maxDistance, out var found, out var pointB, out var normal, out float lambda);
        queryIgnores = null;
        if (!any) return false;
        hit = new RaycastHit { point = pointB, normal = SafeNormal(normal, unit), distance = lambda, collider = ((IColliderShape)found!).Collider };
        return true;
    }

    /// <summary>
    /// The broad phase's own sweep walk with the query's filter: nearest box first, a box entered past
    /// the nearest hit so far left out, the later of two equal hits kept. Branches without a gathered
    /// shape are skipped, as their walk could change nothing.
    /// </summary>
    private bool SweepMarked(CastRegion region, in SupportPrimitives.Sphere support, in JBoundingBox start, in JVector position, in JVector sweep, float maxDistance,
        out IDynamicTreeProxy? found, out JVector pointB, out JVector normal, out float best)
    {
        var tree = world.DynamicTree;
        var nodes = tree.Nodes;
        JVector extents = (start.Max - start.Min) * 0.5f, center = (start.Max + start.Min) * 0.5f;
        found = null;
        pointB = normal = default;
        best = maxDistance;
        int count = 0;
        region.Push(ref count, tree.Root);
        while (count > 0)
        {
            ref readonly var node = ref nodes[region.stack[--count]];
            if (node.IsLeaf)
            {
                var proxy = node.Proxy!;
                if (!AcceptRayProxy(proxy)) continue;
                // The same sweep either way; through the class it is a direct call, not an interface's generic dispatch.
                bool swept = proxy is RigidBodyShape shape
                    ? shape.Sweep(support, JQuaternion.Identity, position, sweep, out _, out var b, out var n, out float lambda)
                    : ((ISweepTestable)proxy).Sweep(support, JQuaternion.Identity, position, sweep, out _, out b, out n, out lambda);
                if (!swept) continue;
                if (lambda > best || !(lambda > 0)) continue;
                found = proxy;
                best = lambda;
                pointB = b;
                normal = n;
                continue;
            }
            int left = node.Left, right = node.Right;
            float leftEnter = 0, rightEnter = 0;
            bool leftHit = region.Marked(left) && BoxEntered(nodes[left].ExpandedBox, extents, center, sweep, out leftEnter) && !(leftEnter > best);
            bool rightHit = region.Marked(right) && BoxEntered(nodes[right].ExpandedBox, extents, center, sweep, out rightEnter) && !(rightEnter > best);
            if (leftHit && rightHit)
            {
                bool leftFirst = leftEnter < rightEnter;
                region.Push(ref count, leftFirst ? right : left);
                region.Push(ref count, leftFirst ? left : right);
            }
            else if (leftHit) region.Push(ref count, left);
            else if (rightHit) region.Push(ref count, right);
        }
        return found is not null;
    }

    private static bool BoxEntered(in TreeBox box, in JVector extents, in JVector center, in JVector sweep, out float enter)
    {
        var grown = new JBoundingBox(box.Min - extents, box.Max + extents);
        return grown.RayIntersect(center, sweep, out enter);
    }

    private static bool SweptInside(in JBoundingBox start, in JVector travel, in JBoundingBox box)
    {
        JVector min = JVector.Min(start.Min, start.Min + travel) - new JVector(RegionInset), max = JVector.Max(start.Max, start.Max + travel) + new JVector(RegionInset);
        return min.X >= box.Min.X && min.Y >= box.Min.Y && min.Z >= box.Min.Z && max.X <= box.Max.X && max.Y <= box.Max.Y && max.Z <= box.Max.Z;
    }
}
