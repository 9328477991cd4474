using Jitter2.LinearMath;

namespace Roadhaul.Engine.Physics;

/// <summary>
/// What a batch of short casts inside one box can meet, found with one walk of the broad phase
/// (<see cref="Physics.GatherCastRegion"/>): a vehicle's wheels probing the ground, say. A cast
/// through the region walks only the branches of the broad phase that lead to the gathered shapes,
/// in the order the plain cast walks them and with the same filter (layers, triggers, bodies passed
/// over), so it reports exactly the plain cast's hit; once the world has stepped, or moved, built or
/// removed shapes since the gathering, or when the cast leaves the box, it is the plain cast.
/// </summary>
public sealed class CastRegion
{
    internal PhysicsWorld? world;
    internal long step, shapeVersion;
    internal JBoundingBox box;
    internal int layerMask;
    internal QueryTriggerInteraction triggers;
    internal Rigidbody[]? ignoreBodies;

    // Broad-phase nodes on the way from the root to a gathered collider carry the current stamp.
    internal int[] marks = Array.Empty<int>();
    internal int stamp;
    internal int[] stack = new int[64];

    /// <summary>Casts answered from the region rather than by the plain cast, since the gathering.</summary>
    internal int regionCasts;

    /// <summary>How many collider shapes the last gathering found in its box, not counting the bodies passed over.</summary>
    public int Count { get; internal set; }

    internal void Reset(int layerMask, QueryTriggerInteraction triggers, Rigidbody[]? ignoreBodies)
    {
        world = null;
        Count = 0;
        regionCasts = 0;
        this.layerMask = layerMask;
        this.triggers = triggers;
        this.ignoreBodies = ignoreBodies;
    }

    internal void NextStamp(int nodeCount)
    {
        if (marks.Length < nodeCount) marks = new int[Math.Max(nodeCount, marks.Length * 2)];
        if (++stamp == int.MaxValue)
        {
            Array.Clear(marks);
            stamp = 1;
        }
    }

    internal bool Marked(int node) => marks[node] == stamp;

    internal void Push(ref int count, int node)
    {
        if (count == stack.Length) Array.Resize(ref stack, stack.Length * 2);
        stack[count++] = node;
    }
}
