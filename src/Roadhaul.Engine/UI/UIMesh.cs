using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>
/// The quads of one element in its rect's local space, filled by <see cref="Graphic.PopulateMesh"/> and
/// changed by mesh effects (shadow, gradient, shine). Reused every frame; it grows and never shrinks.
/// </summary>
public sealed class UIMesh
{
    private UIQuad[] quads = new UIQuad[64];

    public int Count { get; private set; }

    public ref UIQuad this[int index] => ref quads[index];

    public Span<UIQuad> Quads => quads.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref UIQuad Add()
    {
        if (Count == quads.Length) Array.Resize(ref quads, quads.Length * 2);
        ref var q = ref quads[Count++];
        q = default;
        return ref q;
    }

    /// <summary>An axis-aligned quad from a rect and a UV rect (x, y lower left; z, w upper right).</summary>
    public void AddRect(Rect r, Vector4 uv, Color32 color, Texture2D? texture)
    {
        ref var q = ref Add();
        q.texture = texture;
        q.v0 = new UIVertex(new Vector2(r.xMin, r.yMin), new Vector2(uv.X, uv.Y), color);
        q.v1 = new UIVertex(new Vector2(r.xMin, r.yMax), new Vector2(uv.X, uv.W), color);
        q.v2 = new UIVertex(new Vector2(r.xMax, r.yMax), new Vector2(uv.Z, uv.W), color);
        q.v3 = new UIVertex(new Vector2(r.xMax, r.yMin), new Vector2(uv.Z, uv.Y), color);
    }

    /// <summary>Appends copies of quads [start, end) and returns the index of the first copy.</summary>
    public int Duplicate(int start, int end)
    {
        int first = Count;
        for (int i = start; i < end; i++)
        {
            var copy = quads[i];
            Add() = copy;
        }
        return first;
    }

    /// <summary>Moves quads [start, Count) to the front of [from, Count) (copies drawn under the originals).</summary>
    public void MoveTailBefore(int from, int start)
    {
        Array.Reverse(quads, from, start - from);
        Array.Reverse(quads, start, Count - start);
        Array.Reverse(quads, from, Count - from);
    }

    /// <summary>The bounding rectangle of quads [start, end).</summary>
    public Rect Bounds(int start, int end)
    {
        if (end <= start) return default;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = start; i < end; i++)
        {
            ref var q = ref quads[i];
            Extend(q.v0.position); Extend(q.v1.position); Extend(q.v2.position); Extend(q.v3.position);
        }
        return Rect.MinMax(x0, y0, x1, y1);

        void Extend(Vector2 p)
        {
            if (p.X < x0) x0 = p.X;
            if (p.Y < y0) y0 = p.Y;
            if (p.X > x1) x1 = p.X;
            if (p.Y > y1) y1 = p.Y;
        }
    }
}
