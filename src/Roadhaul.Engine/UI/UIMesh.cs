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
        // Callers write every corner; only the texture and blend need a fresh value.
        q.texture = null;
        q.blend = UIBlend.Alpha;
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

    /// <summary>
    /// Puts <paramref name="copies"/> copies of quads [start, end) right before them (copies draw underneath);
    /// returns the index of the first copy. The originals and what follows move up.
    /// </summary>
    public int InsertCopiesBefore(int start, int end, int copies)
    {
        int length = end - start, added = length * copies;
        if (length <= 0 || copies <= 0) return start;
        if (Count + added > quads.Length) Array.Resize(ref quads, Math.Max(quads.Length * 2, Count + added));
        Array.Copy(quads, start, quads, start + added, Count - start);
        for (int k = 0; k < copies; k++) Array.Copy(quads, start + added, quads, start + k * length, length);
        Count += added;
        return start;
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
