using Jitter2.LinearMath;

namespace Roadhaul.Engine.Physics;

/// <summary>
/// Which static trigger shapes some moving shape's box meets this step, without testing every
/// pair: static boxes rarely move, so they are kept sorted along x, and each moving body looks
/// only at those whose x range can reach its joined box. A shape far wider than the rest, or with
/// a box that is not finite, is tested against every body instead.
/// </summary>
internal sealed class StaticTriggerIndex
{
    private const float WideShape = 50f;

    // The static trigger shapes' boxes in the order the trigger walk meets them.
    private JBoundingBox[] boxes = new JBoundingBox[16];
    private bool[] near = new bool[16];
    private int count, sortedCount = -1;
    private bool changed = true;

    private int[] sorted = new int[16];
    private float[] sortedMinX = new float[16];
    private int narrowCount;
    private float widest;
    private readonly List<int> wide = new();

    /// <summary>Starts the step's list of static trigger shapes.</summary>
    public void Begin() => count = 0;

    /// <summary>The next static trigger shape's box, in walk order; returns its entry.</summary>
    public int Add(in JBoundingBox box)
    {
        if (count == boxes.Length)
        {
            Array.Resize(ref boxes, count * 2);
            Array.Resize(ref near, count * 2);
        }
        ref var kept = ref boxes[count];
        if (count >= sortedCount || !kept.Min.Equals(box.Min) || !kept.Max.Equals(box.Max))
        {
            kept = box;
            changed = true;
        }
        return count++;
    }

    /// <summary>Marks every entry that one of the moving shapes' boxes meets.</summary>
    public void Mark(ReadOnlySpan<JBoundingBox> shapes, ReadOnlySpan<(JBoundingBox box, int firstShape)> bodies)
    {
        if (count != sortedCount) changed = true;
        if (changed) Sort();
        Array.Clear(near, 0, count);
        for (int b = 0; b < bodies.Length; b++)
        {
            var body = bodies[b].box;
            var own = shapes[bodies[b].firstShape..(b + 1 < bodies.Length ? bodies[b + 1].firstShape : shapes.Length)];
            if (!Finite(body))
            {
                for (int k = 0; k < count; k++) near[k] |= AnyMeets(own, boxes[k]);
                continue;
            }
            for (int i = 0; i < wide.Count; i++)
            {
                int k = wide[i];
                if (!near[k] && !JBoundingBox.Disjoint(body, boxes[k])) near[k] = AnyMeets(own, boxes[k]);
            }
            for (int j = FirstReaching(body.Min.X - widest); j < narrowCount && sortedMinX[j] <= body.Max.X; j++)
            {
                int k = sorted[j];
                if (!near[k] && !JBoundingBox.Disjoint(body, boxes[k])) near[k] = AnyMeets(own, boxes[k]);
            }
        }
    }

    /// <summary>Whether a moving shape's box met the entry, as of the last <see cref="Mark"/>.</summary>
    public bool IsNear(int entry) => near[entry];

    private static bool AnyMeets(ReadOnlySpan<JBoundingBox> shapes, in JBoundingBox box)
    {
        for (int i = 0; i < shapes.Length; i++)
            if (!JBoundingBox.Disjoint(shapes[i], box)) return true;
        return false;
    }

    public static bool Finite(in JBoundingBox b) =>
        float.IsFinite(b.Min.X) && float.IsFinite(b.Min.Y) && float.IsFinite(b.Min.Z) && float.IsFinite(b.Max.X) && float.IsFinite(b.Max.Y) && float.IsFinite(b.Max.Z);

    private void Sort()
    {
        changed = false;
        sortedCount = count;
        if (sorted.Length < count)
        {
            sorted = new int[boxes.Length];
            sortedMinX = new float[boxes.Length];
        }
        wide.Clear();
        narrowCount = 0;
        widest = 0;
        for (int k = 0; k < count; k++)
        {
            float width = boxes[k].Max.X - boxes[k].Min.X;
            if (!Finite(boxes[k]) || !(width <= WideShape)) { wide.Add(k); continue; }
            // A little over the widest, so rounding never leaves out a box that reaches a body.
            widest = MathF.Max(widest, width * 1.001f + 0.01f);
            sorted[narrowCount++] = k;
        }
        Array.Sort(sorted, 0, narrowCount, Comparer<int>.Create((a, b) => boxes[a].Min.X.CompareTo(boxes[b].Min.X)));
        for (int j = 0; j < narrowCount; j++) sortedMinX[j] = boxes[sorted[j]].Min.X;
    }

    // The first sorted entry whose box starts at or after x.
    private int FirstReaching(float x)
    {
        int lo = 0, hi = narrowCount;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (sortedMinX[mid] < x) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
